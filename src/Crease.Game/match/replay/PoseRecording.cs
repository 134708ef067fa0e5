using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match.replay;

/// <summary>
/// The poses of a fixed set of objects (local position and rotation) and whether a fixed set of
/// renderers is shown, sampled at game times into a ring made once at its full size: a sample
/// copies values into it and allocates nothing. When full, the oldest sample gives way.
/// </summary>
public sealed class PoseRecording
{
    readonly SceneObject[] objects;
    readonly MeshRenderer[] renderers;
    readonly float[] times;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly bool[] shown;
    int first, count;

    public PoseRecording(IReadOnlyList<SceneObject> objects, IReadOnlyList<MeshRenderer> renderers, int capacity)
    {
        this.objects = objects.ToArray();
        this.renderers = renderers.ToArray();
        Capacity = Math.Max(1, capacity);
        times = new float[Capacity];
        positions = new Vector3[Capacity * this.objects.Length];
        rotations = new Quaternion[Capacity * this.objects.Length];
        shown = new bool[Capacity * this.renderers.Length];
    }

    public int Capacity { get; }
    public int Count => count;
    public int Objects => objects.Length;
    public float FirstTime => count > 0 ? times[first] : 0f;
    public float LastTime => count > 0 ? times[Slot(count - 1)] : 0f;

    public void Clear() => first = count = 0;

    /// <summary>
    /// Takes the poses as they stand now, stamped with the given game time. Without
    /// <paramref name="animatorPosed"/> the parts animators place keep what the ring held: reading them
    /// would make every figure be posed in full each sample, which only a picture needs.
    /// </summary>
    public void Record(float time, bool animatorPosed = true)
    {
        int slot;
        if (count < Capacity) slot = Slot(count++);
        else
        {
            slot = first;
            first = (first + 1) % Capacity;
        }
        times[slot] = time;
        int o = slot * objects.Length;
        for (int i = 0; i < objects.Length; i++)
        {
            if (!animatorPosed && objects[i].IsAnimatorPosed) continue;
            positions[o + i] = objects[i].LocalPosition;
            rotations[o + i] = objects[i].LocalRotation;
        }
        int r = slot * renderers.Length;
        for (int i = 0; i < renderers.Length; i++) shown[r + i] = renderers[i].Enabled;
    }

    /// <summary>The game time of the i-th sample, oldest first.</summary>
    public float TimeOf(int i) => times[Slot(i)];

    /// <summary>An object's recorded local position in the i-th sample.</summary>
    public Vector3 PositionOf(int obj, int i) => positions[Slot(i) * objects.Length + obj];

    /// <summary>An object's local position at a game time, between the samples either side.</summary>
    public Vector3 PositionAt(int obj, float time)
    {
        var (a, b, t) = Bracket(time);
        int n = objects.Length;
        return Vector3.Lerp(positions[a * n + obj], positions[b * n + obj], t);
    }

    /// <summary>Puts every object in its pose at the game time, between the samples either side; renderers as the earlier sample shows them.</summary>
    public void Apply(float time)
    {
        if (count == 0) return;
        var (a, b, t) = Bracket(time);
        int n = objects.Length;
        for (int i = 0; i < n; i++)
        {
            objects[i].LocalPosition = Vector3.Lerp(positions[a * n + i], positions[b * n + i], t);
            objects[i].LocalRotation = Quaternion.Slerp(rotations[a * n + i], rotations[b * n + i], t);
        }
        int m = renderers.Length;
        for (int i = 0; i < m; i++) renderers[i].Enabled = shown[a * m + i];
    }

    int Slot(int i) => (first + i) % Capacity;

    /// <summary>The ring slots of the samples either side of a time and the share of the way from one to the other.</summary>
    (int a, int b, float t) Bracket(float time)
    {
        if (count == 0) return (0, 0, 0f);
        if (time <= times[first]) return (first, first, 0f);
        int last = Slot(count - 1);
        if (time >= times[last]) return (last, last, 0f);
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (times[Slot(mid)] <= time) lo = mid; else hi = mid;
        }
        int sa = Slot(lo), sb = Slot(hi);
        float span = times[sb] - times[sa];
        return (sa, sb, span > 0f ? (time - times[sa]) / span : 0f);
    }
}
