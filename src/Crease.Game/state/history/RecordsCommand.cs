using Crease.Runtime.Logging;

namespace Crease.Game.state.history;

/// <summary>--records: the data folder's history printed as text or as one JSON document.</summary>
public static class RecordsCommand
{
    /// <summary>0, or 1 when the history cannot be read.</summary>
    public static int Run(string folder, bool json, TextWriter output, TextWriter errors)
    {
        using var db = File.Exists(Path.Combine(folder, HistoryDatabase.FileName)) ? HistoryDatabase.Open(folder) : HistoryDatabase.InMemory();
        if (db == null)
        {
            errors.WriteLine($"The history in {folder} cannot be read (see the log line above)");
            return 1;
        }
        var records = RecordsQuery.Read(db);
        var unfinished = UnfinishedMatches.Summary(db);
        output.Write(json ? RecordsJson.Write(records, unfinished) + Environment.NewLine : RecordsText.Print(records, unfinished));
        Log.Info($"Records of {records.Matches} matches printed from {folder}");
        return 0;
    }
}
