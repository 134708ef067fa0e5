using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.frontend;

// The stadium's look on the menu's backdrop.
public sealed partial class Menu
{
    /// <summary>
    /// Dresses the backdrop as the chosen stadium. The stadium themes are not in the game yet:
    /// the backdrop keeps its laid-out look, and this is the one place that will apply them.
    /// </summary>
    public void SetTheme() => Log.Info($"Menu backdrop: stadium {GameData.GetCurrentStadium()} (themes not in the game yet)");
}
