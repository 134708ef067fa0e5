using Crease.Runtime.Audio;
using Crease.Runtime.Input;
using Crease.Runtime.Storage;

namespace Crease.Runtime.Hosting;

/// <summary>Runs the game without a window: fixed frame time, scripted input.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Action<Engine>? setup = null, PreferenceStore? prefs = null, float frameTime = 1f / 60f, IAudioDevice? audioDevice = null)
    {
        FrameTime = frameTime;
        Engine = new Engine(prefs ?? new PreferenceStore(), audioDevice);
        setup?.Invoke(Engine);
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; } = new();
    public float FrameTime { get; set; }
    public long Frames { get; private set; }
    /// <summary>Whether frames run the pass that only the picture needs; off for the fastest runs.</summary>
    public bool PrepareDrawing { get; set; } = true;

    public void LoadScene(string name)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadSceneNow(name);
    }

    public void Frame()
    {
        Engine.Update(FrameTime, Input.Poll());
        if (PrepareDrawing) Engine.PrepareDraw();
        Engine.EndFrame();
        Frames++;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs for the given seconds of real frame time (game time may run slower when scaled).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; false when the game-time limit passes first.</summary>
    public bool RunUntil(Func<bool> condition, float maxGameSeconds, int maxFrames = 2_000_000)
    {
        float start = Engine.Clock.Time;
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Engine.Clock.Time - start > maxGameSeconds) return false;
            Frame();
        }
        return condition();
    }
}
