using Crease.Runtime.Hosting;
using Crease.Runtime.Storage;

namespace Crease.Desktop;

/// <summary>
/// The data folder of a run, taken for this process alone before anything in it is read or
/// written: a second game on the same folder is refused with one line, and writes nothing there.
/// </summary>
sealed class DataFolderClaim : IDisposable
{
    DataFolderClaim(string folder, DataFolderLock? held, string? unlocked)
    {
        Folder = folder;
        Held = held;
        Unlocked = unlocked;
    }

    public string Folder { get; }
    public DataFolderLock? Held { get; }
    /// <summary>Why the folder could not be locked (it cannot be written at all), for the log; none when it is held.</summary>
    public string? Unlocked { get; }

    /// <summary>The folder, held; or none, with the one line said and the exit code to end with (<paramref name="inUseBy"/> names the folder another game holds).</summary>
    public static DataFolderClaim? Take(string? commandLine, TextWriter errors, out int exitCode, out string? inUseBy)
    {
        exitCode = ExitCodes.Success;
        inUseBy = null;
        if (Resolve(commandLine, errors) is not string folder)
        {
            exitCode = ExitCodes.UnusableOption;
            return null;
        }
        try
        {
            if (DataFolderLock.TryTake(folder, out var held)) return new DataFolderClaim(folder, held, null);
            errors.WriteLine(ExitCodes.Line($"another Crease is using {folder}"));
            exitCode = ExitCodes.Failed;
            inUseBy = folder;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot hold a lock cannot hold saves either: the game plays and says so on screen.
            return new DataFolderClaim(folder, null, SaveFailure.Describe(ex, folder));
        }
    }

    /// <summary>The data folder, or none, with the line said, for a name that is not valid UTF-8 (exit code 2).</summary>
    public static string? Resolve(string? commandLine, TextWriter errors)
    {
        try { return DataFolder.Resolve(commandLine); }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ExitCodes.OptionLine(ex.Message));
            return null;
        }
    }

    public void Dispose() => Held?.Dispose();
}
