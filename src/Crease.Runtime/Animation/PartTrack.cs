using System.Numerics;
using Crease.Runtime.Mathematics;

namespace Crease.Runtime.Animation;

/// <summary>
/// Keyframed local position and/or rotation of one part, named by its path below the animated
/// object ("D_Player/D_Shirt"). Positions blend linearly and rotations spherically; a smooth
/// track eases in and out of every key.
/// </summary>
public sealed class PartTrack
{
    readonly List<Keyframe<Vector3>> positions = new();
    readonly List<Keyframe<Quaternion>> rotations = new();

    internal PartTrack(string path) => Path = path;

    public string Path { get; }
    public bool IsSmooth { get; private set; }
    public IReadOnlyList<Keyframe<Vector3>> Positions => positions;
    public IReadOnlyList<Keyframe<Quaternion>> Rotations => rotations;
    public bool HasPosition => positions.Count > 0;
    public bool HasRotation => rotations.Count > 0;

    public PartTrack Position(float time, Vector3 localPosition)
    {
        Insert(positions, new Keyframe<Vector3>(time, localPosition));
        return this;
    }

    public PartTrack Position(float time, float x, float y, float z) => Position(time, new Vector3(x, y, z));

    public PartTrack Rotation(float time, Quaternion localRotation)
    {
        Insert(rotations, new Keyframe<Quaternion>(time, Quaternion.Normalize(localRotation)));
        return this;
    }

    /// <summary>A rotation key from Euler angles in degrees (z, then x, then y).</summary>
    public PartTrack Rotation(float time, float x, float y, float z) => Rotation(time, MathX.Euler(x, y, z));

    public PartTrack Rotation(float time, Vector3 eulerDegrees) => Rotation(time, MathX.Euler(eulerDegrees));

    /// <summary>Eases in and out of every key instead of moving at a constant rate.</summary>
    public PartTrack Smooth(bool smooth = true)
    {
        IsSmooth = smooth;
        return this;
    }

    public Vector3 SamplePosition(float time)
    {
        int i = Segment(positions, time, out float t);
        if (i < 0) return positions.Count == 0 ? Vector3.Zero : positions[^1].Value;
        return Vector3.Lerp(positions[i].Value, positions[i + 1].Value, Shape(t));
    }

    public Quaternion SampleRotation(float time)
    {
        int i = Segment(rotations, time, out float t);
        if (i < 0) return rotations.Count == 0 ? Quaternion.Identity : rotations[^1].Value;
        return Quaternion.Slerp(rotations[i].Value, rotations[i + 1].Value, Shape(t));
    }

    float Shape(float t) => IsSmooth ? t * t * (3f - 2f * t) : t;

    /// <summary>
    /// The key before time and the fraction toward the next; -1 with fewer than two keys or past
    /// the last one (the part then holds the last key). Before the first key it holds the first.
    /// </summary>
    static int Segment<T>(List<Keyframe<T>> keys, float time, out float fraction)
    {
        fraction = 0f;
        int n = keys.Count;
        if (n < 2) return -1;
        if (time <= keys[0].Time) return 0;
        for (int i = 0; i < n - 1; i++)
        {
            if (time > keys[i + 1].Time) continue;
            float span = keys[i + 1].Time - keys[i].Time;
            fraction = span <= 1e-6f ? 1f : (time - keys[i].Time) / span;
            return i;
        }
        return -1;
    }

    static void Insert<T>(List<Keyframe<T>> keys, Keyframe<T> key)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        if (i > 0 && MathF.Abs(keys[i - 1].Time - key.Time) < 1e-6f) keys[i - 1] = key;
        else keys.Insert(i, key);
    }
}
