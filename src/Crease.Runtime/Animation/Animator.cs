using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Animation;

/// <summary>
/// Plays a controller on the parts below its object: reads the named parameters, follows the
/// transitions, cross-fades poses and fires clip events on the object's behaviours. Stepped by
/// the animation system on game time, so it stands still at time scale 0.
/// </summary>
public sealed class Animator : Component
{
    AnimatorController? controller;
    float[] values = Array.Empty<float>();
    HashSet<string>? warned;

    readonly AnimatorPose pose = new();

    AnimatorStateRun current, previous;
    bool hasPrevious, fading;
    float fadeElapsed, fadeDuration;
    // Bumped at every change of state, so a clip event that changes state stops the old step.
    int serial;
    // Bumped when a parameter takes a new value. A transition that waits for no exit time gives the
    // answer of its last test while the state entry, the parameters and the controller are the same.
    int parameterChanges;
    int testedSerial = -1, testedChanges, testedVersion;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            pose.Unbind();
            values = Array.Empty<float>();
            SyncParameters();
            fading = hasPrevious = false;
            current = controller?.DefaultState is { } s ? new AnimatorStateRun(s) : default;
            serial++;
        }
    }

    /// <summary>Playback rate of every state (1 = as authored).</summary>
    public float Speed { get; set; } = 1f;
    public bool Enabled { get; set; } = true;

    public string CurrentStateName => current.State?.Name ?? "";
    /// <summary>Progress of the current state: 0 at its start, 1 at its clip's end, growing past 1 as a clip loops.</summary>
    public float NormalizedTime => current.NormalizedTime;
    public bool IsInTransition => fading;

    // ---- parameters ----

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public int GetInteger(string name) => (int)MathF.Round(Get(name, AnimatorParameterType.Int));

    void Set(string name, AnimatorParameterType type, float value)
    {
        int i = Lookup(name, type);
        if (i < 0) return;
        if (values[i] != value) parameterChanges++;
        values[i] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        int i = Lookup(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    int Lookup(string name, AnimatorParameterType type)
    {
        SyncParameters();
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i < 0)
        {
            WarnOnce(name, $"Animator on {OwnerName}: no parameter '{name}' in {controller?.Name ?? "no controller"}; ignored");
            return -1;
        }
        var declared = controller!.Parameters[i].Type;
        if (declared != type)
        {
            WarnOnce(name, $"Animator on {OwnerName}: parameter '{name}' is a {declared}, not a {type}; ignored");
            return -1;
        }
        return i;
    }

    /// <summary>Parameters added to the controller after it was assigned start at their defaults.</summary>
    void SyncParameters()
    {
        if (controller == null || values.Length == controller.Parameters.Count) return;
        int old = values.Length;
        Array.Resize(ref values, controller.Parameters.Count);
        for (int i = old; i < values.Length; i++) values[i] = controller.Parameters[i].Default;
    }

    // ---- playing states ----

    /// <summary>Jumps to the named state now, from its start, with no fade.</summary>
    public void Play(string stateName)
    {
        var state = FindState(stateName);
        if (state == null) return;
        fading = hasPrevious = false;
        current = new AnimatorStateRun(state);
        serial++;
    }

    /// <summary>Moves to the named state from its start, blending from the present pose over seconds.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var state = FindState(stateName);
        if (state != null) Enter(state, seconds);
    }

    AnimatorState? FindState(string stateName)
    {
        var state = controller?.FindState(stateName);
        if (state == null)
            WarnOnce("state:" + stateName, $"Animator on {OwnerName}: no state '{stateName}' in {controller?.Name ?? "no controller"}; ignored");
        return state;
    }

    void Enter(AnimatorState state, float fade)
    {
        if (fade > 0f && pose.IsBound)
        {
            // Fade from the pose last shown, which also covers a fade cut short by another.
            pose.FadeFromShown();
            previous = current;
            hasPrevious = current.State != null;
            fading = true;
            fadeElapsed = 0f;
            fadeDuration = fade;
        }
        else
        {
            fading = hasPrevious = false;
        }
        current = new AnimatorStateRun(state);
        serial++;
    }

    // ---- the frame step ----

    internal void Step(float gameDelta)
    {
        if (controller == null || current.State == null) return;
        if (!pose.Fits(controller, current.State, hasPrevious ? previous.State : null)) pose.Bind(controller, Owner, OwnerName);
        float delta = gameDelta * Speed;
        if (!(delta > 0f)) return;

        int stepSerial = serial;
        var start = current;
        var run = current;
        if (!Advance(ref run, delta, stepSerial)) { Pose(); return; }
        current = run;

        if (fading)
        {
            if (hasPrevious)
            {
                var old = previous;
                if (!Advance(ref old, delta, stepSerial)) { Pose(); return; }
                previous = old;
            }
            fadeElapsed += delta;
            if (fadeElapsed >= fadeDuration) fading = hasPrevious = false;
        }

        var next = PickTransition(start);
        if (next != null)
        {
            ConsumeTriggers(next);
            Enter(next.To, next.FadeDuration);
        }
        Pose();
    }

    /// <summary>The first transition that holds now the current state has played on from where it was at the start of the step.</summary>
    AnimatorTransition? PickTransition(in AnimatorStateRun start)
    {
        var c = controller!;
        // None held at the last test (or the state would have changed), so only the timed ones can now.
        bool timedOnly = testedSerial == serial && testedChanges == parameterChanges && testedVersion == c.Version;
        testedSerial = serial;
        testedChanges = parameterChanges;
        testedVersion = c.Version;

        var state = current.State!;
        var tests = timedOnly ? state.TimedTests : state.Tests;
        if (tests.Length == 0) return null;
        float before = start.NormalizedTime, after = current.NormalizedTime;
        for (int i = 0; i < tests.Length; i++)
            if (Holds(tests[i], before, after)) return tests[i];
        return null;
    }

    bool Holds(AnimatorTransition t, float before, float after)
    {
        float exit = t.WaitsFor;
        if (exit > 0f && !ExitReached(exit, before, after, current.State!.Loop)) return false;
        var conditions = t.conditions;
        var parameters = t.ParameterIndices;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i], parameters[i])) return false;
        return true;
    }

    /// <summary>A clip that plays once waits at its end; a looping one reaches the exit time once a pass.</summary>
    static bool ExitReached(float exit, float before, float after, bool loop)
    {
        if (!loop) return after >= MathF.Min(exit, 1f) - 1e-5f;
        float phase = exit - MathF.Floor(exit);
        if (phase <= 0f) phase = 1f;
        float crossing = MathF.Floor(after - phase) + phase;
        return crossing > before && crossing <= after && crossing >= exit - 1e-5f;
    }

    bool Holds(AnimatorCondition c, int i)
    {
        if (i < 0)
        {
            WarnOnce(c.Parameter, $"Animator on {OwnerName}: a transition reads unknown parameter '{c.Parameter}'");
            return false;
        }
        float v = values[i];
        return c.Mode switch
        {
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => MathF.Round(v) == MathF.Round(c.Threshold),
            ConditionMode.NotEquals => MathF.Round(v) != MathF.Round(c.Threshold),
            ConditionMode.IsTrue or ConditionMode.Trigger => v != 0f,
            ConditionMode.IsFalse => v == 0f,
            _ => false,
        };
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            if (c.Mode != ConditionMode.Trigger) continue;
            int i = t.ParameterIndices[k];
            if (i >= 0 && values[i] != 0f) { values[i] = 0f; parameterChanges++; }
        }
    }

    // ---- time and events ----

    const int MaxPassesPerStep = 4;

    /// <summary>Moves a run on and fires the events it passes; false when an event changed the state.</summary>
    bool Advance(ref AnimatorStateRun run, float delta, int stepSerial)
    {
        var clip = run.State!.Clip;
        float duration = clip.Duration;
        float step = delta * run.State.Speed;
        if (!(step > 0f)) return true;

        if (!clip.Loop)
        {
            if (run.Local >= duration && !run.Fresh) return true;
            float end = MathF.Min(run.Local + step, duration);
            bool ok = Fire(clip, run.Local, end, run.Fresh, stepSerial);
            run.Local = end;
            run.Fresh = false;
            return ok;
        }

        float local = run.Local, remaining = step;
        bool fresh = run.Fresh;
        int passes = 0;
        while (true)
        {
            float end = local + remaining;
            if (end < duration)
            {
                bool ok = Fire(clip, local, end, fresh, stepSerial);
                run.Local = end;
                run.Fresh = false;
                return ok;
            }
            if (!Fire(clip, local, duration, fresh, stepSerial)) return false;
            remaining = end - duration;
            local = 0f;
            fresh = true;
            run.Loops++;
            // A huge step (a very short clip) plays a few passes, not thousands.
            if (++passes >= MaxPassesPerStep) remaining %= duration;
        }
    }

    bool Fire(AnimationClip clip, float from, float to, bool includeFrom, int stepSerial)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            Dispatch(e, clip);
            if (serial != stepSerial || !this.IsAlive()) return false;
        }
        return true;
    }

    void Dispatch(in AnimationEvent e, AnimationClip clip)
    {
        bool received = false;
        var components = Owner.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.IsAlive())
                received |= Messages.Call(b, e.Method, e.Argument);
        if (!received)
            WarnOnce("event:" + e.Method, $"Animation event {e.Method} of clip {clip.Name} has no receiver on {OwnerName}");
    }

    // ---- poses ----

    /// <summary>Records this step's pose; the parts take it when they are next looked at.</summary>
    void Pose()
    {
        float w = 1f;
        if (fading)
        {
            w = fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
            w = w * w * (3f - 2f * w);
        }
        pose.Show(current.State!, current.Local, fading, w);
    }

    protected internal override void OnDestroyed() => pose.Release();

    // ---- diagnostics ----

    string OwnerName => IsAttached ? Owner.Name : "(detached)";

    void WarnOnce(string key, string message)
    {
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(key)) Log.Warning(message);
    }
}
