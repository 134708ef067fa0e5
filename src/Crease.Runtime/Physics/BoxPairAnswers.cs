using System.Numerics;
using System.Runtime.InteropServices;

namespace Crease.Runtime.Physics;

/// <summary>
/// Last plain answers of box-against-box trigger tests. A fielder's watch zone moves a little at
/// every step and meets the same rope segments and boards again; while the two boxes have moved
/// less in all than the room the last answer had, it still stands.
/// </summary>
internal sealed class BoxPairAnswers
{
    struct Answer
    {
        public bool Overlaps;
        /// <summary>How far the boxes' points may move in all before the answer could change; 0 or less: no answer kept.</summary>
        public float Clearance;
        public Vector3 CentreA, CentreB, SizeA, SizeB;
        public Quaternion RotationA, RotationB;
    }

    readonly Dictionary<long, Answer> answers = new();

    /// <summary>Whether box A (tested from its side) overlaps box B; null where only the general test can tell.</summary>
    public bool? Overlaps(int idA, Vector3 ca, Quaternion qa, Vector3 ea, int idB, Vector3 cb, Quaternion qb, Vector3 eb)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(answers, ((long)idA << 32) | (uint)idB, out _);
        if (last.Clearance > 0f && last.SizeA == ea && last.SizeB == eb
            && Moved(last.CentreA, last.RotationA, ca, qa, ea) + Moved(last.CentreB, last.RotationB, cb, qb, eb) < last.Clearance)
            return last.Overlaps;
        var answer = Overlap.BoxBox(ca, qa, ea, cb, qb, eb, out float clearance);
        last = new Answer
        {
            Overlaps = answer == true, Clearance = answer.HasValue ? clearance : 0f,
            CentreA = ca, CentreB = cb, SizeA = ea, SizeB = eb, RotationA = qa, RotationB = qb,
        };
        return answer;
    }

    public void Clear() => answers.Clear();

    /// <summary>
    /// The furthest any point of the box has moved: its centre's move plus what the turn moves
    /// its corners (a turn by θ moves a point at r by 2r·sin(θ/2), at most 2r·|q₁ − q₀|).
    /// </summary>
    static float Moved(Vector3 c0, Quaternion q0, Vector3 c1, Quaternion q1, Vector3 size)
    {
        float chord = MathF.Sqrt(MathF.Min((q1 - q0).LengthSquared(), (q1 + q0).LengthSquared()));
        return Vector3.Distance(c0, c1) + size.Length() * chord;
    }
}
