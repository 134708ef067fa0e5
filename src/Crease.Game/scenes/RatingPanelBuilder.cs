/*
 * Builds the rating prompt on a given canvas and returns its RatingHandler, which receives the
 * clicks and holds the parts it has to switch. The prompt is left in its opening state, with the
 * hint, the unlit stars and "not now" active under a hidden panel. Whether there is a page to rate
 * on changes the thanks text and the place of the close button.
 */
using System.Numerics;
using Crease.Game.content.kits;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>The rating prompt: five stars, a hint, and the rate and close buttons, hidden until offered.</summary>
public static class RatingPanelBuilder
{
    public const int StarCount = 5;
    /// <summary>
    /// Painted on the first build and kept for later ones; only the sprite around it is made anew.
    /// </summary>
    static TextureData? starTexture;

    public static RatingHandler Build(SceneObject canvas, string gamePageUrl)
    {
        var panel = PageUi.Fill(canvas, "RatingPanel", new Color(0, 0, 0, 0.6f), takesPointer: true).Owner;
        var card = PageUi.Panel(panel, "Card", Vector2.Zero, new(640, 330), Palette.CardTop.WithAlpha(1f), radius: 26f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "ENJOYING CREASE CRICKET?", new(0, 122), new(580, 44), 32f, Palette.Gold, bold: true);
        var hint = PageUi.Label(card, "Hint", "Tap a star to rate the game", new(0, 76), new(580, 30), 22f, Palette.Muted).Owner;

        string thanksText = Menu.HasPage(gamePageUrl) ? "Thank you! A few words on the game's page help others find it." : "Thank you for rating Crease Cricket!";
        var thanks = PageUi.Label(card, "Thanks", thanksText, new(0, 76), new(600, 30), 19f, Color.White).Owner;
        // Made before the stars and buttons because their listeners call it; its remaining fields
        // are filled in below.
        var handler = panel.AddComponent(new RatingHandler { panel = panel, hintTxt = hint, thanksTxt = thanks, gamePageUrl = gamePageUrl });
        var sprite = new Sprite("Star", starTexture ??= PaintStar());
        for (int i = 0; i < StarCount; i++)
        {
            // A copy for each pass: the listener would otherwise capture the loop variable itself
            // and report the same number for each star. Ids run from 1, so star id is at index id
            // - 1 in the handler's list.
            int id = i + 1;
            // Centres the row on the card: with five stars 96 apart, x runs -192, -96, 0, 96, 192.
            var at = new Vector2((i - (StarCount - 1) / 2f) * 96f, -4);
            var slot = PageUi.Panel(card, "Star" + id, at, new(84, 84), new Color(1, 1, 1, 0.001f), takesPointer: true).Owner;
            slot.AddComponent(new UiButton()).AddListener(() => handler.OnStarClick(id));
            var dim = PageUi.Picture(slot, "Dim", Vector2.Zero, new(76, 76));
            dim.Sprite = sprite;
            dim.Color = new Color(1, 1, 1, 0.22f);
            // Lies exactly over the dim star and starts disabled, so enabling it is enough to
            // light the star.
            var lit = PageUi.Picture(slot, "Lit", Vector2.Zero, new(76, 76));
            lit.Sprite = sprite;
            lit.Color = Palette.Gold;
            lit.Enabled = false;
            handler.stars.Add(lit);
        }

        // Rate spans -235 to 15 and close 45 to 235, so the pair is centred with a gap of 30.
        handler.rateBtn = PageUi.Button(card, "Rate", "RATE THE GAME", new(-110, -112), new(250, 60), Palette.Go, Color.White,
            handler.OnRateGame, 24f, bottom: Palette.GoDeep).Owner;
        // Without a page to rate on, the close button stands alone in the middle.
        float closeX = Menu.HasPage(gamePageUrl) ? 140 : 0;
        handler.cancleBtn = PageUi.Button(card, "Close", "CLOSE", new(closeX, -112), new(190, 60), Palette.Header, Color.White,
            handler.OnCancleRate, 24f).Owner;
        // Overlaps the other two buttons, so it must not be shown together with them.
        handler.notNowBtn = PageUi.Button(card, "NotNow", "NOT NOW", new(0, -112), new(220, 56), Palette.Header, Color.White,
            handler.OnNotNow, 22f).Owner;
        // The keys start on "not now": a stray Enter must never give stars.
        handler.notNowBtn.GetComponent<UiButton>()!.FocusFirst = true;
        handler.rateBtn.SetActive(false);
        handler.cancleBtn.SetActive(false);
        thanks.SetActive(false);
        panel.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Painted white on clear, so one texture serves both the dim and the gold star through the
    /// picture's colour.
    /// </summary>
    static TextureData PaintStar() =>
        ShapePainter.Paint("Star", 96, 96, (u, v) => ShapePainter.InStar(u, v, 0.5f, 0.53f, 0.47f) ? Color.White : Color.Clear);
}
