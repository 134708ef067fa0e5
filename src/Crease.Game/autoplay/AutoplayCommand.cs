using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>The --autoplay mode of the executable: play, then print the scorecard or the JSON document.</summary>
public static class AutoplayCommand
{
    /// <summary>0 when the match finished soundly, 2 for options that cannot be played, 3 when it did not finish or logged an error.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors) =>
        PlayAndPrint(() => AutoplayRunner.Run(options), r => r.Completed, r => r.ErrorLines, r => r.GameSeconds,
            json ? r => AutoplayJson.Write(r) + Environment.NewLine : ScorecardPrinter.Print, "the match", errors, output);

    /// <summary>Runs a play, prints its report and turns the outcome into the exit code.</summary>
    internal static int PlayAndPrint<TReport>(Func<TReport> play, Func<TReport, bool> completed, Func<TReport, IReadOnlyList<string>> errorLines, Func<TReport, double> gameSeconds,
        Func<TReport, string> print, string what, TextWriter errors, TextWriter output)
    {
        TReport report;
        try { report = play(); }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ExitCodes.OptionLine(ex.Message));
            return ExitCodes.UnusableOption;
        }
        output.Write(print(report));
        var logged = errorLines(report);
        if (completed(report) && logged.Count == 0) return ExitCodes.Success;
        if (logged.Count > 0)
        {
            // A fault in the game must not pass for a sound run: say what it was, first line of each.
            errors.WriteLine($"{char.ToUpperInvariant(what[0])}{what[1..]} logged {logged.Count} error line(s):");
            foreach (var line in logged) errors.WriteLine("  " + line.Split('\n')[0]);
            return 3;
        }
        Log.Error($"Autoplay gave up after {gameSeconds(report):0} game seconds without finishing {what}");
        errors.WriteLine(ExitCodes.Line($"{what} did not finish in the game time allowed"));
        return ExitCodes.Unfinished;
    }
}
