/*
 * Keeps two lists, delayed method calls and running routines, and moves both on when RunDue is
 * called. Cancelling and stopping mostly just set a flag, which the loops check before acting;
 * RunDue and Clear later remove the flagged entries. Within a pass, delayed calls run before
 * routines. A routine holds a stack of enumerators, and Step runs the top one until it yields a
 * wait, which RunDue then tests on later passes.
 */
using System.Collections;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Timing;

/// <summary>Delayed calls by method name and step-wise routines, both on game time.</summary>
public sealed class Scheduler
{
    sealed class Delayed
    {
        public required Behaviour Target;
        public required string Method;
        public float DueTime;
        public float Interval;
        public bool Cancelled;
    }

    readonly Clock clock;
    readonly List<Delayed> delayed = new();
    readonly List<Coroutine> routines = new();
    readonly List<Delayed> dueBuffer = new();

    public Scheduler(Clock clock) => this.clock = clock;

    public int PendingCalls => delayed.Count(d => !d.Cancelled);
    public int RunningRoutines => routines.Count(r => !r.IsDone);

    public void Invoke(Behaviour target, string method, float delay, float interval)
    {
        // A negative delay counts as zero, and an interval of zero or less makes the call run
        // once.
        delayed.Add(new Delayed { Target = target, Method = method, DueTime = clock.Time + MathF.Max(0f, delay), Interval = interval });
    }

    public void CancelInvoke(Behaviour target, string? method)
    {
        foreach (var d in delayed)
            if (d.Target == target && (method == null || d.Method == method)) d.Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string method) =>
        delayed.Any(d => !d.Cancelled && d.Target == target && d.Method == method);

    public Coroutine StartCoroutine(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        routines.Add(c);
        // The first step runs here, so the code up to the first wait has finished before the
        // caller receives the Coroutine.
        Step(c);
        return c;
    }

    public void StopCoroutine(Coroutine c) => c.IsDone = true;

    public void StopAllCoroutines(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>Ends everything (a scene load).</summary>
    public void Clear(Func<Behaviour, bool> survives)
    {
        foreach (var d in delayed) if (!survives(d.Target)) d.Cancelled = true;
        foreach (var r in routines) if (!survives(r.Owner)) r.IsDone = true;
        delayed.RemoveAll(d => d.Cancelled);
        routines.RemoveAll(r => r.IsDone);
    }

    /// <summary>Runs the delayed calls and routine steps that are due; nothing moves at time scale 0.</summary>
    public void RunDue()
    {
        float now = clock.Time;
        dueBuffer.Clear();
        // Due calls are copied out first because a called method may itself use Invoke, and adding
        // to the list during its enumeration would throw.
        foreach (var d in delayed)
            if (!d.Cancelled && d.DueTime <= now) dueBuffer.Add(d);
        // The sort is not stable, so calls with equal due times have no guaranteed order.
        dueBuffer.Sort((a, b) => a.DueTime.CompareTo(b.DueTime));
        foreach (var d in dueBuffer)
        {
            // An earlier call in this same pass may have cancelled this one.
            if (d.Cancelled) continue;
            if (!d.Target.IsAlive()) { d.Cancelled = true; continue; }
            // The entry is updated before the call, so a one-shot no longer counts as pending
            // inside its own method. Repeats count from the due time, not from now, and run once
            // per pass: due at 1.0 with interval 0.5 and now 2.2, it runs once and is due at 1.5,
            // so it catches up on the next pass.
            if (d.Interval > 0f) d.DueTime += d.Interval; else d.Cancelled = true;
            if (!Messages.Call(d.Target, d.Method))
                Log.Error($"Invoke: {d.Target.GetType().Name} has no method {d.Method}");
        }
        delayed.RemoveAll(d => d.Cancelled);

        // Fixing the count leaves routines started during this loop for the next pass;
        // StartCoroutine has already given them their first step.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive()) { r.IsDone = true; continue; }
            // A condition replaces the time and frame tests. It is cleared before stepping, or it
            // would also govern the routine's next wait.
            if (r.Until != null) { if (!r.Until()) continue; r.Until = null; }
            else if (r.ResumeAt > now || r.WaitFrame >= clock.FrameCount) continue;
            Step(r);
        }
        routines.RemoveAll(r => r.IsDone);
    }

    // A lambda here would capture the pattern variable, and C# makes that closure on every pass of the loop.
    static Func<bool> WhenDone(Coroutine other) => () => other.IsDone;

    /// <summary>Advances a routine to its next wait.</summary>
    void Step(Coroutine c)
    {
        while (!c.IsDone)
        {
            if (!c.Owner.IsAlive()) { c.IsDone = true; return; }
            var top = c.Stack.Peek();
            bool more;
            // An exception ends this routine with all its nested enumerators, while the other
            // routines go on.
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error($"Routine of {c.Owner.GetType().Name} failed: {ex}");
                c.IsDone = true;
                return;
            }
            if (!more)
            {
                // When a nested enumerator ends, the outer one continues in the same step, with no
                // frame in between.
                c.Stack.Pop();
                if (c.Stack.Count == 0) { c.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    c.ResumeAt = clock.Time;
                    // A yield in frame 10 resumes once FrameCount reaches 11, even if game time
                    // has not moved.
                    c.WaitFrame = clock.FrameCount;
                    return;
                case WaitForSeconds w:
                    c.ResumeAt = clock.Time + w.Seconds;
                    return;
                case WaitUntil u:
                    c.Until = u.Condition;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    // A routine that was stopped or failed also counts as done, so the waiting one
                    // goes on.
                    c.Until = WhenDone(other);
                    return;
                default:
                    c.ResumeAt = clock.Time;
                    c.WaitFrame = clock.FrameCount;
                    return;
            }
        }
    }
}
