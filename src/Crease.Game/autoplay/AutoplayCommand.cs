using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>The --autoplay mode of the executable: play, then print the scorecard or the JSON document.</summary>
public static class AutoplayCommand
{
    /// <summary>0 when the match finished, 2 for options that cannot be played, 3 when the match did not finish.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors)
    {
        AutoplayReport report;
        try { report = AutoplayRunner.Run(options); }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ex.Message);
            return 2;
        }
        output.Write(json ? AutoplayJson.Write(report) + Environment.NewLine : ScorecardPrinter.Print(report));
        if (report.Completed) return 0;
        Log.Error($"Autoplay gave up after {report.GameSeconds:0} game seconds without reaching the menu");
        errors.WriteLine("The match did not finish in the game time allowed.");
        return 3;
    }
}
