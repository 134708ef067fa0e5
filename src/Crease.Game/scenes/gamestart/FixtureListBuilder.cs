/*
 * Lays out the tournament's fixture page, hidden, and returns its root together with a
 * MatchesDetail that holds the texts and rows to be filled later. Build makes the card, calls Row
 * for each match, then LeaveCard for the question asked before walking out. Texts that vary start
 * empty, and no tournament data is read here. Button presses go to the OtherPages passed in, which
 * is also given the leave card so that its handlers can reach it.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The tournament's fixture list: the round's name, one paper row per match (flags, "A VS B",
/// status, winner), the note that the player's side goes through, and the go-on button.
/// </summary>
static class FixtureListBuilder
{
    /// <summary>
    /// Rows are 72 high at a pitch of 84, which leaves 12 between them. Row 0 is centred at y 100
    /// and row 3 at 100 - 3 * 84 = -152, ending at -188. A fifth row, centred at -236, would run
    /// into the note and the button at -272.
    /// </summary>
    const float RowTop = 100f, RowPitch = 84f;

    public static (SceneObject page, MatchesDetail detail) Build(SceneObject canvas, OtherPages pages, int rows)
    {
        var page = PageUi.Group(canvas, "TournamentList", Vector2.Zero, new(1280, 720));
        PageUi.Fill(page, "Shade", Palette.Backdrop);
        var card = PageUi.Panel(page, "Card", Vector2.Zero, new(1040, 640), Palette.CardTop, radius: 26f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;

        var detail = new MatchesDetail();
        PageUi.Label(card, "Caption", "TOURNAMENT", new(0, 280), new(600, 26), 20f, Palette.Gold, bold: true);
        detail.roundTxt = PageUi.Label(card, "Round", "", new(0, 242), new(800, 52), 46f, Color.White, bold: true, shadow: true);
        detail.stageTxt = PageUi.Label(card, "Stage", "", new(0, 204), new(600, 24), 18f, Palette.Muted, bold: true);

        // The x values -245, 190 and 385 repeat those of the labels in Row. They line up because
        // every row is centred on the card, so a column has to be moved in both places.
        PageUi.Label(card, "MatchHeader", "MATCH", new(-245, 160), new(300, 22), 16f, Palette.Muted, bold: true);
        PageUi.Label(card, "StatusHeader", "STATUS", new(190, 160), new(180, 22), 16f, Palette.Muted, bold: true);
        PageUi.Label(card, "WinnerHeader", "WINNER", new(385, 160), new(200, 22), 16f, Palette.Muted, bold: true);
        // Added from the top down, so the index in matchDetail is the row's k.
        for (int k = 0; k < rows; k++) detail.matchDetail.Add(Row(card, k));

        PageUi.Label(card, "Note", "Your side goes through every round: only the final decides the cup.",
            new(-170, -272), new(620, 30), 19f, Palette.Muted, TextAlign.Left);
        var goOn = PageUi.Button(card, "GoOn", "", new(340, -272), new(300, 64), Palette.Go, Color.White, pages.OnMatchNext,
            28f, bottom: Palette.GoDeep);
        // The button is made without words and its text child is looked up by name, so that the
        // wording can be set later. If no child is called "Caption", this line throws.
        detail.goOnTxt = goOn.Owner.Find("Caption")!.GetComponent<UiText>();
        goOn.FocusFirst = true;
        PageUi.Button(card, "Back", "BACK", new(-430, 280), new(130, 46), Palette.Header, Color.White, pages.OnTournamentBack, 20f);
        pages.leaveTournamentCard = LeaveCard(page, pages);

        page.SetActive(false);
        return (page, detail);
    }

    /// <summary>Asks before the player walks out of the tournament: the run in the cup ends there.</summary>
    static SceneObject LeaveCard(SceneObject page, OtherPages pages)
    {
        var veil = PageUi.Group(page, "LeaveTournament", Vector2.Zero, new(1280, 720));
        PageUi.Fill(veil, "Shade", new Color(0.02f, 0.04f, 0.1f, 0.6f), takesPointer: true);
        // Full alpha on both colours keeps the fixture rows from showing through the question.
        var card = PageUi.Panel(veil, "Card", Vector2.Zero, new(620, 280), Palette.CardTop.WithAlpha(1f), radius: 22f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge, takesPointer: true).Owner;
        PageUi.Label(card, "Title", "LEAVE THE TOURNAMENT?", new(0, 84), new(580, 44), 32f, Palette.Gold, bold: true);
        PageUi.Label(card, "Body", "Your run in the cup ends here,\nand the entry fee is not paid back.", new(0, 10), new(560, 70), 21f, Color.White);
        PageUi.Button(card, "Leave", "LEAVE", new(-140, -88), new(220, 58), Palette.Loss, Color.White, pages.OnLeaveTournament, 24f);
        // STAY takes the first focus, so a hasty confirm does not end the cup run.
        PageUi.Button(card, "Stay", "STAY", new(140, -88), new(220, 58), Palette.Go, Color.White, pages.OnStayInTournament, 24f,
            bottom: Palette.GoDeep).FocusFirst = true;
        veil.SetActive(false);
        return veil;
    }

    static MatchContent Row(SceneObject card, int k)
    {
        var bg = PageUi.Panel(card, $"Match{k}", new(0, RowTop - k * RowPitch), new(960, 72), MatchContent.OtherMatch, radius: 12f);
        bg.Sprite = RowSprite.Get();
        var row = bg.Owner;
        var content = new MatchContent
        {
            homeFlag = PageUi.Picture(row, "HomeFlag", new(-440, 0), new(56, 36), outline: Palette.InkSoft),
            matchBetweenTxt = PageUi.Label(row, "Teams", "", new(-245, 0), new(320, 40), 21f, Palette.Ink, bold: true),
            awayFlag = PageUi.Picture(row, "AwayFlag", new(-50, 0), new(56, 36), outline: Palette.InkSoft),
            statusTxt = PageUi.Label(row, "Status", "", new(190, 0), new(180, 34), 20f, Palette.Ink, bold: true),
            winnerTxt = PageUi.Label(row, "Winner", "", new(385, 0), new(190, 34), 21f, Palette.Ink, bold: true),
        };
        // A row stays hidden until it is switched on, so a round with fewer matches leaves no
        // blank paper.
        row.SetActive(false);
        return content;
    }
}
