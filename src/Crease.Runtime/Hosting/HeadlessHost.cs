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
        // A headless game plays the same way every time unless it is seeded otherwise.
        Mathematics.GameRandom.Seed(0);
        setup?.Invoke(Engine);
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; } = new();
    public float FrameTime { get; set; }
    public long Frames { get; private set; }
    /// <summary>Whether frames run the pass that only the picture needs; off for the fastest runs.</summary>
    public bool PrepareDrawing { get; set; } = true;

    /// <summary>
    /// Whether an error line (an exception in a behaviour, a delayed call, a routine, a clip
    /// event, a button or a tween is logged as one) fails the run: the frame that met it throws
    /// <see cref="HeadlessRunFailedException"/>. On by default; autoplay turns it off and counts them.
    /// </summary>
    public bool FailOnErrors { get; set; } = true;

    readonly List<string> expectedErrors = new();
    int errorsSeen;

    /// <summary>Lets error lines that contain the text pass (a test that provokes one on purpose).</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void LoadScene(string name)
    {
        Engine.Session.Bind();
        Engine.Scenes.LoadSceneNow(name);
        ThrowOnNewErrors();
    }

    public void Frame()
    {
        Engine.Update(FrameTime, Input.Poll());
        if (PrepareDrawing) Engine.PrepareDraw();
        Engine.EndFrame();
        Frames++;
        ThrowOnNewErrors();
    }

    /// <summary>Fails the run on error lines written since the last look that no test expects.</summary>
    public void ThrowOnNewErrors()
    {
        if (!FailOnErrors || Engine.Session.ErrorCount == errorsSeen) return;
        var errors = Engine.Session.Errors;
        var unexpected = errors.Skip(errorsSeen).Where(e => !expectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
        errorsSeen = errors.Count;
        if (unexpected.Count > 0) throw new HeadlessRunFailedException(unexpected);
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
