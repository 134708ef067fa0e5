using System.Reflection;

namespace Crease.Desktop;

/// <summary>The version the build stamped on the program (a tag, else the commit): what a fault report names.</summary>
static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
