using Crease.Runtime.Animation;
using Crease.Runtime.Audio;
using Crease.Runtime.Input;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Storage;
using Crease.Runtime.Timing;
using Crease.Runtime.Tweens;
using Crease.Runtime.UI;

namespace Crease.Runtime.Hosting;

/// <summary>
/// The running game: clock, scenes, input, UI, physics, animation, tweens, audio and the
/// preference store, stepped one frame at a time in a fixed order.
/// </summary>
public sealed class Engine
{
    public Clock Clock { get; } = new();
    /// <summary>The clock under the controllers' names (a behaviour's <c>Time</c>).</summary>
    public TimeView Time { get; }
    /// <summary>The input under the controllers' names (a behaviour's <c>GameInput</c>).</summary>
    public InputView GameInput { get; }
    /// <summary>This game's class-level state, its log lines and its errors.</summary>
    public GameSession Session { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public UiSystem Ui { get; }
    public TweenSystem Tweens { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public Rendering.TrailSystem Trails { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>Raised with true when the app goes to the background, false when it returns.</summary>
    public event Action<bool>? ApplicationPause;

    readonly List<IEngineSubsystem> subsystems = new();
    readonly List<IFrameService> frameServices = new();
    bool focused = true;
    long lastTransformStamp;

    public Engine(PreferenceStore prefs, IAudioDevice? audioDevice = null)
    {
        Session = new GameSession(this);
        Session.Bind();
        Time = new TimeView(Clock);
        GameInput = new InputView(Input);
        Prefs = prefs;
        Prefs.TimeSource = () => Clock.UnscaledTime;
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(Scenes);
        Tweens = new TweenSystem(Clock);
        Physics = new PhysicsWorld(Clock);
        Animation = new AnimationSystem();
        Audio = new AudioSystem(audioDevice ?? new NullAudioDevice(), Clock);
        Trails = new Rendering.TrailSystem(Clock);
        subsystems.Add(Physics);
        subsystems.Add(Animation);
        subsystems.Add(Audio);
        subsystems.Add(Trails);
        subsystems.Add(Ui);
    }

    /// <summary>Adds a service ticked every frame (an ad network); adding it twice ticks it once.</summary>
    public void AddFrameService(IFrameService service)
    {
        if (frameServices.Contains(service)) return;
        frameServices.Add(service);
        service.AttachTo(this);
    }

    /// <summary>The next of one rising count that stamps transform writes, so caches can tell a move.</summary>
    internal long NextTransformStamp() => ++lastTransformStamp;

    internal void OnComponentAdded(Component c)
    {
        foreach (var s in subsystems) s.OnComponentAdded(c);
    }

    internal void OnComponentRemoved(Component c)
    {
        foreach (var s in subsystems) s.OnComponentRemoved(c);
    }

    internal void OnSceneUnloaded()
    {
        Scheduler.Clear(b => b.IsAlive());
        Tweens.Clear(o => !o.IsDestroyed);
        foreach (var s in subsystems) s.OnSceneUnloaded();
        Prefs.Flush();
    }

    /// <summary>Steps 1 to 8 of a frame: everything but drawing and the end of the frame.</summary>
    public void Update(float realDelta, in InputFrame input)
    {
        Session.Bind();
        Clock.Advance(realDelta);
        Input.Snapshot(input);
        if (input.Focused is bool f && f != focused)
        {
            focused = f;
            ApplicationPause?.Invoke(!f);
        }
        foreach (var service in frameServices) service.Tick(this);
        Scenes.RunStarts();
        Physics.Step(Clock.DeltaTime);
        Ui.ProcessPointer(Input);
        Scenes.RunUpdates(late: false);
        Scheduler.RunDue();
        Animation.Update(Clock.DeltaTime);
        Tweens.Update();
        Scenes.RunUpdates(late: true);
        Audio.Update();
    }

    /// <summary>Step 9's preparation: what only the picture needs (trails, kit pieces on their joints).</summary>
    public void PrepareDraw()
    {
        Session.Bind();
        Trails.Update();
        Scenes.RunBeforeDraw();
    }

    /// <summary>Step 10: scene loads asked for during the frame happen, destroyed objects go.</summary>
    public void EndFrame()
    {
        Session.Bind();
        Scenes.EndOfFrame();
        Prefs.Tick(Clock.UnscaledTime);
    }

    /// <summary>Writes what is pending; called when the app closes.</summary>
    public void Shutdown()
    {
        Session.Bind();
        Prefs.Flush();
        Audio.Shutdown();
    }
}
