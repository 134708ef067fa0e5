namespace Crease.Runtime.Timing;

/// <summary>Yielded by a routine: resume after this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume once the condition holds (checked each frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running routine; pass it to StopCoroutine to end it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Scenes.Behaviour owner, System.Collections.IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Scenes.Behaviour Owner { get; }
    internal Stack<System.Collections.IEnumerator> Stack { get; } = new();
    internal float ResumeAt;
    internal Func<bool>? Until;
    /// <summary>The frame of a one-frame wait: the routine goes on in a later frame (a field, so waiting allocates nothing).</summary>
    internal long WaitFrame = -1;
    public bool IsDone { get; internal set; }
}
