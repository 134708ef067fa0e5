namespace Crease.Runtime;

/// <summary>
/// One registry of process-wide values. Classes with class-level state register a reset here
/// (usually from their static constructor); tests call <see cref="ResetAll"/> between runs.
/// </summary>
public static class StaticState
{
    static readonly List<Action> resets = new();

    public static void OnReset(Action reset) { lock (resets) resets.Add(reset); }

    public static void ResetAll()
    {
        Action[] copy;
        lock (resets) copy = resets.ToArray();
        foreach (var r in copy) r();
    }
}
