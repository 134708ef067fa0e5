using System.CommandLine;
using Crease.Game.scenes;

namespace Crease.Desktop;

/// <summary>The executable's options.</summary>
static class CommandLine
{
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for saves and the log (else $CREASE_DATA_DIR, $XDG_DATA_HOME/crease, ~/.local/share/crease)",
        };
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
            if (r.Tokens.Count != 1) return;
            var p = r.Tokens[0].Value;
            if (!p.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot must name a .png file");
            else if (Path.GetDirectoryName(Path.GetFullPath(p)) is string dir && !Directory.Exists(dir))
                r.AddError($"--screenshot: the folder {dir} does not exist");
        });
        var verbose = new Option<bool>("--verbose") { Description = "Also write the log to stderr" };
        var toss = new Option<string?>("--toss") { Description = "Start a new default match in which the player bats or bowls first (with --scene Game)" };
        toss.AcceptOnlyFromAmong("bat", "bowl");
        var debugKeys = new Option<bool>("--debug-keys") { Description = "Listen to the development keys (W ends the match, I the innings); always on with --scene" };
        var adFaults = AdFaultOption.Create();

        var root = new RootCommand("Crease Cricket: limited-overs cricket, you against the computer.")
        {
            dataDir, seed, fullscreen, scene, frames, screenshot, verbose, toss, debugKeys, adFaults,
        };
        root.SetAction(result =>
        {
            var shot = result.GetValue(screenshot);
            var count = result.GetValue(frames) ?? (shot != null ? LaunchOptions.DefaultScreenshotFrames : null);
            var startScene = result.GetValue(scene) ?? GameScenes.FirstScene;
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
                result.GetValue(adFaults)));
        });
        return root;
    }
}
