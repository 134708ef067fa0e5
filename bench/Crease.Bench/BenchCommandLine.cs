using System.CommandLine;
using System.CommandLine.Parsing;
using Crease.Desktop.Options;
using Crease.Game.autoplay;

namespace Crease.Bench;

/// <summary>
/// The bench's commands, read by the game's own option readers, so a value it cannot use is one
/// line and exit code 2 here too. Anything that is not one of them picks benchmarks.
/// </summary>
static class BenchCommandLine
{
    public const string Program = "crease-bench";

    public static RootCommand Build(Func<string[], int> benchmarks)
    {
        var root = new RootCommand("The game's benchmarks and whole-run figures. Anything but a command below picks benchmarks (e.g. --filter '*Frame*').")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        root.SetAction(r => benchmarks(r.Tokens.Select(t => t.Value).ToArray()));

        root.Subcommands.Add(Command("frames", "The window's frame times under Xvfb: one line for the match, one for the menu", _ => WindowFrameCommand.Run()));
        root.Subcommands.Add(Command("autoplay", "Game seconds per wall second of a 5-over match, cold and warm", _ => AutoplaySpeedCommand.Run()));

        var soakMatches = Count("matches", 2, "Innings to play to their end");
        var soakOvers = new Argument<int>("overs") { Description = "Overs per innings", Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => 50, CustomParser = r => OptionValues.OneOf(r, Crease.Game.state.GameData.OverChoices) };
        root.Subcommands.Add(Command("soak", "Long innings played to their last ball, with no wicket", r => InningsSoak.Run(r.GetValue(soakMatches), r.GetValue(soakOvers)), soakMatches, soakOvers));

        var stored = Count("matches", 1000, "Matches stored before the history is timed");
        root.Subcommands.Add(Command("history", "What the history costs with many matches stored: writing a match, the records page, the resume point",
            r => HistoryCostCommand.Run(r.GetValue(stored)), stored));

        var kills = Count("kills", 200, "How many times to kill the writer");
        root.Subcommands.Add(Command("kill-loop", "Kills a preference writer at random moments and checks every file it leaves", r => KillLoop.Run(r.GetValue(kills)), kills));
        var writerDir = new Argument<string>("folder") { CustomParser = OptionValues.Folder };
        root.Subcommands.Add(Command(KillLoop.WriterCommand, "The kill loop's child: writes preferences as fast as it can (not for people)", r => KillLoop.Write(r.GetValue(writerDir)!), writerDir));

        var balanceMatches = Count("matches", 30, "Matches for each profile at each difficulty");
        var shotMatches = Count("shot-matches", 0, "Matches for each single-shot player at each difficulty (none by default)", minimum: 0);
        root.Subcommands.Add(Command(BalanceSweep.Command, "The play-balance sweep over the profiles and difficulties, as a markdown table",
            r => BalanceSweep.Run(r.GetValue(balanceMatches), r.GetValue(shotMatches)), balanceMatches, shotMatches));
        var player = new Argument<string>("player") { CustomParser = r => PlayerChoice.TryParse(OptionValues.Text(r), out _, out _) ? r.Tokens[0].Value : Refuse(r, "skilled, average, random, human, human-average or always:SHOT") };
        var difficulty = new Argument<int>("difficulty") { CustomParser = r => OptionValues.OneOf(r, 1, 2, 3) };
        var seed = new Argument<int>("seed") { CustomParser = r => OptionValues.Int(r) };
        root.Subcommands.Add(Command(BalanceSweep.OneMatch, "The sweep's child: one five-over match as JSON (not for people)",
            r => BalanceSweep.PlayOne(r.GetValue(player)!, r.GetValue(difficulty), r.GetValue(seed)), player, difficulty, seed));
        return root;
    }

    static Command Command(string name, string description, Func<ParseResult, int> action, params Argument[] arguments)
    {
        var command = new Command(name, description);
        foreach (var a in arguments) command.Arguments.Add(a);
        command.SetAction(action);
        return command;
    }

    /// <summary>An optional count, from <paramref name="minimum"/>.</summary>
    static Argument<int> Count(string name, int fallback, string description, int minimum = 1) => new(name)
    {
        Description = $"{description} (default {fallback})",
        Arity = ArgumentArity.ZeroOrOne,
        DefaultValueFactory = _ => fallback,
        CustomParser = r => OptionValues.Int(r, minimum, 1_000_000),
    };

    static string Refuse(ArgumentResult r, string wants)
    {
        r.AddError($"{r.Argument.Name} must be {wants}, not '{(r.Tokens.Count == 1 ? r.Tokens[0].Value : "")}'");
        return "";
    }
}
