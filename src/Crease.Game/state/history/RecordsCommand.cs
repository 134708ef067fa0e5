using Crease.Runtime.Logging;

namespace Crease.Game.state.history;

/// <summary>--records: the data folder's history printed as text or as one JSON document.</summary>
public static class RecordsCommand
{
    /// <summary>
    /// 0, or 1 when the history cannot be read. <paramref name="folderHeld"/>: this process holds
    /// the folder, so a file to take forward or move aside is dealt with as the game would;
    /// otherwise a game running there has it, and it is only read.
    /// </summary>
    public static int Run(string folder, bool folderHeld, bool json, TextWriter output, TextWriter errors)
    {
        bool exists = File.Exists(Path.Combine(folder, HistoryDatabase.FileName));
        using var db = !exists ? HistoryDatabase.InMemory() : folderHeld ? HistoryDatabase.Open(folder) : HistoryDatabase.OpenForReading(folder);
        if (db == null)
        {
            errors.WriteLine(folderHeld
                ? $"The history in {folder} cannot be read (the log says why)"
                : $"The history in {folder} cannot be read while the game running there holds it at another version");
            return 1;
        }
        var records = RecordsQuery.Read(db);
        var unfinished = UnfinishedMatches.Summary(db);
        output.Write(json ? RecordsJson.Write(records, unfinished) + Environment.NewLine : RecordsText.Print(records, unfinished));
        Log.Info($"Records of {records.Matches} matches printed from {folder}");
        return 0;
    }
}
