using Crease.Game.autoplay;

namespace Crease.Game.frontend;

public partial class Menu
{
    /// <summary>"WATCH A MATCH": the computer takes the player's seat for one quick match.</summary>
    public void OnWatchAMatch()
    {
        if (PageLocked || currentPage != "Menu") return;
        CanClick();
        WatchMode.Begin(Engine, continuous: false);
    }
}
