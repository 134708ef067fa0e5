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

    public override string ToString() => $"AnimatorState({Name})";
}
