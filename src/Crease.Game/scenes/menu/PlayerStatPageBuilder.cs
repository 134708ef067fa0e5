/*
 * Builds the squad page that comes before the toss and stores its controls on Menu. Build reuses
 * TeamSheetBuilder for the list of players, then adjusts its place, size and wording for this
 * page. Tab makes the two team selectors, and CareerCard makes the card for a player's record,
 * using Figures for its batting and bowling rows. Flags, names and figures start blank or as
 * dashes, and the references kept on Menu and PlayerCareerCard are what later code fills.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;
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
        // Waits one step of 2048 to the right of the canvas centre, out of view until it is moved
        // in.
        var page = MenuUi.Page(canvas, "PlayerStat", new(2048, 0, 0));
        var sheet = TeamSheetBuilder.Build(page, "Sheet", bowlerSheet: false, rows, menu.OnPlayerStat);
        // The sheet is switched on here because the page around it is what gets shown or moved
        // away; it is then shifted right and shrunk to 86% to leave the left side for the tabs and
        // the career card.
        sheet.Panel.SetActive(true);
        sheet.Panel.LocalPosition = new Vector3(270, -34, 0);
        sheet.Panel.LocalScale = new Vector3(0.86f, 0.86f, 1f);
        sheet.Header.Text = "SQUAD";
        // The hint and the button caption are found by child name. If a name no longer matches,
        // the sheet's own wording stays and nothing fails.
        if (sheet.Panel.Find("Hint")?.GetComponent<UiText>() is { } hint) hint.Text = "Tap a player to see him in his kit";
        if (sheet.Done.Owner.Find("Caption")?.GetComponent<UiText>() is { } caption) caption.Text = "TOSS  ▶";
        menu.detail = sheet.Sheet;
        menu.statSheetFlag = sheet.Flag;

        (menu.yourTabBtn, menu.yourFlag_playerStat, menu.teamNameTxt_PS) = Tab(page, "YourTab", "YOUR TEAM", new(-400, 240), menu.OnYourTeamStatTap);
        (menu.oppTabBtn, menu.oppFlag_playerStat, menu.teamNameOppTxt_PS) = Tab(page, "OppTab", "OPPONENT", new(-400, 160), menu.OnOppTeamStatTat);
        var keys = PageUi.Label(page, "Keys", "◀ ▶  SWITCH TEAMS     ENTER  TOSS", new(-400, 105), new(380, 24), 15f, Color.White.WithAlpha(0.85f),
            bold: true, shadow: true);
        // The first wording looks up the confirm key through DeviceHint.Keys, so it can differ
        // from the ENTER the label starts with; the second is for the gamepad.
        DeviceHint.On(keys, () => $"◀ ▶  SWITCH TEAMS     {DeviceHint.Keys(Controls.Confirm)}  TOSS", () => "D-PAD ◀ ▶  SWITCH TEAMS     A  TOSS");
        menu.careerCard = CareerCard(page);
        menu.playerStatPage = page;
        menu.SetPageButtons("PlayerStat", sheet.Done);
    }

    /// <summary>The chosen player's figures from the history, under the tabs.</summary>
    static PlayerCareerCard CareerCard(SceneObject page)
    {
        var card = PageUi.Panel(page, "Career", new(-400, 15), new(380, 150), Palette.CardTop, radius: 18f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge.WithAlpha(0.6f)).Owner;
        var career = card.AddComponent(new PlayerCareerCard());
        PageUi.Label(card, "Title", "IN YOUR MATCHES", new(0, 56), new(350, 18), 12f, Palette.Muted, TextAlign.Left, bold: true);
        career.nameTxt = PageUi.Label(card, "Name", "", new(0, 34), new(350, 26), 19f, Palette.Gold, TextAlign.Left, bold: true);
        // Cell i belongs to caption i of the same array, so whoever fills the cells must keep to
        // the order of the captions.
        career.battingCells = Figures(card, "BAT", PlayerCareerCard.BattingCaptions, 2);
        career.bowlingCells = Figures(card, "BOWL", PlayerCareerCard.BowlingCaptions, -44);
        return career;
    }

    /// <summary>A row of figures with their captions over them, after a side label.</summary>
    static UiText[] Figures(SceneObject card, string side, string[] captions, float y)
    {
        PageUi.Label(card, side, side, new(-150, y - 10), new(50, 22), 14f, Palette.Gold, TextAlign.Left, bold: true);
        const float first = -95, step = 52;
        var cells = new UiText[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // Columns are 52 apart. With fewer than six captions, those from the third on are
            // spread by a further 14 each: five captions land at -95, -43, 23, 89 and 155, close
            // to the 165 where a sixth would end.
            float x = first + i * step + (captions.Length < 6 && i >= 2 ? (i - 1) * 14 : 0);
            PageUi.Label(card, side + " " + captions[i], captions[i], new(x, y + 8), new(60, 16), 11f, Palette.Muted, bold: true);
            // Named by index, while the caption above is named by its text, so the two children
            // keep different names.
            cells[i] = PageUi.Label(card, side + " value " + i, "-", new(x, y - 10), new(64, 22), 16f, Color.White, bold: true);
        }
        return cells;
    }

    /// <summary>
    /// Returns the parts in the order the caller unpacks them into Menu's fields: button, flag,
    /// country name.
    /// </summary>
    static (UiButton tab, UiImage flag, UiText name) Tab(SceneObject page, string name, string side, Vector2 at, Action onClick)
    {
        var bg = PageUi.Panel(page, name, at, new(380, 68), Palette.CardTop, radius: 18f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge, takesPointer: true);
        // The button sits on the background panel itself, which takes the pointer, so the whole
        // 380 by 68 area can be pressed and not just the words.
        var button = bg.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        var flag = PageUi.Picture(bg.Owner, "Flag", new(-140, 0), new(76, 48), outline: Color.White.WithAlpha(0.7f));
        PageUi.Label(bg.Owner, "Side", side, new(40, 16), new(260, 20), 14f, Palette.Muted, TextAlign.Left, bold: true);
        var label = PageUi.Label(bg.Owner, "Country", "", new(40, -10), new(260, 34), 26f, Color.White, TextAlign.Left, bold: true);
        return (button, flag, label);
    }
}
