/*
 * Builds the pre-match page: a card for each side, the VS disc, a strip of four match facts and a
 * pulsing start hint. TeamCard and Fact lay out the repeated pieces and return just the parts that
 * change from match to match, which Build stores on the OtherPages passed in for other code to
 * fill. The page itself has no press handler, and it is returned inactive.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The pre-match page: each side's flag, name and captain on a card at the screen's edge, the
/// captains themselves in 3D between the cards and the "VS" disc, and the match facts below.
/// </summary>
static class VsPageBuilder
{
    public static SceneObject Build(SceneObject canvas, OtherPages pages)
    {
        var page = PageUi.Group(canvas, "VsPage", Vector2.Zero, new(1280, 720));
        // Fades from 0.7 opacity to nothing at its lower edge, so the shade behind the title ends
        // without a visible line.
        PageUi.Panel(page, "TopShade", new(0, 300), new(1280, 120), new Color(0.02f, 0.04f, 0.1f, 0.7f),
            bottom: new Color(0.02f, 0.04f, 0.1f, 0f));
        // Starts with a real title, unlike the match labels stored on pages, which start empty.
        pages.vsTitleTxt = PageUi.Label(page, "Title", "QUICK MATCH", new(0, 318), new(600, 40), 30f, Palette.Gold, bold: true, shadow: true);
        PageUi.Label(page, "Subtitle", "ONE INNINGS EACH  ·  HIGHEST TOTAL WINS", new(0, 285), new(700, 26), 17f,
            Color.White.WithAlpha(0.85f), shadow: true);

        (pages.yourFlag_VS, pages.yourCountry_VS, pages.yourCaptain_VS) = TeamCard(page, "YourCard", -470, "YOU");
        (pages.yppFlag_VS, pages.oppCountry_VS, pages.oppCaptain_VS) = TeamCard(page, "OppCard", 470, "OPPONENT");

        // A radius of 75 on a square of 150 makes the panel a circle; change them together.
        var disc = PageUi.Panel(page, "VsDisc", new(0, 60), new(150, 150), Palette.Gold, radius: 75f,
            bottom: Palette.GoldDeep, outline: Color.White.WithAlpha(0.9f));
        PageUi.Label(disc.Owner, "Text", "VS", new(0, 2), new(150, 150), 68f, Palette.Ink, bold: true);

        // The strip is four slots of 280, centred at -420, -140, 140 and 420.
        var facts = PageUi.Panel(page, "Facts", new(0, -250), new(1120, 104), Palette.CardTop, radius: 18f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        pages.oversTxt_VS = Fact(facts, "Overs", "OVERS", -420);
        pages.difficulty_VS = Fact(facts, "Difficulty", "DIFFICULTY", -140);
        pages.stadium_VS = Fact(facts, "Stadium", "STADIUM", 140);
        pages.pitch_VS = Fact(facts, "Pitch", "PITCH", 420);
        // Dividers fall at -280, 0 and 280, halfway between neighbouring facts.
        for (int i = -1; i <= 1; i++)
            PageUi.Panel(facts, $"Divider{i}", new(i * 280, 0), new(2, 64), Palette.CardEdge.WithAlpha(0.45f));

        var hint = PageUi.Panel(page, "TapHint", new(0, -330), new(380, 40), Palette.Header, radius: 20f, outline: Palette.CardEdge.WithAlpha(0.6f));
        var text = PageUi.Label(hint.Owner, "Text", "TAP ANYWHERE TO START", Vector2.Zero, new(360, 30), 20f, Color.White, bold: true);
        // Pulse rewrites the label's alpha each frame between 0.55 and 1, so an alpha set
        // elsewhere does not last, while the colour does.
        text.Owner.AddComponent(new Pulse());
        // The texts are passed as functions, so the name of the confirm key is looked up when the
        // hint is asked for and not fixed here.
        DeviceHint.On(text, () => $"PRESS {DeviceHint.Keys(Controls.Confirm)} TO START", () => "PRESS A TO START", () => "TAP ANYWHERE TO START");
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Country and captain have the same type, so swapping them here or where Build unpacks the
    /// tuple would still compile and put each name in the other's place. At x -470 the card spans
    /// -620 to -320, which keeps the middle of the page clear for the captains.
    /// </summary>
    static (UiImage flag, UiText country, UiText captain) TeamCard(SceneObject page, string name, float x, string side)
    {
        var card = PageUi.Panel(page, name, new(x, 40), new(300, 330), Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Side", side, new(0, 138), new(260, 26), 17f, Palette.Muted, bold: true);
        var flag = PageUi.Picture(card, "Flag", new(0, 62), new(200, 120), outline: Color.White.WithAlpha(0.8f));
        var country = PageUi.Label(card, "Country", "", new(0, -32), new(280, 48), 36f, Color.White, bold: true, shadow: true);
        PageUi.Panel(card, "Rule", new(0, -66), new(200, 2), Palette.CardEdge.WithAlpha(0.7f));
        PageUi.Label(card, "CaptainLabel", "CAPTAIN", new(0, -92), new(260, 24), 16f, Palette.Muted, bold: true);
        var captain = PageUi.Label(card, "Captain", "", new(0, -124), new(280, 34), 25f, Palette.Gold, bold: true);
        return (flag, country, captain);
    }

    /// <summary>
    /// Returns the value label alone, as the caption never changes after this. Both are 260 wide,
    /// which leaves 10 on either side within a 280 slot.
    /// </summary>
    static UiText Fact(SceneObject facts, string name, string caption, float x)
    {
        PageUi.Label(facts, name + "Caption", caption, new(x, 22), new(260, 24), 16f, Palette.Muted, bold: true);
        return PageUi.Label(facts, name, "", new(x, -14), new(260, 44), 32f, Color.White, bold: true);
    }
}
