using System.Numerics;
using Crease.Game.autoplay;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;

namespace Crease.Desktop;

/// <summary>
/// The window with the autoplay player in the human's seat (development: watch or capture a
/// match without playing it). Drawing is the window's own; input comes from the scripted player.
/// </summary>
sealed class AutopilotBackend : IPlatformBackend
{
    readonly IPlatformBackend window;
    readonly ScriptedInput input = new();
    readonly ScriptedPlayer player;
    readonly IReadOnlyList<(long frame, Vector2 at)> taps;
    long frame;
    bool counting;

    /// <param name="taps">Taps of our own, at drawn frames, over the player's (to open a page for a capture).</param>
    public AutopilotBackend(IPlatformBackend window, Engine engine, int seed, IReadOnlyList<(long frame, Vector2 at)> taps)
    {
        this.window = window;
        this.taps = taps;
        // Someone watching the autopilot sees each replay to its end.
        player = new ScriptedPlayer(engine, input, seed) { SkipsReplays = false };
    }

    /// <summary>Frames from here on are the drawn ones that --tap-at counts.</summary>
    public void StartCounting()
    {
        frame = 0;
        counting = true;
    }

    public bool ShouldClose => window.ShouldClose;

    public float BeginFrame() => window.BeginFrame();

    public void Draw(Engine engine) => window.Draw(engine);

    public InputFrame Poll()
    {
        // The window's own input is still read, so its close button and F11 keep working.
        window.Poll();
        if (counting) frame++;
        foreach (var tap in taps)
            if (counting && tap.frame == frame) { input.Clear(); input.Tap(tap.at); }
        player.Step();
        return input.Poll();
    }
}
