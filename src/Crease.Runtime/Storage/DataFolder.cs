/*
 * Works out the save folder by taking the first source that is not blank, without creating it.
 */
namespace Crease.Runtime.Storage;

/// <summary>Where saves live: the command line's folder, else $CREASE_DATA_DIR, else $XDG_DATA_HOME/crease, else ~/.local/share/crease.</summary>
public static class DataFolder
{
    public static string Resolve(string? commandLine, Func<string, string?>? env = null)
    {
        // A caller can pass its own lookup in place of the real environment.
        env ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        var own = env("CREASE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(own)) return Path.GetFullPath(own);
        var xdg = env("XDG_DATA_HOME");
        // Only the shared locations get a "crease" subfolder; an explicitly chosen folder is used
        // as it is.
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(Path.GetFullPath(xdg), "crease");
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "crease");
    }
}
