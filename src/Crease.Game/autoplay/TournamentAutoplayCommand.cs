using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>The --autoplay --tournament mode: play a whole tournament, then print it as text or one JSON document.</summary>
public static class TournamentAutoplayCommand
{
    /// <summary>0 when the tournament finished, 2 for options that cannot be played, 3 when it did not finish.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors)
    {
        TournamentReport report;
        try { report = TournamentAutoplayRunner.Run(options); }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ex.Message);
            return 2;
        }
        output.Write(json ? TournamentJson.Write(report) + Environment.NewLine : TournamentPrinter.Print(report));
        if (report.Completed) return 0;
        Log.Error($"Autoplay gave up after {report.GameSeconds:0} game seconds without finishing the tournament");
        errors.WriteLine("The tournament did not finish in the game time allowed.");
        return 3;
    }
}
