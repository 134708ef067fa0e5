using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>Lays out a team sheet that reads like a team list: number, role, name, hand and skill per row.</summary>
static class TeamSheetBuilder
{
    static readonly Vector2 CardSize = new(760, 660);
    /// <summary>The card stands right of centre, leaving the walk-on in view on the left.</summary>
    static readonly Vector2 CardPosition = new(250, 0);
    const float RowWidth = 712f;
    /// <summary>
    /// Rows share these 438 units of height whatever their number, between the column captions and
    /// the hint and button below.
    /// </summary>
    const float RowsTop = 200f, RowsBottom = -238f;

    /// <summary>Sheets need a row for every player of the largest side, and never fewer than a side of eleven.</summary>
    public static int RowCount(GameSave? save) =>
        Math.Max(11, save?.cricketData.countryAndPlayer.Select(c => c.players.Count).DefaultIfEmpty(0).Max() ?? 0);

    public static TeamSheetPage Build(SceneObject canvas, string name, bool bowlerSheet, int rowCount, Action onDone)
    {
        var card = PageUi.Panel(canvas, name, CardPosition, CardSize, Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge, takesPointer: true).Owner;

        var flag = PageUi.Picture(card, "Flag", new(-310, 282), new(104, 66), outline: new Color(1, 1, 1, 0.7f));
        var header = PageUi.Label(card, "Header", "", new(-20, 294), new(460, 40), 30f, Palette.Gold, TextAlign.Left, bold: true);
        var country = PageUi.Label(card, "Country", "", new(-20, 260), new(460, 28), 21f, Palette.Muted, TextAlign.Left);
        PageUi.Panel(card, "Rule", new(0, 238), new(RowWidth, 2), Palette.CardEdge.WithAlpha(0.6f));

        var columns = PageUi.Group(card, "Columns", new(0, 222), new(RowWidth, 24));
        Column(columns, "#", -338, 30, TextAlign.Center);
        Column(columns, "PLAYER", -150, 300, TextAlign.Left);
        Column(columns, bowlerSheet ? "BOWLS" : "BATS", 110, 140, TextAlign.Center);
        Column(columns, "SKILL", 268, 160, TextAlign.Center);

        var sheet = card.AddComponent(new TeamDetail { detailOf = bowlerSheet ? "Bowler" : "All", countryNameTxt = country });
        float pitch = (RowsTop - RowsBottom) / Math.Max(1, rowCount);
        float rowHeight = MathF.Min(40f, pitch - 4f);
        var stacker = card.AddComponent(new RowStacker { top = RowsTop - pitch * 0.5f, pitch = pitch });
        for (int i = 0; i < rowCount; i++)
        {
            var row = BuildRow(card, i, new Vector2(0, RowsTop - pitch * (i + 0.5f)), rowHeight);
            var button = row.Button!;
            var captured = row;
            button.AddListener(bowlerSheet ? () => sheet.OnClickBowler(captured.id) : () => sheet.OnClick(captured.id));
            sheet.teamNameTxt.Add(row);
            stacker.rows.Add(row.Row);
        }

        var done = PageUi.Button(card, "Done", bowlerSheet ? "BOWL" : "DONE", new(250, -290), new(220, 58),
            Palette.Go, Color.White, onDone, 28f, bottom: Palette.GoDeep);
        string hint = bowlerSheet ? "Tap the bowler of the next over" : "Tap to choose, tap again to change";
        sheet.hintTxt = PageUi.Label(card, "Hint", hint, new(-150, -290), new(380, 30), 20f, Palette.Muted, TextAlign.Left);
        sheet.hint = hint;
        // The scene is built with the player's keys read, so the hint names the confirm key as bound.
        string confirm = Controls.KeysText(Controls.Confirm);
        sheet.keysHint = bowlerSheet ? $"{confirm} picks the bowler of the next over" : $"{confirm} chooses, and again changes";
        sheet.padHint = bowlerSheet ? "A picks the bowler of the next over" : "A chooses, and again changes";
        sheet.hintColor = Palette.Muted;
        sheet.doneButton = done;

        // While the computer chooses, a veil over the rows keeps stray taps off its sheet.
        var veil = PageUi.Panel(card, "OpponentSelecting", new(0, -25), new(CardSize.X - 8, CardSize.Y - 150),
            new Color(0.02f, 0.04f, 0.1f, 0.18f), radius: 18f, takesPointer: true).Owner;
        var note = PageUi.Panel(veil, "Note", new(-125, -265), new(470, 54), Palette.Header.WithAlpha(1f), radius: 27f, outline: Palette.CardEdge);
        PageUi.Label(note.Owner, "Text", bowlerSheet ? "OPPONENT IS CHOOSING A BOWLER..." : "OPPONENT IS CHOOSING...",
            Vector2.Zero, new(450, 40), 20f, Palette.Gold, bold: true).Owner.AddComponent(new Pulse());
        veil.SetActive(false);

        card.SetActive(false);
        return new TeamSheetPage { Panel = card, Sheet = sheet, Header = header, Flag = flag, OpponentNote = veil, Done = done };
    }

    /// <summary>
    /// The x values for number, hand and skill match those in BuildRow; move a caption and its
    /// cells together.
    /// </summary>
    static void Column(SceneObject parent, string text, float x, float width, TextAlign align) =>
        PageUi.Label(parent, text, text, new(x, 0), new(width, 24), 16f, Palette.Muted, align, bold: true);

    static TextAndImage BuildRow(SceneObject card, int index, Vector2 position, float height)
    {
        var bg = PageUi.Panel(card, $"Row{index}", position, new(RowWidth, height), Color.White, takesPointer: true);
        bg.Sprite = RowSprite.Get();
        var row = bg.Owner;
        // The state tints (red out, green bowled) must show as they are, not greyed by the disabled look.
        row.AddComponent(new UiButton { DisabledTint = Color.White });
        float font = MathF.Min(22f, height * 0.6f);
        var number = PageUi.Label(row, "Number", (index + 1).ToString(), new(-338, 0), new(30, height), font * 0.85f, Palette.InkSoft, bold: true);
        var symbol = PageUi.Picture(row, "Role", new(-300, 0), new(height - 8, height - 8));
        var nameTxt = PageUi.Label(row, "Name", "", new(-120, 0), new(320, height), font, Palette.Ink, TextAlign.Left, bold: true);
        var hand = PageUi.Label(row, "Hand", "", new(110, 0), new(140, height), font * 0.8f, Palette.InkSoft);
        PageUi.Panel(row, "SkillTrack", new(250, 0), new(130, 12), Palette.SkillTrack, radius: 6f);
        var skill = PageUi.Panel(row, "Skill", new(250, 0), new(130, 12), Palette.SkillFill, radius: 6f);
        skill.Fill = ImageFill.Horizontal;
        skill.GradientBottom = Palette.SkillFill.Scaled(0.75f);
        // A chosen row says so with a tick as well as its grey, for a player who cannot tell the tints apart.
        var mark = PageUi.Label(row, "ChosenMark", "✓", new(RowWidth / 2f - 18f, 0), new(30, height), font * 1.2f, Palette.Ink, bold: true);
        mark.Owner.SetActive(false);
        row.AddComponent(new RowTextContrast { background = bg, name = nameTxt, details = { number, hand, mark } });
        return new TextAndImage { txt = nameTxt, img = symbol, id = index, styleTxt = hand, skillValue = skill, chosenMark = mark };
    }
}
