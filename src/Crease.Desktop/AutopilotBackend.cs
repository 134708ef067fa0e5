using Crease.Game.autoplay;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;

namespace Crease.Desktop;

/// <summary>
/// The window with the computer in the player's seat, match after match (the attract mode, and
/// development captures). The watch plays; this adds the capture's own taps at drawn frames.
/// </summary>
sealed class AutopilotBackend : IPlatformBackend
{
    readonly IPlatformBackend window;
    readonly WatchMode watch;
    readonly IReadOnlyList<TapSpec.Tap> taps;
    long frame;
    bool counting;

    /// <param name="taps">Taps of our own, at drawn frames, over the player's (to open a page for a capture).</param>
    public AutopilotBackend(IPlatformBackend window, Engine engine, int seed, IReadOnlyList<TapSpec.Tap> taps)
    {
        this.window = window;
        this.taps = taps;
        // No banner: captures show the game as a player sees it. A key or a click still offers to stop.
        watch = WatchMode.Begin(engine, continuous: true, showBanner: false, seed: seed);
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
        var real = window.Poll();
        if (counting) frame++;
        foreach (var tap in taps)
            if (counting && tap.Frame == frame) watch.Tap(tap.At);
        return real;
    }
}
