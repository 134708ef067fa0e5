using Crease.Runtime.Hosting;

namespace Crease.Game.match;

/// <summary>Switches for long soak runs; a real match leaves them as they are.</summary>
public static class MatchRules
{
    /// <summary>False keeps every batsman in (no catch is taken, the stumps give nothing), so an innings runs to its last ball.</summary>
    static readonly SessionValue<bool> WicketsCanFallSlot = new(true);
    public static bool WicketsCanFall { get => WicketsCanFallSlot.Value; set => WicketsCanFallSlot.Value = value; }
}
