namespace Crease.Runtime.Storage;

/// <summary>Why a save failed, in words a player can act on.</summary>
public static class SaveFailure
{
    // errno values as .NET's IOException carries them on Unix.
    const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122;

    public static string Describe(Exception ex, string folder)
    {
        if (File.Exists(folder)) return $"a file stands where the data folder {folder} should be";
        return ex switch
        {
            UnauthorizedAccessException => $"the data folder {folder} cannot be written to",
            IOException { HResult: NoSpace or QuotaExceeded } => $"the disk holding {folder} is full",
            IOException { HResult: ReadOnlyFileSystem } => $"the disk holding {folder} is read-only",
            _ => ex.Message,
        };
    }
}
