/*
 * Builds the tree of commands that the bench accepts and ties each to the method that does the
 * work. Build creates the arguments with their readers, and passes them with an action to the
 * Command helper, whose integer result becomes the exit code. A reader that refuses a value
 * records a parse error, and the action then does not run. Some commands exist for child processes
 * started by the sweeps and the kill loop, so their names and argument order must agree with what
 * the parents send.
 */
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
        // Unmatched tokens must not be errors, or benchmark switches such as --filter would be
        // refused before the root's action could pass them on.
        var root = new RootCommand("The game's benchmarks and whole-run figures. Anything but a command below picks benchmarks (e.g. --filter '*Frame*').")
        {
            TreatUnmatchedTokensAsErrors = false,
        };
        // The tokens go on as plain text in the order typed, so the benchmark runner does its own
        // parsing.
        root.SetAction(r => benchmarks(r.Tokens.Select(t => t.Value).ToArray()));

        root.Subcommands.Add(Command("frames", "The window's frame times under Xvfb: one line for the match, one for the menu", _ => WindowFrameCommand.Run()));
        root.Subcommands.Add(Command("autoplay", "Game seconds per wall second of a 5-over match, cold and warm", _ => AutoplaySpeedCommand.Run()));

        // An argument object is also the key to its value: the one read through GetValue has to be
        // the one added to the command, so each is passed twice below.
        var soakMatches = Count("matches", 2, "Innings to play to their end");
        // Arguments are matched by position, so overs can be given only after matches. Left out,
        // it is 50.
        var soakOvers = new Argument<int>("overs") { Description = "Overs per innings", Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => 50, CustomParser = r => OptionValues.OneOf(r, Crease.Game.state.GameData.OverChoices) };
        root.Subcommands.Add(Command("soak", "Long innings played to their last ball, with no wicket", r => InningsSoak.Run(r.GetValue(soakMatches), r.GetValue(soakOvers)), soakMatches, soakOvers));

        var stored = Count("matches", 1000, "Matches stored before the history is timed");
        root.Subcommands.Add(Command("history", "What the history costs with many matches stored: writing a match, the records page, the resume point",
            r => HistoryCostCommand.Run(r.GetValue(stored)), stored));

        var kills = Count("kills", 200, "How many times to kill the writer");
        // Zero is accepted here, while the number of kills must be at least 1.
        var rewards = Count("rewards", 50, "How many times to kill a game just after it earns a reward", minimum: 0);
        root.Subcommands.Add(Command("kill-loop", "Kills a preference writer at random moments and checks every file it leaves, then games just after a reward",
            r => KillLoop.Run(r.GetValue(kills), r.GetValue(rewards)), kills, rewards));
        // No default is set, so the folder is required, and the action can rely on a value being
        // there.
        var writerDir = new Argument<string>("folder") { CustomParser = OptionValues.Folder };
        root.Subcommands.Add(Command(KillLoop.WriterCommand, "The kill loop's child: writes preferences as fast as it can (not for people)", r => KillLoop.Write(r.GetValue(writerDir)!), writerDir));
        var earnerDir = new Argument<string>("folder") { CustomParser = OptionValues.Folder };
        root.Subcommands.Add(Command(KillLoop.RewardCommand, "The kill loop's other child: earns a reward and waits to be killed (not for people)", r => KillLoop.EarnReward(r.GetValue(earnerDir)!), earnerDir));

        var balanceMatches = Count("matches", 30, "Matches for each profile at each difficulty");
        // With the default of 0, BalanceSweep.Run drops the single-shot rows altogether.
        var shotMatches = Count("shot-matches", 0, "Matches for each single-shot player at each difficulty (none by default)", minimum: 0);
        var parallel = Count("parallel", 4, "Matches played at once (the machine is shared: a few)");
        root.Subcommands.Add(Command(BalanceSweep.Command, "The play-balance sweep over the profiles and difficulties, as a markdown table",
            r => BalanceSweep.Run(r.GetValue(balanceMatches), r.GetValue(shotMatches), r.GetValue(parallel)), balanceMatches, shotMatches, parallel));
        // Here overs come first and matches second, the reverse of the soak command.
        var longOvers = new Argument<int>("overs") { Description = "Overs per innings", Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => 50, CustomParser = r => OptionValues.OneOf(r, Crease.Game.state.GameData.OverChoices) };
        var longMatches = Count("matches", 10, "Matches to play");
        var longParallel = Count("parallel", 4, "Matches played at once");
        root.Subcommands.Add(Command(BalanceSweep.LongCommand, "How long the computer's innings last when it bats first at MEDIUM, as a markdown table",
            r => BalanceSweep.RunLong(r.GetValue(longOvers), r.GetValue(longMatches), r.GetValue(longParallel)), longOvers, longMatches, longParallel));
        // Parsed only to check it. The text is passed on as typed, because PlayOne takes a string
        // and parses it again for the profile and the shot.
        var player = new Argument<string>("player") { CustomParser = r => PlayerChoice.TryParse(OptionValues.Text(r), out _, out _) ? r.Tokens[0].Value : Refuse(r, "skilled, average, random, human, human-average or always:SHOT") };
        var difficulty = new Argument<int>("difficulty") { CustomParser = r => OptionValues.OneOf(r, 1, 2, 3) };
        var seed = new Argument<int>("seed") { CustomParser = r => OptionValues.Int(r) };
        // The range starts at -1 because the sweep sends that for a profile's own noise; a lower
        // bound of 0 would make the child refuse those matches.
        var noise = new Argument<double>("noise") { CustomParser = r => OptionValues.Number(r, -1, Crease.Game.autoplay.AutoplayOptions.MaxTimingNoiseMs) };
        var overs = new Argument<int>("overs") { CustomParser = r => OptionValues.OneOf(r, Crease.Game.state.GameData.OverChoices) };
        var toss = new Argument<string>("toss") { CustomParser = r => OptionValues.Word(r, "bat", "bowl") };
        // The list of arguments after the action sets their positions: player, difficulty, seed,
        // noise, overs, toss. It must stay the order in which BalanceSweep.Args writes them, or
        // the sweeps' children read the wrong values.
        root.Subcommands.Add(Command(BalanceSweep.OneMatch, "The sweeps' child: one match as JSON (not for people)",
            r => BalanceSweep.PlayOne(r.GetValue(player)!, r.GetValue(difficulty), r.GetValue(seed), r.GetValue(noise), r.GetValue(overs), r.GetValue(toss)!),
            player, difficulty, seed, noise, overs, toss));
        // These are named options, which may come in any order or be left out singly. The Command
        // helper takes positional arguments only, so this command is put together by hand.
        var sweepMatches = new Option<int>("--matches") { Description = "Matches to play at once (default 200)", DefaultValueFactory = _ => 200, CustomParser = r => OptionValues.Int(r, 1, 100_000) };
        var sweepOvers = new Option<int>("--overs") { Description = "Overs per innings (default 5)", DefaultValueFactory = _ => 5, CustomParser = r => OptionValues.OneOf(r, Crease.Game.state.GameData.OverChoices) };
        var sweepThreads = new Option<int>("--threads") { Description = "Threads that play them (default one per processor)", DefaultValueFactory = _ => Environment.ProcessorCount, CustomParser = r => OptionValues.Int(r, 1, 1024) };
        var sweep = new Command(InProcessSweep.Command, "Many matches at once on parallel threads in this process, each checked against its seed played alone")
        {
            sweepMatches, sweepOvers, sweepThreads,
        };
        sweep.SetAction(r => InProcessSweep.Run(r.GetValue(sweepMatches), r.GetValue(sweepOvers), r.GetValue(sweepThreads)));
        root.Subcommands.Add(sweep);
        return root;
    }

    /// <summary>
    /// The order of the arguments passed in is the order in which the user has to type them.
    /// </summary>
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

    /// <summary>
    /// Adding the error is what rejects the value. The empty string only satisfies the return type
    /// and does not reach an action.
    /// </summary>
    static string Refuse(ArgumentResult r, string wants)
    {
        // The offending text is quoted when there is exactly one token; otherwise the quotes stay
        // empty, which avoids indexing an empty list.
        r.AddError($"{r.Argument.Name} must be {wants}, not '{(r.Tokens.Count == 1 ? r.Tokens[0].Value : "")}'");
        return "";
    }
}
