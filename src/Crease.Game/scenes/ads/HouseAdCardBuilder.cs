/*
 * Builds the widgets of one house ad and returns those that change later in a HouseAdCard. Build
 * lays the dimmer, card and close button for every format, then the switch adds the poster and
 * whatever countdown or progress bar the format needs. HouseAdOverlay calls it when the ad on
 * screen changes and then updates the returned parts each frame, so a part left null here is one
 * it skips.
 */
using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.ads;

/// <summary>Builds the full-screen card of a house ad: a dimmer that takes every click, the card and its close button.</summary>
static class HouseAdCardBuilder
{
    static readonly Vector2 CardSize = new(820, 420);

    public static HouseAdCard Build(SceneObject canvas, HouseAdShow show, int interstitialNumber, Action close)
    {
        var root = PageUi.Fill(canvas, "HouseAd", new Color(0.01f, 0.02f, 0.06f, 0.82f), takesPointer: true).Owner;
        var card = PageUi.Panel(root, "Card", Vector2.Zero, CardSize, Palette.CardTop.WithAlpha(1f), radius: 28f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Sponsor", "HOUSE AD  ·  CREASE CRICKET", new(-170, 178), new(420, 22), 15f, Palette.Muted, TextAlign.Left, bold: true);

        var closeButton = PageUi.Button(card, "Close", "CLOSE", new(300, 170), new(150, 48), Palette.Header, Color.White, close, 20f);
        // The overlay rewrites this caption for a rewarded video, so it is kept apart from the
        // button.
        var caption = closeButton.Owner.Find("Caption")!.GetComponent<UiText>()!;
        var built = new HouseAdCard { Root = root, CloseButton = closeButton, CloseCaption = caption };

        switch (show.Format)
        {
            case AdFormat.Interstitial:
                // The remainder takes the adverts in turn: with three of them, number 4 picks
                // index 1. The number must not be negative, as the remainder would be too.
                var (kicker, title, body) = HouseAdContent.Interstitials[interstitialNumber % HouseAdContent.Interstitials.Length];
                Poster(card, kicker, title, body);
                // Covers the same spot as the close button; the overlay shows the countdown until
                // the ad can close, then the button.
                built.Countdown = PageUi.Label(card, "Countdown", "", new(300, 170), new(150, 48), 18f, Palette.Muted, bold: true);
                break;
            case AdFormat.Rewarded:
                long coins = HouseAdContent.CoinsOf(show);
                // Only the video keeps its ball, so the overlay moves it there and it stays still
                // on the other posters.
                built.Ball = Poster(card, "SPONSORED", HouseAdContent.VideoTitle, string.Format(HouseAdContent.VideoBody, coins));
                PageUi.Panel(card, "Track", new(0, -128), new(640, 22), new Color(1, 1, 1, 0.12f), radius: 11f);
                // Same place and size as the track, so the growing fill covers it from empty to
                // full.
                var bar = PageUi.Panel(card, "Progress", new(0, -128), new(640, 22), Palette.Gold, radius: 11f, bottom: Palette.GoldDeep);
                bar.Fill = ImageFill.Horizontal;
                bar.FillAmount = 0f;
                built.Progress = bar;
                built.Countdown = PageUi.Label(card, "Countdown", "", new(0, -166), new(640, 30), 20f, Color.White, bold: true);
                break;
            default:
                Poster(card, "CREASE CRICKET", HouseAdContent.AppOpenTitle, HouseAdContent.AppOpenBody);
                // The overlay leaves this format's caption alone, so it stays as set here.
                caption.Text = "CONTINUE";
                break;
        }
        return built;
    }

    /// <summary>The advert itself: a small pitch scene, a kicker, a headline and two lines of copy.</summary>
    static SceneObject Poster(SceneObject card, string kicker, string title, string body)
    {
        // Pitch and ball are children of the field, so their positions count from its centre. The
        // overlay's ball path runs from y 70 to -70, 10 units past each end of the 120-long pitch.
        var field = PageUi.Panel(card, "Field", new(-250, 18), new(210, 210), Color.Hex("#3E8E3A"), radius: 105f,
            bottom: Color.Hex("#2C6E2B"), outline: Color.White.WithAlpha(0.8f)).Owner;
        PageUi.Panel(field, "Pitch", Vector2.Zero, new(34, 120), Color.Hex("#C9AE72"), radius: 4f);
        var ball = PageUi.Panel(field, "Ball", new(46, 40), new(22, 22), Color.Hex("#B3202A"), radius: 11f, outline: Color.White.WithAlpha(0.7f)).Owner;
        // The longest headline must stay on one line at this size, or it grows up into the kicker.
        PageUi.Label(card, "Kicker", kicker, new(130, 92), new(480, 28), 20f, Palette.Gold, TextAlign.Left, bold: true);
        PageUi.Label(card, "Title", title, new(130, 44), new(480, 56), 32f, Color.White, TextAlign.Left, bold: true);
        PageUi.Label(card, "Body", body, new(130, -36), new(480, 90), 21f, Palette.Muted, TextAlign.Left);
        return ball;
    }
}
