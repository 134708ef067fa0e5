using System.Numerics;

namespace Crease.Game.match.replay;

/// <summary>When and where each moment of one delivery happened; the first report of a moment counts.</summary>
public sealed class DeliveryMoments
{
    static readonly int Kinds = Enum.GetValues<ReplayMoment>().Length;
    readonly float[] times = new float[Kinds];
    readonly Vector3[] places = new Vector3[Kinds];

    public DeliveryMoments() => Clear();

    public void Clear() => Array.Fill(times, float.NaN);

    public void Note(ReplayMoment moment, float time, Vector3 where)
    {
        if (Has(moment)) return;
        times[(int)moment] = time;
        places[(int)moment] = where;
    }

    public bool Has(ReplayMoment moment) => !float.IsNaN(times[(int)moment]);
    public float TimeOf(ReplayMoment moment) => times[(int)moment];
    public Vector3 PlaceOf(ReplayMoment moment) => places[(int)moment];

    /// <summary>The first of the given moments that happened, by time.</summary>
    public ReplayMoment? FirstOf(ReadOnlySpan<ReplayMoment> moments)
    {
        ReplayMoment? best = null;
        foreach (var m in moments)
            if (Has(m) && (best == null || TimeOf(m) < TimeOf(best.Value))) best = m;
        return best;
    }
}
