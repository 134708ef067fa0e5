/*
 * Turns the arguments of a headless run into one AutoplayOptions and plays it. Wanted looks for
 * the flag in the raw arguments; Run then declares the options, with validators that refuse bad
 * words during parsing, and registers an action that reads the parsed values. The action relies on
 * those validators when it parses the same words again. It hands the options to the match or the
 * tournament command, and that command's exit code is the action's result.
 */
using System.CommandLine;
using Crease.Game.autoplay;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;

namespace Crease.Desktop;

/// <summary>
/// The --autoplay mode: a whole quick match played headless (no window) by the scripted player,
/// then its scorecard, or one JSON document with --json.
/// </summary>
static class AutoplayCommandLine
{
    public const string Flag = "--autoplay";

    /// <summary>
    /// Compares whole arguments, case included, without parsing: --Autoplay does not count.
    /// </summary>
    public static bool Wanted(string[] args) => args.Contains(Flag, StringComparer.Ordinal);

    public static int Run(string[] args)
    {
        // One default instance supplies the overs, difficulty, stadium, toss and seed when they
        // are left out, so a default changed in AutoplayOptions changes here too.
        var defaults = new AutoplayOptions();
        // Its value is not read by the action. It is declared because args still contains the
        // flag, which the parser would otherwise report as unknown.
        var autoplay = new Option<bool>(Flag) { Description = "Play a whole quick match headless with the scripted player and print its scorecard" };
        var json = new Option<bool>("--json") { Description = "Print the match as one JSON document instead of a scorecard" };
        var overs = new Option<int>("--overs") { Description = "Overs per innings: 2, 5, 10, 20 or 50", DefaultValueFactory = _ => defaults.Overs };
        var difficulty = new Option<int>("--difficulty") { Description = "1 easy, 2 medium, 3 hard", DefaultValueFactory = _ => defaults.Difficulty };
        var stadium = new Option<int>("--stadium") { Description = "Stadium 1, 2 or 3", DefaultValueFactory = _ => defaults.Stadium };
        var team = new Option<string>("--team") { Description = "The player's country (default: the roster's first)", DefaultValueFactory = _ => "" };
        var opponent = new Option<string>("--opponent") { Description = "The opponent (default: the next country)", DefaultValueFactory = _ => "" };
        var toss = new Option<string>("--toss") { Description = "What the player chooses on winning the toss: bat or bowl", DefaultValueFactory = _ => defaults.Toss };
        toss.AcceptOnlyFromAmong("bat", "bowl");
        var seed = new Option<int>("--seed") { Description = "Seed of the match: the same seed plays the same match", DefaultValueFactory = _ => defaults.Seed };
        var player = new Option<string>("--player") { Description = PlayerChoice.Help, DefaultValueFactory = _ => "average" };
        // Runs the same TryParse as the action below, so a word accepted here also parses there.
        // Both out values are dropped, as only success matters at this point.
        player.Validators.Add(r =>
        {
            if (!PlayerChoice.TryParse(r.GetValueOrDefault<string>(), out _, out _))
                r.AddError($"--player must be skilled, average, random or always:SHOT, not '{r.GetValueOrDefault<string>()}'");
        });
        var tournament = new Option<bool>("--tournament") { Description = "Play a whole tournament instead: every match of the player's path, the final and the cup" };
        var grantCoins = new Option<bool>("--grant-coins") { Description = "Top the balance up when it cannot pay for the stadium's unlock and entry fee" };
        var verbose = new Option<bool>("--verbose") { Description = "Also write the game's log to stderr" };
        var watchVideos = new Option<bool>("--watch-videos") { Description = "The scripted player watches a reward video where a page offers one" };
        var adFaults = AdFaultOption.Create();
        var device = new Option<string>("--input") { Description = "The one device the scripted player plays with: pointer, keyboard or gamepad", DefaultValueFactory = _ => "pointer" };
        device.Validators.Add(r =>
        {
            // Enum.TryParse also accepts numbers, so "1" would pass as a device without the
            // int.TryParse test. Case is ignored: "Gamepad" is accepted.
            if (!Enum.TryParse<InputDevice>(r.GetValueOrDefault<string>(), ignoreCase: true, out _) || int.TryParse(r.GetValueOrDefault<string>(), out _))
                r.AddError($"--input must be pointer, keyboard or gamepad, not '{r.GetValueOrDefault<string>()}'");
        });

        // An option has to be in this list to be recognised; declaring it above is not enough.
        var root = new RootCommand("Crease Cricket autoplay: one quick match played by the scripted player, as fast as the machine allows.")
        {
            autoplay, json, overs, difficulty, stadium, team, opponent, toss, seed, player, tournament, grantCoins, verbose, watchVideos, adFaults, device,
        };
        // SetAction only stores the lambda; no match is played until the root command is invoked.
        root.SetAction(result =>
        {
            // Added before play starts so the log covers the match. It goes to stderr, which keeps
            // stdout for the scorecard or the JSON.
            if (result.GetValue(verbose)) Log.AddSink(new TextWriterLogSink(Console.Error));
            // One word yields two settings, the profile and the fixed shot. The returned bool can
            // be ignored because the validator has already refused words that do not parse.
            PlayerChoice.TryParse(result.GetValue(player), out var profile, out var alwaysShot);
            // Enum.Parse throws on an unknown device, so the last entry depends on the --input
            // validator having run.
            var options = new AutoplayOptions
            {
                Overs = result.GetValue(overs),
                Difficulty = result.GetValue(difficulty),
                Stadium = result.GetValue(stadium),
                Team = result.GetValue(team) ?? "",
                Opponent = result.GetValue(opponent) ?? "",
                Toss = result.GetValue(toss) ?? defaults.Toss,
                Seed = result.GetValue(seed),
                Player = profile,
                AlwaysShot = alwaysShot,
                GrantCoins = result.GetValue(grantCoins),
                Tournament = result.GetValue(tournament),
                WatchVideos = result.GetValue(watchVideos),
                AdFaults = result.GetValue(adFaults),
                Device = Enum.Parse<InputDevice>(result.GetValue(device) ?? "pointer", ignoreCase: true),
            };
            // Both commands take the same options and writers, so --json and --seed reach a
            // tournament as they reach a single match.
            return options.Tournament
                ? TournamentAutoplayCommand.Run(options, result.GetValue(json), Console.Out, Console.Error)
                : AutoplayCommand.Run(options, result.GetValue(json), Console.Out, Console.Error);
        });
        return OptionErrors.ParseAndInvoke(root, args, Console.Error);
    }
}
