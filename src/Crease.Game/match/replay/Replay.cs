using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match.replay;

/// <summary>
/// One replay, run as an interlude between two frames of the match: the recorded poses are put
/// back frame by frame, from a television camera, at full speed and slowed near the bat or the
/// stumps, with the ball's tracking drawn. A tap, Enter or Escape skips it. At its end every
/// object, the camera and the HUD are put back exactly as the match left them.
/// </summary>
public sealed class Replay : IInterlude
{
    readonly ReplayDirector director;
    readonly ReplayPlan plan;
    readonly BallTracking tracking;
    readonly ReplayCamera tv = new();
    readonly List<(SceneObject o, bool active)> hud = new();
    Vector3 cameraPosition;
    Quaternion cameraRotation;
    float cameraLens;
    bool begun, trailWasEmitting, pressed;

    public Replay(ReplayDirector director, ReplayPlan plan, BallTracking tracking)
    {
        this.director = director;
        this.plan = plan;
        this.tracking = tracking;
        Clock = plan.Start;
    }

    public ReplayPlan Plan => plan;
    public BallTracking Tracking => tracking;
    /// <summary>The time of the recording being shown.</summary>
    public float Clock { get; private set; }
    /// <summary>Real seconds since the replay began.</summary>
    public float Elapsed { get; private set; }
    public bool Skipped { get; private set; }
    public bool Over { get; private set; }

    public bool Tick(Engine engine, float realDelta)
    {
        if (!begun) Begin(engine.Input.LastDevice);
        else
        {
            if (engine.Input.PointerDown) pressed = true;
            if (SkipAsked(engine.Input))
            {
                Skipped = true;
                return Finish();
            }
            Elapsed += realDelta;
            Clock += realDelta * plan.SpeedAt(Clock);
        }
        if (Clock >= plan.End) return Finish();
        Show(realDelta);
        return true;
    }

    /// <summary>A tap made during the replay, or confirm (Enter) or back (Escape).</summary>
    bool SkipAsked(InputState input) =>
        (pressed && input.PointerUp) || input.ActionDown(InputActions.Confirm) || input.BackPressed;

    void Begin(InputDevice device)
    {
        begun = true;
        director.ShowSkipHint(device);
        director.live.Clear();
        director.live.Record(0f);
        if (director.cameraObject is { } cam)
        {
            cameraPosition = cam.LocalPosition;
            cameraRotation = cam.LocalRotation;
            cameraLens = cam.GetComponent<Camera>()?.FieldOfView ?? 0f;
        }
        foreach (var o in director.hiddenInReplay)
        {
            hud.Add((o, o.ActiveSelf));
            o.SetActive(false);
        }
        if (director.trail is { } trail)
        {
            trailWasEmitting = trail.Emitting;
            trail.Emitting = false;
            trail.Clear();
        }
        director.overlay?.SetActive(true);
        director.replayTab?.SetActive(true);
        director.SetVerdict("");
        director.tracking?.Show(tracking);
    }

    void Show(float realDelta)
    {
        director.recording.Apply(Clock);
        director.tracking?.Reveal(Clock);
        if (director.tracking is { ProjectionShown: true }) director.SetVerdict(BallTracking.TextOf(tracking.Verdict));
        else if (plan.Shot == ReplayShot.Bowled && Clock >= director.moments.TimeOf(ReplayMoment.Stumps)) director.SetVerdict(BallTracking.TextOf(StumpsVerdict.HitThem));
        director.SetSlowMotion(plan.SpeedAt(Clock) < 1f);
        var ball = director.recording.PositionAt(ReplayDirector.BallObject, Clock);
        tv.Frame(plan, director.moments, Clock, ball, realDelta, first: Elapsed == 0f);
        if (director.cameraObject is { } cam)
        {
            cam.LocalPosition = tv.Position;
            cam.LocalRotation = tv.Rotation;
            if (cam.GetComponent<Camera>() is { } lens) lens.FieldOfView = tv.FieldOfView;
        }
    }

    bool Finish()
    {
        Over = true;
        director.live.Apply(0f);
        if (director.cameraObject is { } cam)
        {
            cam.LocalPosition = cameraPosition;
            cam.LocalRotation = cameraRotation;
            if (cam.GetComponent<Camera>() is { } lens) lens.FieldOfView = cameraLens;
        }
        foreach (var (o, active) in hud) o.SetActive(active);
        hud.Clear();
        if (director.trail is { } trail)
        {
            trail.Clear();
            trail.Emitting = trailWasEmitting;
        }
        director.tracking?.Hide();
        director.overlay?.SetActive(false);
        director.replayTab?.SetActive(false);
        director.OnReplayOver(this);
        return false;
    }
}
