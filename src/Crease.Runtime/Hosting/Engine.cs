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
    public PreferenceStore Prefs { get; private set; }
    /// <summary>Someone else in the player's seat (a watched match): it turns the player's input into what the game plays.</summary>
    public IInputRelay? InputRelay { get; set; }
    /// <summary>Raised with true when the app goes to the background, false when it returns.</summary>
    public event Action<bool>? ApplicationPause;

    readonly List<IEngineSubsystem> subsystems = new();
    readonly List<IFrameService> frameServices = new();
    readonly List<IExitWork> exitWork = new();
    bool focused = true;
    long lastTransformStamp;

    /// <summary>The interlude running between frames of the game, if any.</summary>
    public IInterlude? Interlude { get; private set; }

    /// <summary>
    /// Starts an interlude after the frame in progress: from the next frame on, frames run it
    /// instead of the game until it says it is over. Refused (false) while another one runs.
    /// </summary>
    public bool BeginInterlude(IInterlude interlude)
    {
        if (Interlude != null) return false;
        Interlude = interlude;
        return true;
    }

    public Engine(PreferenceStore prefs, IAudioDevice? audioDevice = null)
    {
        Session = new GameSession(this);
        Session.Bind();
        Time = new TimeView(Clock);
        GameInput = new InputView(Input);
        UsePreferences(prefs);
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
        if (frameServices.Contains(service)) return;
        frameServices.Add(service);
        service.AttachTo(this);
    }

    /// <summary>The next of one rising count that stamps transform writes, so caches can tell a move.</summary>
    internal long NextTransformStamp() => ++lastTransformStamp;

    /// <summary>All the exit work together gets this long when the game closes: a quit must be quick.</summary>
    public static readonly TimeSpan ExitWorkBudget = TimeSpan.FromSeconds(1);

    /// <summary>Adds work that <see cref="Shutdown"/> gives its last moment; adding it twice waits on it once.</summary>
    public void AddExitWork(IExitWork work)
    {
        if (!exitWork.Contains(work)) exitWork.Add(work);
    }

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
        if (Interlude != null)
        {
            RunInterlude(realDelta, input);
            return;
        }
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

    /// <summary>
    /// A frame of the interlude: only the input, the UI's take of the pointer and the interlude
    /// itself. A focus change waits for the game's next frame.
    /// </summary>
    void RunInterlude(float realDelta, in InputFrame input)
    {
        Input.Snapshot(InputRelay?.Relay(input) ?? input);
        Ui.ProcessPointer(Input);
        if (!Interlude!.Tick(this, Math.Clamp(realDelta, 0f, 0.1f))) Interlude = null;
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
        // The frame that began an interlude keeps its scene load and its destroyed objects
        // until the interlude is over: the game's next frame must find them as it left them.
        if (Interlude == null) Scenes.EndOfFrame();
        Prefs.Tick(Clock.UnscaledTime);
    }

    /// <summary>Writes what is pending and gives the exit work its moment, in all at most <see cref="ExitWorkBudget"/>; called when the app closes.</summary>
    public void Shutdown()
    {
        Session.Bind();
        Prefs.Flush();
        var deadline = DateTime.UtcNow + ExitWorkBudget;
        foreach (var work in exitWork)
        {
            var left = deadline - DateTime.UtcNow;
            work.FinishWithin(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
        Audio.Shutdown();
    }
}
