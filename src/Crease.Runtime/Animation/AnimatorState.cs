namespace Crease.Runtime.Animation;

/// <summary>A state of a controller: a clip played at a speed, with the transitions leaving it.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = float.IsFinite(speed) && speed >= 0f ? speed : 1f;
        Index = index;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    public bool Loop => Clip.Loop;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal int Index { get; }

    /// <summary>
    /// The transitions an animator in this state tests, in order: those from any state (one into
    /// this state only if it may restart it), then its own.
    /// </summary>
    internal AnimatorTransition[] Tests { get; private set; } = Array.Empty<AnimatorTransition>();
    /// <summary>Of those, the ones that wait for an exit time: the only ones a step can make hold when nothing else changed.</summary>
    internal AnimatorTransition[] TimedTests { get; private set; } = Array.Empty<AnimatorTransition>();

    internal void OrderTests(List<AnimatorTransition> anyState)
    {
        var tests = new List<AnimatorTransition>(anyState.Count + transitions.Count);
        foreach (var t in anyState)
            if (t.To != this || t.CanTransitionToSelf) tests.Add(t);
        tests.AddRange(transitions);
        Tests = tests.ToArray();
        TimedTests = Array.FindAll(Tests, t => t.WaitsFor > 0f);
    }

    public override string ToString() => $"AnimatorState({Name})";
}
