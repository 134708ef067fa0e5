using Crease.Runtime.Scenes;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;

namespace Crease.Game;

/// <summary>
/// The development shortcuts (W and I jump a match to its end). They skip play and pay rewards
/// on whatever totals stand, so a plain start never listens to them: only a run started with
/// `--debug-keys` or in a named scene does.
/// </summary>
public static class DebugKeys
{
    static readonly SessionValue<bool> EnabledSlot = new(false);
    public static bool Enabled { get => EnabledSlot.Value; set => EnabledSlot.Value = value; }

    /// <summary>The key went down this frame and the shortcuts are switched on.</summary>
    public static bool Pressed(Behaviour asking, Key key) => Enabled && asking.GameInput.GetKeyDown(key);
}
