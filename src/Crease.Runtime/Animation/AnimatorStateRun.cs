namespace Crease.Runtime.Animation;

/// <summary>Where an animator is in one state: passes completed and time into the current pass.</summary>
internal struct AnimatorStateRun
{
    public AnimatorState? State;
    public int Loops;
    public float Local;
    /// <summary>Set on entry and at each new pass, so events at time 0 fire too.</summary>
    public bool Fresh;

    public AnimatorStateRun(AnimatorState state)
    {
        State = state;
        Loops = 0;
        Local = 0f;
        Fresh = true;
    }

    public readonly float NormalizedTime => State == null ? 0f : Loops + Local / State.Clip.Duration;
}
