/*
 * Refreshes the records before sliding their page in from the main menu, with ChangePage given the
 * exit and entry routines, and closes any open scorecard as the page slides out.
 */
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

// The records page, opened from the main menu.
public sealed partial class Menu
{
    public RecordsPage? records;
    public SceneObject? recordsPage;

    public void OnRecords()
    {
        if (PageLocked || currentPage != "Menu") return;
        CanClick();
        ChangePage(DeTweenMenu, TweenRecords);
    }

    public void TweenRecords()
    {
        currentPage = "Records";
        records?.Refresh();
        SlideIn(recordsPage);
    }

    public void DeTweenRecords()
    {
        records?.scorecard?.Close();
        SlideOut(recordsPage);
    }
}
