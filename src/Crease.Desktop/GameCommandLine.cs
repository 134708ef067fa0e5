/*
 * Declares the options, checks them, and turns a parsed line into one of three launch records,
 * handed to the delegate the caller gave for that mode; the delegate's int becomes the exit code.
 * A line passes three stages: the custom parsers check single values, the root validator checks
 * which options were typed together, and the action reads the values and picks the mode. The
 * action relies on the first two stages, so it may run only when parsing left no errors, as
 * OptionErrors.ParseAndInvoke ensures. The private parsers at the end cover values that are
 * checked against the game's own scenes, countries, devices and players.
 */
using System.CommandLine;
using Crease.Desktop.Options;
using Crease.Game.autoplay;
using Crease.Game.content.rosters;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;

namespace Crease.Desktop;

/// <summary>
/// The executable's one command line: the window, its development options, --autoplay and
/// --records. Each option says which of them it belongs to; one given to another is refused.
/// </summary>
static class GameCommandLine
{
    /// <summary>
    /// Used in the validator's messages as well as for the option itself, so a rename changes both;
    /// the help texts spell the flag out and must be edited by hand.
    /// </summary>
    public const string AutoplayFlag = "--autoplay";
    public const string RecordsFlag = "--records";

    /// <summary>
    /// The options are locals that the validator and the action capture. A value is looked up by
    /// its Option object, so a new option has to be declared here, put in one of the groups below
    /// and read in the action.
    /// </summary>
    public static RootCommand Build(Func<LaunchOptions, int> runWindow, Func<AutoplayLaunch, int> runAutoplay, Func<RecordsLaunch, int> runRecords)
    {
        // All three.
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saves, the history and the log (else $CREASE_DATA_DIR, $XDG_DATA_HOME/crease, ~/.local/share/crease; autoplay: none, nothing kept)",
            CustomParser = OptionValues.Folder,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };

        // The window and autoplay.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source: the same seed plays the same match (autoplay: default 1)", CustomParser = r => OptionValues.Int(r) };
        // Word compares by exact case, so "Bat" is refused. Run can therefore test for "bat" with
        // a plain comparison.
        var toss = new Option<string?>("--toss") { Description = "What the player does first, bat or bowl (the window: with --scene Game; autoplay: on winning the toss, default bat)", CustomParser = r => OptionValues.Word(r, "bat", "bowl") };
        var adFaults = AdFaultOption.Create();

        // The window.
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 switches)" };
        var scene = new Option<string?>("--scene") { Description = "Start in this scene, with default state (for development)", CustomParser = SceneName };
        // Nullable, because the action must tell "no count given" from a number; 0 is refused.
        var frames = new Option<long?>("--frames") { Description = "Draw this many frames, then quit", CustomParser = r => OptionValues.WholeNumber(r, 1, long.MaxValue) };
        // NewFile checks the extension and the folder while parsing, so a mistyped path is refused
        // before a window opens instead of after the last frame.
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"After the last frame (--frames, else {LaunchOptions.DefaultScreenshotFrames}) save a PNG of the game's 1280x720 picture here, then quit",
            CustomParser = r => OptionValues.NewFile(r, ".png"),
        };
        // One flag may take several values, as in "--screenshot-at 30 90". The parser then sees
        // both tokens in one call, which is why it uses Each and not a reader of a single value.
        var shotsAt = new Option<long[]>("--screenshot-at")
        {
            Description = "With --screenshot FILE.png, also save FILE-N.png after each of these frames (for development)",
            AllowMultipleArgumentsPerToken = true,
            Arity = ArgumentArity.OneOrMore,
            CustomParser = r => OptionValues.Each(r, FrameNumber, "frame numbers from 1, one a value"),
        };
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer takes your seat and plays match after match from wherever the game starts, until quit (an attract mode; for development captures too)" };
        var watch = new Option<bool>("--watch") { Description = "Watch the computer play both sides of a quick match, then return to the menu; any key or click offers to stop" };
        // The range is checked on the double before the cast. The upper bound, 86400, is exact in
        // a float, so narrowing cannot push a value past it.
        var skip = new Option<float>("--skip-seconds")
        {
            Description = $"With --autopilot, first play this many seconds of game time without drawing, up to {LaunchOptions.MaxSkipSeconds} (to capture a later moment)",
            CustomParser = r => (float)OptionValues.Number(r, 0, LaunchOptions.MaxSkipSeconds),
        };
        var tapAt = new Option<TapSpec.Tap[]>("--tap-at")
        {
            Description = "With --autopilot, also tap at FRAME:X:Y (canvas pixels, origin bottom-left) after the skip, to open a page for a capture",
            AllowMultipleArgumentsPerToken = true,
            Arity = ArgumentArity.OneOrMore,
            CustomParser = r => OptionValues.Each(r, TapSpec.Parse, "FRAME:X:Y with FRAME from 1, X from 0 to 1280 and Y from 0 to 720"),
        };
        var supersample = new Option<int?>("--supersample")
        {
            Description = "Draw the 3D world at 1 or 2 times the game's size (default: 1 on a software renderer, else 2)",
            CustomParser = r => OptionValues.OneOf(r, 1, 2),
        };
        var frameTimes = new Option<string?>("--frame-times")
        {
            Description = "Write the renderer's name and each frame's time in milliseconds to this file (for the benchmark)",
            CustomParser = r => OptionValues.NewFile(r, null),
        };
        var debugKeys = new Option<bool>("--debug-keys") { Description = "Listen to the development keys (W ends the match, I the innings); always on with --scene" };

        // Autoplay.
        var defaults = new AutoplayOptions();
        var autoplay = new Option<bool>(AutoplayFlag) { Description = "Play a whole quick match headless with the scripted player and print its scorecard" };
        var json = new Option<bool>("--json") { Description = "With --autoplay, print the match as one JSON document instead of a scorecard; with --records, the records" };
        // The help text and the parser both read GameData.OverChoices, so they cannot disagree
        // about the allowed overs.
        var overs = new Option<int?>("--overs") { Description = $"With --autoplay, overs per innings: {string.Join(", ", GameData.OverChoices)} (default {defaults.Overs})", CustomParser = r => OptionValues.OneOf(r, GameData.OverChoices) };
        var difficulty = new Option<int?>("--difficulty") { Description = $"With --autoplay, 1 easy, 2 medium, 3 hard (default {defaults.Difficulty})", CustomParser = r => OptionValues.OneOf(r, 1, 2, 3) };
        var stadium = new Option<int?>("--stadium") { Description = $"With --autoplay, stadium 1, 2 or 3 (default {defaults.Stadium})", CustomParser = r => OptionValues.OneOf(r, 1, 2, 3) };
        var team = new Option<string?>("--team") { Description = "With --autoplay, the player's country (default: the roster's first)", CustomParser = Country };
        var opponent = new Option<string?>("--opponent") { Description = "With --autoplay, the opponent (default: the next country)", CustomParser = Country };
        var player = new Option<string?>("--player") { Description = "With --autoplay: " + PlayerChoice.Help, CustomParser = Player };
        // Has no fallback in the action: null is passed on in AutoplayOptions, since the default
        // named in this help text depends on the chosen player.
        var timingNoise = new Option<double?>("--timing-noise") { Description = $"With --autoplay and a player who reads the needle (human, human-average, always:SHOT), the standard deviation of his swipe's error in milliseconds (default 45 for human, else 75)", CustomParser = r => OptionValues.Number(r, 0, AutoplayOptions.MaxTimingNoiseMs) };
        var tournament = new Option<bool>("--tournament") { Description = "With --autoplay, play a whole tournament instead: every match of the player's path, the final and the cup" };
        var grantCoins = new Option<bool>("--grant-coins") { Description = "With --autoplay, top the balance up when it cannot pay for the stadium's unlock and entry fee" };
        var watchVideos = new Option<bool>("--watch-videos") { Description = "With --autoplay, the scripted player watches a reward video where a page offers one" };
        var input = new Option<string?>("--input") { Description = "With --autoplay, the one device the scripted player plays with: pointer (default), keyboard or gamepad", CustomParser = Device };

        // The records.
        var records = new Option<bool>(RecordsFlag) { Description = "Print the records kept in the data folder's history (with --json, as one JSON document), then quit" };

        // These three groups drive the validator. An option in none of them, such as --data-dir or
        // --verbose, is accepted in all modes, and --json has checks of its own.
        Option[] windowOnly = [fullscreen, scene, frames, screenshot, shotsAt, autopilot, watch, skip, tapAt, supersample, frameTimes, debugKeys];
        Option[] autoplayOnly = [overs, difficulty, stadium, team, opponent, player, timingNoise, tournament, grantCoins, watchVideos, input];
        // Shared by the window and autoplay, so these are refused only beside --records.
        Option[] playing = [seed, toss, adFaults];
        var root = new RootCommand("Crease Cricket: limited-overs cricket, you against the computer.");
        // The two mode groups are added through Concat, but the rest are listed by name: an option
        // added to "playing" must be put in this array too, or the parser will not know it.
        foreach (var o in new Option[] { dataDir, verbose, seed, toss, adFaults, autoplay, records, json }.Concat(windowOnly).Concat(autoplayOnly)) root.Options.Add(o);

        // Runs during parsing, and its errors land in the same list as those of the value parsers.
        // The mode checks come first and return at the first clash, so a line is not also blamed
        // for a missing companion option.
        root.Validators.Add(r =>
        {
            bool headless = r.GetValue(autoplay);
            // True only for an option that was typed, not for one the parser filled in by itself.
            // What counts is its presence, not its value: "--autoplay --fullscreen false" is still
            // refused.
            var given = (Option o) => r.GetResult(o) is { Implicit: false };
            if (r.GetValue(records))
            {
                // --autoplay is appended here because it belongs to no group, yet cannot be
                // combined with --records.
                foreach (var o in windowOnly.Concat(autoplayOnly).Concat(playing).Append(autoplay))
                    if (given(o)) { r.AddError($"{o.Name} does not go with {RecordsFlag}"); return; }
                // Leaves before the --json check below, which would otherwise refuse "--records
                // --json".
                return;
            }
            if (!headless && given(json)) { r.AddError($"--json goes with {AutoplayFlag} or {RecordsFlag}"); return; }
            // Looks through the options of the mode that was not chosen. "--autoplay --frames 10"
            // gives "--frames is for the window, not --autoplay", while "--overs" alone gives
            // "--overs goes with --autoplay". With several offenders, the array's order decides
            // which one is named, not the order typed.
            foreach (var o in headless ? windowOnly : autoplayOnly)
                if (given(o)) { r.AddError(headless ? $"{o.Name} is for the window, not {AutoplayFlag}" : $"{o.Name} goes with {AutoplayFlag}"); return; }
            // Options that need a companion. The else-if chain reports at most one of them.
            // Without this, --skip-seconds and --tap-at would be dropped silently, since Run reads
            // them only when the autopilot is on.
            if (given(shotsAt) && !given(screenshot)) r.AddError("--screenshot-at goes with --screenshot FILE.png");
            else if (given(skip) && !given(autopilot)) r.AddError("--skip-seconds goes with --autopilot");
            else if (given(tapAt) && !given(autopilot)) r.AddError("--tap-at goes with --autopilot");
            // The default player (average) times from the ball's flight: no needle, so no noise to set.
            else if (given(timingNoise) && !(PlayerChoice.TryParse(r.GetValue(player), out var reader, out var readerShot) && PlayerChoice.ReadsNeedle(reader, readerShot)))
                r.AddError("--timing-noise goes with --player human, human-average or always:SHOT");
        });

        // Tests --records before --autoplay, in the same order as the validator, and falls through
        // to the window when neither is set.
        root.SetAction(result =>
        {
            if (result.GetValue(records)) return runRecords(new RecordsLaunch(result.GetValue(dataDir), result.GetValue(json), result.GetValue(verbose)));
            if (result.GetValue(autoplay))
            {
                // An absent --player is replaced by the default player's name, so both cases go
                // through the same TryParse, which yields the profile and the shot for
                // always:SHOT. Its result is not checked because typed text has already passed
                // Player.
                var choice = result.GetValue(player) ?? PlayerChoice.Name(defaults.Player, null);
                PlayerChoice.TryParse(choice, out var profile, out var alwaysShot);
                // Options left out arrive as null and take their value from "defaults", the object
                // the help texts quote. Enum.Parse gets either a word Device has accepted or the
                // name of Pointer. A relative data folder is made absolute against the current
                // directory, and without one DataDir stays null.
                return runAutoplay(new AutoplayLaunch(new AutoplayOptions
                {
                    Overs = result.GetValue(overs) ?? defaults.Overs,
                    Difficulty = result.GetValue(difficulty) ?? defaults.Difficulty,
                    Stadium = result.GetValue(stadium) ?? defaults.Stadium,
                    Team = result.GetValue(team) ?? "",
                    Opponent = result.GetValue(opponent) ?? "",
                    Toss = result.GetValue(toss) ?? defaults.Toss,
                    Seed = result.GetValue(seed) ?? defaults.Seed,
                    Player = profile,
                    AlwaysShot = alwaysShot,
                    TimingNoiseMs = result.GetValue(timingNoise),
                    GrantCoins = result.GetValue(grantCoins),
                    Tournament = result.GetValue(tournament),
                    WatchVideos = result.GetValue(watchVideos),
                    AdFaults = result.GetValue(adFaults),
                    Device = Enum.Parse<InputDevice>(result.GetValue(input) is { Length: > 0 } device ? device : nameof(InputDevice.Pointer), ignoreCase: true),
                    DataDir = result.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : null,
                }, result.GetValue(json), result.GetValue(verbose)));
            }
            // Null unless --screenshot was typed; the frame count below and the saving of pictures
            // in Run both hinge on that.
            var shot = result.GetValue(screenshot);
            var shots = result.GetValue(shotsAt) ?? [];
            // The first source that has a value wins: --frames, then the largest --screenshot-at
            // frame, then 60 for a lone --screenshot, else null, which plays until quit.
            // "--screenshot a.png --screenshot-at 90 30" therefore draws 90 frames; the values
            // need not be in order.
            var count = result.GetValue(frames) ?? (shots.Length > 0 ? shots.Max() : (long?)null) ?? (shot != null ? LaunchOptions.DefaultScreenshotFrames : null);
            var startScene = result.GetValue(scene) ?? GameScenes.FirstScene;
            // The arguments are positional and must follow the record's order; the debug keys and
            // the autopilot are neighbouring bools, so swapping them would still compile. The
            // debug keys are decided by the resolved scene: any scene but the first turns them on,
            // and naming the first one does not.
            return runWindow(new LaunchOptions(
                result.GetValue(dataDir),
                result.GetValue(seed),
                result.GetValue(fullscreen),
                startScene,
                count,
                shot,
                result.GetValue(verbose),
                result.GetValue(toss),
                result.GetValue(debugKeys) || startScene != GameScenes.FirstScene,
                result.GetValue(autopilot),
                shots,
                result.GetValue(skip),
                result.GetValue(tapAt) ?? [],
                result.GetValue(adFaults),
                result.GetValue(supersample),
                result.GetValue(frameTimes),
                result.GetValue(watch)));
        });
        return root;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "+5", "-5" and " 5" give null, as do "0" and a
    /// number too large for a long. Null tells OptionValues.Each to record the error and stop
    /// reading.
    /// </summary>
    static long? FrameNumber(string text) =>
        long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : null;

    /// <summary>
    /// Returns the name even after recording an error, because the parser must return something;
    /// the error keeps the action from running.
    /// </summary>
    static string SceneName(System.CommandLine.Parsing.ArgumentResult r)
    {
        var name = OptionValues.Text(r);
        // A throwaway registry filled by the same RegisterAll call that Run makes on the engine's,
        // so the names accepted here are those the game can load.
        var registry = new SceneRegistry();
        GameScenes.RegisterAll(registry);
        // An empty name already has its error from Text, so a second one is not added.
        if (name.Trim().Length > 0 && !registry.Contains(name))
            r.AddError($"--scene: there is no scene named '{name}' (scenes: {string.Join(", ", registry.Names)})");
        return name;
    }

    /// <summary>
    /// Matches without regard to case but returns the name as typed, not in the roster's spelling.
    /// </summary>
    static string Country(System.CommandLine.Parsing.ArgumentResult r)
    {
        var name = OptionValues.Text(r);
        // --team and --opponent share this parser, so the message takes its name from the option
        // being read. The cast requires that the parser is used on options only, not on plain
        // arguments.
        var option = ((System.CommandLine.Parsing.OptionResult)r.Parent!).Option.Name;
        var countries = Rosters.CountryNames;
        if (name.Trim().Length > 0 && !countries.Contains(name, StringComparer.OrdinalIgnoreCase))
            r.AddError($"{option}: no country named '{name}' (countries: {string.Join(", ", countries)})");
        return name;
    }

    static string Device(System.CommandLine.Parsing.ArgumentResult r)
    {
        var text = OptionValues.Text(r);
        // Enum.TryParse also accepts numbers, even ones that stand for no member, so "7" would
        // pass as a device; the int test shuts those out.
        if (!Enum.TryParse<InputDevice>(text, ignoreCase: true, out _) || int.TryParse(text, out _))
            r.AddError($"--input must be pointer, keyboard or gamepad, not '{text}'");
        return text;
    }

    static string Player(System.CommandLine.Parsing.ArgumentResult r)
    {
        var text = OptionValues.Text(r);
        // Only checks the text; the parsed profile and shot are thrown away, and the action parses
        // the same text again to get them.
        if (text.Trim().Length > 0 && !PlayerChoice.TryParse(text, out _, out _))
            r.AddError($"--player must be skilled, average, random, human, human-average or always:SHOT, not '{text}'");
        return text;
    }
}
