namespace Crease.Runtime.Storage;

/// <summary>Where saves live: the command line's folder, else $CREASE_DATA_DIR, else $XDG_DATA_HOME/crease, else ~/.local/share/crease.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder, as an absolute path. A relative $XDG_DATA_HOME is ignored, as the XDG rules
    /// say. Throws <see cref="ArgumentException"/>, naming where the name came from, for a name
    /// that is not valid UTF-8: it decodes with stand-ins and would name another folder.
    /// </summary>
    public static string Resolve(string? commandLine, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLine)) return Faithful(commandLine, "--data-dir");
        var own = env("CREASE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(own)) return Faithful(own, "$CREASE_DATA_DIR");
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(Faithful(xdg, "$XDG_DATA_HOME"), "crease");
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(Faithful(home, "$HOME"), ".local", "share", "crease");
    }

    /// <summary>False for text with the stand-in character that decoding puts where bytes were not UTF-8.</summary>
    public static bool IsValidName(string name) => !name.Contains('\uFFFD');

    static string Faithful(string name, string source) =>
        IsValidName(name) ? Path.GetFullPath(name) : throw new ArgumentException($"{source}: the folder name '{name}' is not valid UTF-8");
}
