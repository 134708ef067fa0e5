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
    /// <summary>The engine of the running host. Controllers reach the runtime through it.</summary>
    public static Engine Current { get; private set; } = null!;

    public Clock Clock { get; } = new();
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public UiSystem Ui { get; }
    public TweenSystem Tweens { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public Rendering.TrailSystem Trails { get; }
    public PreferenceStore Prefs { get; private set; }
    /// <summary>Someone else in the player's seat (a watched match): it turns the player's input into what the game plays.</summary>
    public IInputRelay? InputRelay { get; set; }
    /// <summary>Raised with true when the app goes to the background, false when it returns.</summary>
    public event Action<bool>? ApplicationPause;

    readonly List<IEngineSubsystem> subsystems = new();
    readonly List<IFrameService> frameServices = new();
    bool focused = true;

    public Engine(PreferenceStore prefs, IAudioDevice? audioDevice = null)
    {
        Current = this;
        UsePreferences(prefs);
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(Scenes);
        Tweens = new TweenSystem(Clock);
        Physics = new PhysicsWorld(Clock);
        Animation = new AnimationSystem();
        Audio = new AudioSystem(audioDevice ?? new NullAudioDevice());
        Trails = new Rendering.TrailSystem(Clock);
        subsystems.Add(Physics);
        subsystems.Add(Animation);
        subsystems.Add(Audio);
        subsystems.Add(Trails);
        subsystems.Add(Ui);
    }

    /// <summary>Reads and writes the preferences through this store from now on (a watched match plays on a copy).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Prefs))]
    public void UsePreferences(PreferenceStore prefs)
    {
        prefs.TimeSource = () => Clock.UnscaledTime;
        Prefs = prefs;
    }

    /// <summary>Adds a service ticked every frame (an ad network); adding it twice ticks it once.</summary>
    public void AddFrameService(IFrameService service)
    {
        if (!frameServices.Contains(service)) frameServices.Add(service);
    }

    /// <summary>Makes this engine the current one again (tests that keep two hosts).</summary>
    public void MakeCurrent() => Current = this;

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
        Current = this;
        Clock.Advance(realDelta);
        Input.Snapshot(InputRelay?.Relay(input) ?? input);
        if (Input.PadChanged) Logging.Log.Info(Input.PadName is { } pad ? $"Gamepad connected: {pad}" : "Gamepad disconnected");
        if (input.Focused is bool f && f != focused)
        {
            focused = f;
            ApplicationPause?.Invoke(!f);
        }
        foreach (var service in frameServices) service.Tick(this);
        Scenes.RunStarts();
        Physics.Step(Clock.DeltaTime);
        Ui.ProcessPointer(Input);
        Ui.Navigator.Process(Input, Ui);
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
        Trails.Update();
        Scenes.RunBeforeDraw();
    }

    /// <summary>Step 10: scene loads asked for during the frame happen, destroyed objects go.</summary>
    public void EndFrame()
    {
        Scenes.EndOfFrame();
        Prefs.Tick(Clock.UnscaledTime);
    }

    /// <summary>Writes what is pending; called when the app closes.</summary>
    public void Shutdown()
    {
        Prefs.Flush();
        Audio.Shutdown();
    }
}
