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

    public AutopilotBackend(IPlatformBackend window, Engine engine, int seed)
    {
        this.window = window;
        player = new ScriptedPlayer(engine, input, seed);
    }

    public bool ShouldClose => window.ShouldClose;

    public float BeginFrame() => window.BeginFrame();

    public void Draw(Engine engine) => window.Draw(engine);

    public InputFrame Poll()
    {
        // The window's own input is still read, so its close button and F11 keep working.
        window.Poll();
        player.Step();
        return input.Poll();
    }
}
