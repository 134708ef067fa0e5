using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>
/// The match's screen furniture: the power bar with its no-ball zone, the timing needle, the
/// pause button, the help hands, the banners of the umpire's signals, and the pause and loading pages.
/// </summary>
static class HudBuilder
{
    static readonly Color Glass = Color.Hex("#0A1228").WithAlpha(0.72f);
    static readonly Color Edge = new(1f, 1f, 1f, 0.35f);
    static readonly Color NoBallRed = Color.Hex("#E63946");
    /// <summary>The needle's track is exactly as tall as its travel.</summary>
    const float NeedleTravel = GameManager.NeedleTop;

    /// <summary>
    /// Returns just the match canvas. The overlay canvas is not handed back, so its pages are
    /// reached through gm.pausePage and gm.loadingPage.
    /// </summary>
    public static SceneObject Build(GameManager gm)
    {
        var canvas = PageUi.Canvas("MatchCanvas", 10);
        gm.youChooseTxt = PageUi.Label(canvas, "YouChoose", "", new(110f, -22f), new(420f, 30f), 20f, Color.White,
            TextAlign.Left, bold: true, shadow: true, anchor: new(0f, 1f));
        // With anchor and pivot both at the top left, the offset (110, -22) places the label's own
        // top-left corner, so its left edge stays put whatever the text.
        gm.youChooseTxt.Owner.GetComponent<UiRect>()!.Pivot = new(0f, 1f);
        ForceBar(canvas, gm);
        Needle(canvas, gm);
        PauseButton(canvas, gm);
        HelpHands(canvas, gm);
        Banners(canvas, gm);
        // The pages over the match sit on their own canvas, above the score bug built later.
        var overlay = PageUi.Canvas("MatchOverlay", 20);
        // The order matters: the pause page's button binds scorecard.Open, so the scorecard has to
        // exist first, and it can move under the pause page once that page is made. As a child it
        // goes out of sight with the pause page.
        var scorecard = ScorecardPageBuilder.Build(overlay);
        gm.pausePage = PausePage(overlay, gm, scorecard);
        scorecard.Owner.SetParent(gm.pausePage);
        gm.loadingPage = LoadingPage(overlay);
        return canvas;
    }

    static void ForceBar(SceneObject canvas, GameManager gm)
    {
        const float h = 300f, w = 34f;
        var bar = PageUi.Panel(canvas, "ForceBar", new(-72f, 10f), new(w + 16f, h + 58f), Glass, radius: 14f, outline: Edge, anchor: new(1f, 0.5f)).Owner;
        PageUi.Label(bar, "Caption", "POWER", new(0f, (h + 58f) / 2f - 16f), new(80f, 22f), 16f, Color.White, bold: true);
        var track = PageUi.Panel(bar, "Track", new(0f, -10f), new(w, h), Color.Hex("#1B2440"), radius: 6f).Owner;
        // The red no-ball zone at the top of the bar, from the no-ball fill to full.
        float zone = (1f - GameManager.NoBallFill) * h;
        var noBall = PageUi.Panel(track, "NoBallZone", new(0f, h / 2f - zone / 2f), new(w, zone), NoBallRed.WithAlpha(0.55f), radius: 4f).Owner;
        // Striped, and its edge drawn in white: the zone reads without its red.
        for (int i = 0; i < 3; i++)
            PageUi.Panel(noBall, "Stripe" + i, new(0f, zone / 2f - (i + 1) * zone / 4f), new(w, 3f), Color.White.WithAlpha(0.45f));
        PageUi.Panel(noBall, "Edge", new(0f, -zone / 2f), new(w + 6f, 3f), Color.White);
        var fill = PageUi.Panel(track, "Fill", Vector2.Zero, new(w - 8f, h - 8f), Color.Hex("#FFD23F"), radius: 4f, bottom: Color.Hex("#2FA84F"));
        fill.Fill = ImageFill.Vertical;
        fill.FillAmount = 0f;
        var word = PageUi.Panel(track, "NBPlate", new(-w - 6f, h / 2f - zone / 2f), new(32f, 20f), Color.Hex("#7A1420"), radius: 5f).Owner;
        PageUi.Label(word, "NB", "NB", Vector2.Zero, new(30f, 20f), 13f, Color.White, bold: true);
        gm.forceBar = bar;
        gm.forceBar_Fill = fill;
        bar.SetActive(false);
    }

    static void Needle(SceneObject canvas, GameManager gm)
    {
        var panel = PageUi.Panel(canvas, "SwipeTimer", new(62f, 20f), new(54f, NeedleTravel + 70f), Glass, radius: 14f, outline: Edge, anchor: new(0f, 0.5f)).Owner;
        var track = PageUi.Panel(panel, "Track", Vector2.Zero, new(8f, NeedleTravel), Color.Hex("#C9D3E8").WithAlpha(0.6f), radius: 4f).Owner;
        // The band where the ball is met, sized for the difficulty by the batting content; a
        // white line marks its middle, the moment to swipe.
        var band = PageUi.Panel(track, "StrikeZone", new(0f, NeedleCourse.BandMiddle - NeedleTravel / 2f), new(14f, 40f), Color.Hex("#2FA84F").WithAlpha(0.9f), radius: 4f).Owner;
        PageUi.Panel(band, "Middle", Vector2.Zero, new(22f, 3f), Color.White, radius: 1.5f);
        PageUi.Label(panel, "Bat", "BAT", new(0f, NeedleTravel / 2f + 22f), new(54f, 20f), 14f, Color.White, bold: true);
        PageUi.Label(panel, "Bowl", "BOWL", new(0f, -NeedleTravel / 2f - 22f), new(54f, 20f), 14f, Color.White, bold: true);
        var needle = PageUi.Panel(track, "Needle", Vector2.Zero, new(34f, 10f), Color.Hex("#FFD23F"), radius: 5f, outline: Color.Black.WithAlpha(0.5f));
        var rect = needle.Owner.GetComponent<UiRect>()!;
        rect.Anchor = new(0.5f, 0f);
        gm.needleSwipeTimer = rect;
        gm.needlePanel = panel;
    }

    static void PauseButton(SceneObject canvas, GameManager gm)
    {
        var button = PageUi.Button(canvas, "PauseBtn", "II", new(-52f, -46f), new(64f, 64f), Glass, Color.White, gm.OnPauseClick, 28f);
        button.Owner.GetComponent<UiRect>()!.Anchor = new(1f, 1f);
        // In play the keys and the face buttons play the game; pausing has its own keys.
        button.TakesFocus = false;
        gm.pauseBtn = button.Owner;
    }

    static void HelpHands(SceneObject canvas, GameManager gm)
    {
        const string pace = "More power, more pace off the pitch;\nstop it in the red and it is a no-ball.";
        gm.tapToStopHand = HelpCard(canvas, "TapToStopHand", new(-250f, 40f), new(1f, 0.5f),
            "TAP TO BOWL", "Release to stop the power bar.\n" + pace, gm.OnOkBowlerTapHelp,
            () => $"Hold {DeviceHint.Keys(Controls.Bowl)} and let go to stop the bar.\n" + pace, () => "Hold A and let go to stop the bar.\n" + pace);
        if (gm.tapToStopHand.Find("Title")?.GetComponent<UiText>() is { } tapTitle)
            DeviceHint.On(tapTitle, () => $"HOLD {DeviceHint.Keys(Controls.Bowl)} TO BOWL", () => "HOLD A TO BOWL", () => "TAP TO BOWL");
        gm.moveTargetHand = HelpCard(canvas, "MoveTargetHand", new(0f, -95f), new(0.5f, 0.5f),
            "AIM YOUR BALL", "Drag the target to where the ball\nshould pitch, then let the bowler go.", gm.OnOkBowlerSwipeHelp,
            () => $"Hold {ArrowKeys()} to move the target\nto where the ball should pitch.", () => "Push the left stick to move the\ntarget to where the ball should pitch.");
        gm.moveBatsmanHand = HelpCard(canvas, "MoveBatsmanHand", new(0f, -95f), new(0.5f, 0.5f),
            "TAKE GUARD", "Drag left or right to move your\nbatsman across his crease.", gm.OnOkBatsManSwipeHelp,
            null, () => "Push the left stick left or right to move\nyour batsman across his crease.");
    }

    /// <summary>The first key of each direction that moves the bowling target, as the help writes them.</summary>
    static string ArrowKeys() =>
        string.Join(" ", new[] { Controls.ShotUp, Controls.ShotLeft, Controls.ShotDown, Controls.ShotRight }
            .Select(a => Controls.KeysOf(a) is { Count: > 0 } k ? Controls.KeyName(k[0]) : "—"));

    /// <param name="keys">The body for a keyboard player, if it differs; <paramref name="pad"/> for a gamepad's.</param>
    static SceneObject HelpCard(SceneObject canvas, string name, Vector2 position, Vector2 anchor, string title, string body, Action onOk,
        Func<string>? keys = null, Func<string>? pad = null)
    {
        var card = PageUi.Panel(canvas, name, position, new(400f, 210f), Glass.WithAlpha(0.9f), radius: 18f, outline: Palette.CardEdge, anchor: anchor, takesPointer: true).Owner;
        Hand(card, new(-160f, 58f));
        PageUi.Label(card, "Title", title, new(20f, 70f), new(300f, 34f), 26f, Palette.Gold, bold: true);
        var text = PageUi.Label(card, "Body", body, new(0f, 4f), new(370f, 84f), 18f, Color.White);
        DeviceHint.On(text, keys ?? (() => body), pad ?? (() => body), () => body);
        // The card's one button takes the focus, so Enter or the lower face button answers it.
        PageUi.Button(card, "Ok", "GOT IT", new(0f, -70f), new(170f, 46f), Palette.Go, Color.White, onOk, 22f, bottom: Palette.GoDeep);
        card.SetActive(false);
        return card;
    }

    /// <summary>A pointing hand drawn from rounded panels: the finger up, the palm below it.</summary>
    static void Hand(SceneObject parent, Vector2 at)
    {
        // The parts overlap so that no gap shows: the finger reaches down to -4 while the palm
        // reaches up to 1.
        var hand = PageUi.Group(parent, "Hand", at, new(60f, 70f));
        var skin = Palette.Gold;
        PageUi.Panel(hand, "Finger", new(-6f, 14f), new(14f, 36f), skin, radius: 7f);
        PageUi.Panel(hand, "Palm", new(2f, -14f), new(34f, 30f), skin, radius: 10f);
        PageUi.Panel(hand, "Thumb", new(-16f, -8f), new(12f, 20f), skin, radius: 6f);
    }

    /// <summary>The broadcast graphics of the umpire's signals, by effect id: six, four, out, no-ball.</summary>
    static void Banners(SceneObject canvas, GameManager gm)
    {
        (string text, string top, string bottom)[] banners =
        {
            ("SIX!", "#7B2FF7", "#3A0CA3"),
            ("FOUR!", "#F77F00", "#C2410C"),
            ("OUT!", "#D62828", "#7F1D1D"),
            ("NO BALL", "#F2C230", "#B7791F"),
        };
        // Each banner's place in the array becomes its index in particleEffects, which must be
        // empty beforehand: 0 six, 1 four, 2 out, 3 no-ball. Reordering the array changes which
        // banner an id shows.
        foreach (var (text, top, bottom) in banners)
        {
            var banner = PageUi.Panel(canvas, "Effect " + text, new(0f, 150f), new(420f, 110f), Color.Hex(top), radius: 20f,
                bottom: Color.Hex(bottom), outline: Color.White.WithAlpha(0.8f)).Owner;
            PageUi.Label(banner, "Text", text, Vector2.Zero, new(420f, 110f), 68f, Color.White, bold: true, shadow: true);
            banner.AddComponent(new BannerPop());
            banner.SetActive(false);
            gm.particleEffects.Add(banner);
        }
        // Index 2 is the "OUT!" banner, so this has to follow the loop and change with the array's
        // order.
        HowOut(gm.particleEffects[2]);
    }

    /// <summary>Under the "OUT!" banner, a plate with the batsman, how he was out and his score.</summary>
    static void HowOut(SceneObject banner)
    {
        // As a child of the banner, the plate shows and hides with it. Its top edge lies at -60, 5
        // units below the banner's bottom edge at -55.
        var plate = PageUi.Panel(banner, "HowOut", new(0f, -82f), new(560f, 44f), Glass.WithAlpha(0.92f), radius: 12f, outline: Edge).Owner;
        var label = PageUi.Label(plate, "Text", "", Vector2.Zero, new(540f, 36f), 22f, Color.White, bold: true);
        banner.AddComponent(new WicketCaption { label = label });
    }

    static SceneObject PausePage(SceneObject canvas, GameManager gm, ScorecardPage scorecard)
    {
        var page = PageUi.Fill(canvas, "PausePage", Palette.Backdrop, takesPointer: true).Owner;
        var card = PageUi.Panel(page, "Card", Vector2.Zero, new(460f, 480f), Palette.CardTop, radius: 26f, bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "PAUSED", new(0f, 180f), new(400f, 60f), 48f, Palette.Gold, bold: true);
        PageUi.Button(card, "Resume", "RESUME", new(0f, 90f), new(320f, 64f), Palette.Go, Color.White, gm.OnResume, 28f, bottom: Palette.GoDeep).FocusFirst = true;
        PageUi.Button(card, "Scorecard", "SCORECARD", new(0f, 10f), new(320f, 64f), Palette.Header, Color.White, scorecard.Open, 26f);
        PageUi.Button(card, "Restart", "RESTART BALL", new(0f, -70f), new(320f, 64f), Color.Hex("#2F7DD6"), Color.White, gm.OnRestart, 26f, bottom: Color.Hex("#1D4F91"));
        PageUi.Button(card, "Home", "MAIN MENU", new(0f, -150f), new(320f, 64f), Color.Hex("#5A6478"), Color.White, gm.OnHome, 26f, bottom: Color.Hex("#3A4252"));
        SoundSwitchUi.Build(card, new(180f, 190f), 64f);
        page.SetActive(false);
        return page;
    }

    static SceneObject LoadingPage(SceneObject canvas)
    {
        // Alpha is forced to 1 so that the match cannot show through, whatever alpha the palette's
        // card colours carry.
        var page = PageUi.Fill(canvas, "LoadingPage", Palette.CardTop.WithAlpha(1f), Palette.CardBottom.WithAlpha(1f), takesPointer: true).Owner;
        PageUi.Label(page, "Title", "LOADING", Vector2.Zero, new(600f, 70f), 54f, Palette.Gold, bold: true).Owner.AddComponent(new Pulse());
        page.SetActive(false);
        return page;
    }
}
