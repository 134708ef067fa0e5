/*
 * Builds the statistics page at its waiting place to the right and wires it to Menu.
 * TeamSheetBuilder supplies the squad sheet, which is relabelled and resized here, while Tab makes
 * the two team buttons on the left. The flags, names, tabs and sheet go into Menu fields with the
 * country names still blank, so Menu has to fill them before the page reads properly.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The statistics page: a tab per side on the left over the player's model, the team sheet on the right.</summary>
static class PlayerStatPageBuilder
{
    public static void Build(SceneObject canvas, Menu menu, int rows)
    {
        var page = MenuUi.Page(canvas, "PlayerStat", new(2048, 0, 0));
        var sheet = TeamSheetBuilder.Build(page, "Sheet", bowlerSheet: false, rows, menu.OnPlayerStat);
        sheet.Panel.SetActive(true);
        // Shrinking to 86 percent and shifting right leaves room for the tabs, which are 380 wide
        // around x = -400 and so end at x = -210.
        sheet.Panel.LocalPosition = new Vector3(270, -34, 0);
        sheet.Panel.LocalScale = new Vector3(0.86f, 0.86f, 1f);
        sheet.Header.Text = "SQUAD";
        // Both texts are looked up by child name, and a miss is tolerated: without a Hint or
        // Caption text the sheet keeps its own wording.
        if (sheet.Panel.Find("Hint")?.GetComponent<UiText>() is { } hint) hint.Text = "Tap a player to see him in his kit";
        if (sheet.Done.Owner.Find("Caption")?.GetComponent<UiText>() is { } caption) caption.Text = "TOSS  ▶";
        menu.detail = sheet.Sheet;
        menu.statSheetFlag = sheet.Flag;

        (menu.yourTabBtn, menu.yourFlag_playerStat, menu.teamNameTxt_PS) = Tab(page, "YourTab", "YOUR TEAM", new(-400, 240), menu.OnYourTeamStatTap);
        (menu.oppTabBtn, menu.oppFlag_playerStat, menu.teamNameOppTxt_PS) = Tab(page, "OppTab", "OPPONENT", new(-400, 160), menu.OnOppTeamStatTat);
        PageUi.Label(page, "Keys", "◀ ▶  SWITCH TEAMS     ENTER  TOSS", new(-400, 105), new(380, 24), 15f, Color.White.WithAlpha(0.85f),
            bold: true, shadow: true);
        menu.playerStatPage = page;
        menu.SetPageButtons("PlayerStat", sheet.Done);
    }

    /// <summary>
    /// Returns the parts Menu needs later; the country label starts empty, and the position is the
    /// tab's centre on the page.
    /// </summary>
    static (UiButton tab, UiImage flag, UiText name) Tab(SceneObject page, string name, string side, Vector2 at, Action onClick)
    {
        var bg = PageUi.Panel(page, name, at, new(380, 68), Palette.CardTop, radius: 18f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge, takesPointer: true);
        // The button sits on the panel's own object, so the whole tab reacts to a press.
        var button = bg.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        var flag = PageUi.Picture(bg.Owner, "Flag", new(-140, 0), new(76, 48), outline: Color.White.WithAlpha(0.7f));
        PageUi.Label(bg.Owner, "Side", side, new(40, 16), new(260, 20), 14f, Palette.Muted, TextAlign.Left, bold: true);
        var label = PageUi.Label(bg.Owner, "Country", "", new(40, -10), new(260, 34), 26f, Color.White, TextAlign.Left, bold: true);
        return (button, flag, label);
    }
}
