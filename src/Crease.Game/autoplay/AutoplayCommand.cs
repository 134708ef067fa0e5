using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>The --autoplay mode of the executable: play, then print the scorecard or the JSON document.</summary>
public static class AutoplayCommand
{
    /// <summary>0 when the match finished soundly, 2 for options that cannot be played, 3 when it did not finish or logged an error.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors) =>
        PlayAndPrint(() => AutoplayRunner.Run(options), json ? r => AutoplayJson.Write(r) + Environment.NewLine : ScorecardPrinter.Print,
            "the match", errors, output);

    /// <summary>Runs a play, prints its report and turns the outcome into the exit code.</summary>
    internal static int PlayAndPrint<TReport>(Func<TReport> play, Func<TReport, string> print, string what, TextWriter errors, TextWriter output)
        where TReport : IRunReport
    {
        TReport report;
        try { report = play(); }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ExitCodes.OptionLine(ex.Message));
            return ExitCodes.UnusableOption;
        }
        output.Write(print(report));
        var logged = report.ErrorLines;
        if (report.Completed && logged.Count == 0) return ExitCodes.Success;
        if (logged.Count > 0)
        {
            // A fault in the game must not pass for a sound run: say what it was, the first line of each.
            errors.WriteLine(ExitCodes.Line($"{what} logged {logged.Count} error line(s)"));
            foreach (var line in logged) errors.WriteLine("  " + line.Split('\n')[0]);
            return ExitCodes.Unfinished;
        }
        Log.Error($"Autoplay gave up after {report.GameSeconds:0} game seconds without finishing {what}");
        errors.WriteLine(ExitCodes.Line($"{what} did not finish in the game time allowed"));
        return ExitCodes.Unfinished;
    }
}
