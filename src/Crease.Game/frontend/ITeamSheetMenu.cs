using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>The menu's statistics page, as a team sheet sees it: it is told which row was tapped.</summary>
public interface ITeamSheetMenu
{
    /// <summary>The menu controller behind the page; the sheet treats the page as open while it is alive.</summary>
    Behaviour Controller { get; }
    void OnClickTeamDetail(int id);
}
