/*
 * Declares the options of the windowed game and how they combine into one LaunchOptions. Build
 * attaches validators that report bad values as parse errors, then an action that works out the
 * values depending on several options, such as the frame count, and passes the record to the run
 * callback. The callback's result becomes the action's exit code. Nothing is parsed or started
 * here: the caller gets the root command and invokes it.
 */
using System.CommandLine;
using Crease.Game.scenes;

namespace Crease.Desktop;

/// <summary>The executable's options.</summary>
static class CommandLine
{
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        // Stays null when left out; the fallback folders in the description are not looked up
        // here.
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saves and the log (else $CREASE_DATA_DIR, $XDG_DATA_HOME/crease, ~/.local/share/crease)",
        };
        // Nullable so that leaving it out differs from asking for seed 0.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source, to replay the same match" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 switches)" };
        var scene = new Option<string>("--scene")
        {
            Description = "Start in this scene, with default state (for development)",
            DefaultValueFactory = _ => GameScenes.FirstScene,
        };
        var frames = new Option<long?>("--frames") { Description = "Draw this many frames, then quit" };
        OptionErrors.WholeNumberAtLeast(frames, 1);
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"After the last frame (--frames, else {LaunchOptions.DefaultScreenshotFrames}) save a PNG of the game's 1280x720 picture here, then quit",
        };
        screenshot.Validators.Add(r =>
        {
            // A missing or repeated value is left to the parser's own check; without this return,
            // Tokens[0] would throw on an empty list.
            if (r.Tokens.Count != 1) return;
            var p = r.Tokens[0].Value;
            // The suffix test ignores case, so SHOT.PNG passes. GetFullPath places a bare name
            // such as shot.png in the working directory, which gives the folder test a real folder
            // to look for. Checking now reports a bad path before any frame is drawn.
            if (!p.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot must name a .png file");
            else if (Path.GetDirectoryName(Path.GetFullPath(p)) is string dir && !Directory.Exists(dir))
                r.AddError($"--screenshot: the folder {dir} does not exist");
        });
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };
        var toss = new Option<string?>("--toss") { Description = "Start a new default match in which the player bats or bowls first (with --scene Game)" };
        // Limits only a value that is given; without --toss the result is null, which asks for no
        // new match.
        toss.AcceptOnlyFromAmong("bat", "bowl");
        var autopilot = new Option<bool>("--autopilot") { Description = "The computer takes your seat and plays match after match from wherever the game starts, until quit (an attract mode; for development captures too)" };
        var watch = new Option<bool>("--watch") { Description = "Watch the computer play both sides of a quick match, then return to the menu; any key or click offers to stop" };
        var shotsAt = new Option<long[]>("--screenshot-at")
        {
            Description = "With --screenshot FILE.png, also save FILE-N.png after each of these frames (for development)",
            AllowMultipleArgumentsPerToken = true,
        };
        var skip = new Option<float>("--skip-seconds")
        {
            Description = "With --autopilot, first play this many seconds of game time without drawing (to capture a later moment)",
        };
        // Zero passes, and is also what the action reads when the option is left out.
        skip.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<float>() < 0) r.AddError("--skip-seconds cannot be negative");
        });
        var tapAt = new Option<string[]>("--tap-at")
        {
            Description = "With --autopilot, also tap at FRAME:X:Y (canvas pixels, origin bottom-left) after the skip, to open a page for a capture",
            AllowMultipleArgumentsPerToken = true,
        };
        // Each malformed tap adds its own error, so one run reports them all. The empty array
        // stands in for a null value.
        tapAt.Validators.Add(r =>
        {
            foreach (var t in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                if (TapSpec.Parse(t) == null) r.AddError($"--tap-at wants FRAME:X:Y, not '{t}'");
        });
        // Frames count from 1, so a single 0 in the list refuses the whole option.
        shotsAt.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<long[]>() is { } list && list.Any(n => n < 1)) r.AddError("--screenshot-at frames must be at least 1");
        });

        // Null means the player made no choice, which leaves the renderer-dependent default to the
        // code that receives LaunchOptions.
        var supersample = new Option<int?>("--supersample")
        {
            Description = "Draw the 3D world at 1 or 2 times the game's size (default: 1 on a software renderer, else 2)",
        };
        OptionErrors.OneOf(supersample, 1, 2);
        var frameTimes = new Option<string?>("--frame-times")
        {
            Description = "Write the renderer's name and each frame's time in milliseconds to this file (for the benchmark)",
        };
        var debugKeys = new Option<bool>("--debug-keys") { Description = "Listen to the development keys (W ends the match, I the innings); always on with --scene" };
        var adFaults = AdFaultOption.Create();

        // Options missing from this list are unknown to the parser, so a new one must be added
        // here as well as read in the action.
        var root = new RootCommand("Crease Cricket: limited-overs cricket, you against the computer.")
        {
            dataDir, seed, fullscreen, scene, frames, screenshot, verbose, toss, debugKeys, autopilot, watch, shotsAt, skip, tapAt, adFaults, supersample, frameTimes,
        };
        root.SetAction(result =>
        {
            var shot = result.GetValue(screenshot);
            var shots = result.GetValue(shotsAt) ?? Array.Empty<long>();
            // The first source present wins: --frames, then the latest --screenshot-at frame, then
            // the default for a lone --screenshot, else null. With --screenshot-at 30 90 the count
            // is 90; adding --frames 120 makes it 120. The length test comes first because Max
            // throws on an empty array.
            var count = result.GetValue(frames) ?? (shots.Length > 0 ? shots.Max() : (long?)null) ?? (shot != null ? LaunchOptions.DefaultScreenshotFrames : null);
            var startScene = result.GetValue(scene) ?? GameScenes.FirstScene;
            // Arguments go by position and several neighbours share a type, so a swapped pair
            // could still compile: keep the order of LaunchOptions. A start scene other than
            // FirstScene turns the debug keys on by itself. Taps are parsed again here, and OfType
            // unwraps the nullable results.
            return run(new LaunchOptions(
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
                (result.GetValue(tapAt) ?? Array.Empty<string>()).Select(TapSpec.Parse).OfType<(long, System.Numerics.Vector2)>().ToList(),
                result.GetValue(adFaults),
                result.GetValue(supersample),
                result.GetValue(frameTimes),
                result.GetValue(watch)));
        });
        return root;
    }
}
