using Crease.Desktop.Options;
using Crease.Game.autoplay;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Desktop;

/// <summary>
/// The --autoplay mode: a whole quick match (or tournament) played headless by the scripted
/// player, then its scorecard, or one JSON document with --json.
/// </summary>
static class AutoplayStart
{
    public static int Run(AutoplayLaunch launch)
    {
        if (launch.Verbose) Log.AddSink(new TextWriterLogSink(Console.Error));
        // Without a folder nothing is kept; with one it is held as a window's would be.
        DataFolderClaim? claim = null;
        if (launch.Match.DataDir != null && (claim = DataFolderClaim.Take(launch.Match.DataDir, Console.Error, out int refused, out _)) == null) return refused;
        using var held = claim;
        var match = launch.Match;
        // The report is printed in one piece once play is over, so output that cannot be written is one line and exit 1.
        var report = new StringWriter();
        int code = match.Tournament
            ? TournamentAutoplayCommand.Run(match, launch.Json, report, Console.Error)
            : AutoplayCommand.Run(match, launch.Json, report, Console.Error);
        return OptionErrors.TryPrint(report.ToString(), Console.Error) ? code : ExitCodes.Failed;
    }
}
