namespace Crease.Runtime.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, if
/// set, the exit time has come; the poses cross-fade over <see cref="FadeDuration"/> seconds.
/// Triggers a transition reads are used up when it fires. A transition with neither a
/// condition nor an exit time leaves when the clip ends.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> conditions = new();
    readonly AnimatorController controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        From = from;
        To = to;
    }

    /// <summary>None for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    /// <summary>Normalized time of the source state after which the transition may fire; none for any time.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>Cross-fade in seconds of game time; 0 cuts.</summary>
    public float FadeDuration { get; private set; }
    /// <summary>A from-any-state transition may restart the state it leads to only when this is set.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>The controller's index of each condition's parameter (-1: unknown), so a test looks up no name.</summary>
    internal int[] ParameterIndices { get; private set; } = Array.Empty<int>();
    /// <summary>The normalized time the transition waits for; 0 when it waits only for its conditions.</summary>
    internal float WaitsFor { get; private set; } = 1f;

    internal void Prepare(AnimatorController owner)
    {
        var indices = new int[conditions.Count];
        for (int k = 0; k < indices.Length; k++) indices[k] = owner.IndexOfParameter(conditions[k].Parameter);
        ParameterIndices = indices;
        WaitsFor = ExitTime ?? (conditions.Count == 0 ? 1f : 0f);
    }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        controller.Changed();
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, ConditionMode.Trigger);
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, ConditionMode.IsTrue);
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IsFalse);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => When(parameter, ConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, ConditionMode.Equals, value);
    public AnimatorTransition WhenNotEquals(string parameter, int value) => When(parameter, ConditionMode.NotEquals, value);

    /// <summary>Fires once the source state has played this far (1 = the clip's end; a looping clip at each pass).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 1f;
        controller.Changed();
        return this;
    }

    public AnimatorTransition OnClipEnd() => AtExitTime(1f);

    public AnimatorTransition Fade(float seconds)
    {
        FadeDuration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        controller.Changed();
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        controller.Changed();
        return this;
    }

    public override string ToString() => $"AnimatorTransition({From?.Name ?? "Any"} -> {To.Name})";
}
