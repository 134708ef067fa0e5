namespace Crease.Game.autoplay;

/// <summary>The --autoplay --tournament mode: play a whole tournament, then print it as text or one JSON document.</summary>
public static class TournamentAutoplayCommand
{
    /// <summary>0 when the tournament finished soundly, 2 for options that cannot be played, 3 when it did not finish or logged an error.</summary>
    public static int Run(AutoplayOptions options, bool json, TextWriter output, TextWriter errors) =>
        AutoplayCommand.PlayAndPrint(() => AutoplayRunner.RunTournament(options),
            json ? r => AutoplayJson.Write(r) + Environment.NewLine : TournamentPrinter.Print, "the tournament", errors, output);
}
