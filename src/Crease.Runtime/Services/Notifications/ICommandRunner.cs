namespace Crease.Runtime.Services.Notifications;

/// <summary>Runs a program with an argument list (never through a shell) and gives its exit code.</summary>
public interface ICommandRunner
{
    /// <summary>The full path of a program on the PATH, or none.</summary>
    string? Find(string program);
    int Run(string program, IReadOnlyList<string> arguments);
}
