using System.Numerics;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.match.replay;

/// <summary>
/// Records each delivery as it is played (the poses of the ball and every figure, into a ring
/// made with the scene) and replays the last one: when asked (the REPLAY button, the R key) from
/// the end of a delivery until the next run-up, and by itself after a wicket or a six unless the
/// setting says not. A replay is an interlude: the match waits for it and goes on as it was.
/// </summary>
public sealed class ReplayDirector : Behaviour
{
    static readonly SessionValue<ReplayDirector?> instanceSlot = new(default(ReplayDirector?));
    public static ReplayDirector? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    /// <summary>Replays shown by themselves in this session (after wickets and sixes).</summary>
    static readonly SessionValue<int> ShownByThemselvesSlot = new(0);
    public static int ShownByThemselves { get => ShownByThemselvesSlot.Value; set => ShownByThemselvesSlot.Value = value; }

    /// <summary>Samples a second of game time.</summary>
    public const float SampleRate = 60f;
    /// <summary>What the ring holds: the run-up's end and the longest replay after the release.</summary>
    public const float RecordSeconds = ReplayPlan.MaxSeconds + ReplayPlan.LeadSeconds + 1.3f;
    /// <summary>The ball is the recording's first object.</summary>
    public const int BallObject = 0;
    /// <summary>The action that asks for the replay (R and the pad's select button unless bound anew, see <see cref="state.Controls"/>).</summary>
    public const string ReplayAction = "replay";

    public GameManager? gm;
    public SceneObject? replayButton, overlay, replayTab, scoreBug, cameraObject, slowMotion;
    /// <summary>What the replay hides and its end shows again as it was: the HUD but the score bug, and the bug's top row.</summary>
    public List<SceneObject> hiddenInReplay = new();
    public UiText? verdictText, skipHint;
    public TrackingView? tracking;
    public Trail? trail;
    /// <summary>The roots whose objects are recorded (the ball first); pieces that follow a joint are left to follow it.</summary>
    public List<SceneObject> recorded = new();

    internal PoseRecording recording = null!;
    /// <summary>The match as it stood when a replay began: what its end puts back.</summary>
    internal PoseRecording live = null!;
    internal readonly DeliveryMoments moments = new();
    bool open, ready;
    float nextSampleAt, releasedAt = float.NaN;
    bool drawn;

    /// <summary>The replay running, if any.</summary>
    public Replay? Current { get; private set; }
    /// <summary>The last delivery can be replayed.</summary>
    public bool HasReplay => ready && recording.Count > 1;

    static readonly ReplayMoment[] AfterPitch = { ReplayMoment.Struck, ReplayMoment.Pad, ReplayMoment.Keeper, ReplayMoment.Stumps };

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        var objects = RecordedParts.Objects(recorded);
        var renderers = RecordedParts.BallRenderers(objects);
        recording = new PoseRecording(objects, renderers, (int)MathF.Ceiling(RecordSeconds * SampleRate));
        live = new PoseRecording(objects, renderers, 1);
        cameraObject ??= CricketCamera.instance?.Owner;
        replayButton?.SetActive(false);
        overlay?.SetActive(false);
    }

    // A run that never prepares a picture (headless autoplay) never shows a replay's figures.
    public override void OnBeforeDraw() => drawn = true;

    public override void LateUpdate()
    {
        // A replay asked for this frame shows the last delivery: the next one's recording waits for its end.
        if (gm == null || recording == null || Current != null) return;
        var phase = gm.delivery.Phase;
        bool inPlay = phase is DeliveryPhase.RunUp or DeliveryPhase.BallInPlay;
        if (inPlay && !open) Open();
        if (open)
        {
            if (!inPlay) Close();
            else Sample();
        }
        bool offered = ready && !open && Time.timeScale > 0f;
        if (replayButton != null && replayButton.ActiveSelf != offered) replayButton.SetActive(offered);
        if (offered && GameInput.ActionDown(ReplayAction)) Play();
    }

    void Open()
    {
        open = true;
        ready = false;
        recording.Clear();
        moments.Clear();
        releasedAt = float.NaN;
        nextSampleAt = Time.time;
    }

    void Close()
    {
        if (!open) return;
        Sample();
        open = false;
        ready = moments.Has(ReplayMoment.Release);
    }

    void Sample()
    {
        float now = Time.time;
        if (now < nextSampleAt) return;
        // Nothing after the longest replay is needed: the ring keeps the release.
        if (!float.IsNaN(releasedAt) && now > releasedAt + ReplayPlan.MaxSeconds) return;
        recording.Record(now, animatorPosed: drawn);
        nextSampleAt = now + 1f / SampleRate - 1e-4f;
    }

    /// <summary>A moment of the delivery being recorded, where the ball is now; the first report counts.</summary>
    public static void Note(ReplayMoment moment, Vector3 where)
    {
        var d = instance;
        if (!d.IsAlive() || !d.open) return;
        if (moment == ReplayMoment.Release && float.IsNaN(d.releasedAt)) d.releasedAt = d.Time.time;
        // A bounce after the bat, the pads or the gloves is not where the ball pitched.
        if (moment == ReplayMoment.Pitch && d.moments.FirstOf(AfterPitch) != null) return;
        d.moments.Note(moment, d.Time.time, where);
    }

    /// <summary>A wicket or a six: the replay runs by itself unless the setting is off. True when it runs.</summary>
    public static bool PlayByItself()
    {
        var d = instance;
        if (!d.IsAlive() || !GameData.AutoReplaysOn()) return false;
        d.Close();
        if (!d.Play()) return false;
        ShownByThemselves++;
        return true;
    }

    /// <summary>Replays the last delivery, from after this frame. False when there is none or one is running.</summary>
    public bool Play()
    {
        if (!HasReplay || Current != null) return false;
        var track = BallTracking.Of(recording, BallObject, moments, ReplayPlan.ShotOf(moments), tracking?.PathPoints ?? 2, Engine.Physics.Gravity.Y);
        var plan = ReplayPlan.For(moments, recording.FirstTime, recording.LastTime, track.StumpsTime);
        var replay = new Replay(this, plan, track);
        if (!Engine.BeginInterlude(replay)) return false;
        Current = replay;
        replayButton?.SetActive(false);
        Log.Info($"Replay of the last ball ({plan.Shot}, {plan.End - plan.Start:0.0} s of play)");
        return true;
    }

    /// <summary>The REPLAY button.</summary>
    public void OnReplayClick() => Play();

    internal void OnReplayOver(Replay replay)
    {
        if (Current == replay) Current = null;
    }

    internal void SetVerdict(string text)
    {
        if (verdictText == null) return;
        if (verdictText.Text != text) verdictText.Text = text;
        var plate = verdictText.Owner.Parent;
        bool shown = text != "";
        if (plate != null && plate.ActiveSelf != shown) plate.SetActive(shown);
    }

    /// <summary>How to skip, for the device used last: confirm and back as the player has bound them, or the pad's A and B.</summary>
    internal void ShowSkipHint(InputDevice device)
    {
        if (skipHint == null) return;
        skipHint.Text = device == InputDevice.Gamepad ? "A OR B TO SKIP"
            : $"TAP, {state.Controls.KeysText(state.Controls.Confirm)} OR {state.Controls.KeysText(state.Controls.Back)} TO SKIP";
    }

    internal void SetSlowMotion(bool slowed)
    {
        if (slowMotion != null && slowMotion.ActiveSelf != slowed) slowMotion.SetActive(slowed);
    }
}
