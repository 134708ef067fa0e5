using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>The --autoplay mode of the executable: play, then print the scorecard or the JSON document.</summary>
public static class AutoplayCommand
{
    /// <summary>0 when the match finished, 2 for options that cannot be played, 3 when the match did not finish.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors) =>
        PlayAndPrint(() => AutoplayRunner.Run(options), r => r.Completed, r => r.GameSeconds,
            json ? r => AutoplayJson.Write(r) + Environment.NewLine : ScorecardPrinter.Print, "the match", errors, output);

    /// <summary>Runs a play, prints its report and turns the outcome into the exit code.</summary>
    internal static int PlayAndPrint<TReport>(Func<TReport> play, Func<TReport, bool> completed, Func<TReport, double> gameSeconds,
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
        if (completed(report)) return ExitCodes.Success;
        Log.Error($"Autoplay gave up after {gameSeconds(report):0} game seconds without finishing {what}");
        errors.WriteLine(ExitCodes.Line($"{what} did not finish in the game time allowed"));
        return ExitCodes.Unfinished;
    }
}
