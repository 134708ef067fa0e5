/*
 * Builds the opening title screen, the main menu and the top bar, and stores their parts in Menu's
 * fields. The title screen is made of several small pages, so that the play, settings, more-games
 * and hint parts can each be moved separately. Apart from the title and its shade, the pages start
 * outside the visible area, to the side or above. Their buttons call Menu's handlers, and the
 * title and main menu register theirs with SetPageButtons.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The title page, the main menu with the match buttons, and the top bar over every page but the title.</summary>
static class TitlePageBuilder
{
    /// <summary>
    /// Starting places one 1280-wide screen to either side. Positions inside such a page are those
    /// the parts will have once the page is moved to zero.
    /// </summary>
    static readonly Vector3 Right = new(1280, 0, 0), Left = new(-1280, 0, 0);

    public static void BuildTitle(SceneObject canvas, Menu menu)
    {
        // The shade has alpha 0 at the top and 0.55 at the bottom, so it darkens the view only
        // towards the lower edge.
        var shade = PageUi.Panel(canvas, "TitleShade", new(0, 0), new(1280, 720), new Color(0.02f, 0.05f, 0.14f, 0.0f),
            bottom: new Color(0.02f, 0.05f, 0.14f, 0.55f));
        menu.menu_side = shade.Owner;

        var title = MenuUi.Page(canvas, "Title", Vector3.Zero, scaled: true);
        // Moves the page itself away from the centre, so the plaque can stay at zero inside it.
        title.LocalPosition = new Vector3(200, 170, 0);
        var plaque = PageUi.Panel(title, "Plaque", Vector2.Zero, new(620, 210), Palette.CardTop, radius: 30f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(plaque, "Crease", "CREASE", new(0, 30), new(600, 120), 112f, Palette.Gold, bold: true, shadow: true);
        PageUi.Label(plaque, "Cricket", "C R I C K E T", new(0, -58), new(600, 44), 34f, Color.White, bold: true);
        PageUi.Panel(plaque, "Ball", new(250, 62), new(46, 46), Color.Hex("#B3222C"), radius: 23f, bottom: Color.Hex("#7A1218"),
            outline: Color.White.WithAlpha(0.8f));
        menu.menu_Title = title;

        var play = MenuUi.Page(canvas, "PlayButton", Right);
        var playButton = MenuUi.GoButton(play, "Play", "PLAY", new(200, -40), new(360, 96), menu.OnPlayAtMenu, 46f);
        menu.menu_playBtn = play;

        var more = MenuUi.Page(canvas, "MoreGames", Right);
        var moreButton = MenuUi.DarkButton(more, "MoreGames", "MORE GAMES", new(300, -160), new(180, 60), menu.OnMoreGames, 20f);
        menu.menu_moreGames = more;
        // Only the button is switched off when there is no developer page; the page around it
        // stays active and can still be moved with the others.
        moreButton.Owner.SetActive(Menu.HasPage(Menu.DeveloperPageUrl));

        var settings = MenuUi.Page(canvas, "SettingsEntry", Left);
        var settingsButton = MenuUi.DarkButton(settings, "Settings", "SETTINGS", new(100, -160), new(180, 60), menu.OnSettingsPage, 20f);
        menu.setting_Title = settings;

        var offer = MenuUi.Page(canvas, "Offer", Right);
        var hints = PageUi.Panel(offer, "Keys", new(200, -300), new(520, 40), Palette.Header, radius: 20f,
            outline: Palette.CardEdge.WithAlpha(0.5f));
        var hint = PageUi.Label(hints.Owner, "Text", "ENTER  PLAY     ·     ARROWS  CHOOSE     ·     ESC  BACK", Vector2.Zero, new(500, 30), 16f,
            Palette.Muted, bold: true);
        // The key names are read inside the callback, so each time it runs it uses the current
        // bindings for confirm and back. The fixed text above is only the label's starting value.
        DeviceHint.On(hint,
            () => $"{DeviceHint.Keys(Controls.Confirm)}  PLAY     ·     ARROWS  CHOOSE     ·     {DeviceHint.Keys(Controls.Back)}  BACK",
            () => "A  PLAY     ·     D-PAD  CHOOSE     ·     B  BACK");
        menu.menu_offer = offer;

        menu.SetPageButtons("Title", playButton, settingsButton, moreButton);
    }

    /// <summary>
    /// Builds the choice of match on a page that starts far to the left. Both cards share one
    /// handler and differ in the number they pass: 1 for a quick match, 2 for a tournament.
    /// </summary>
    public static void BuildMainMenu(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "MainMenu", new(-2048, 0, 0));
        MenuUi.Heading(page, "CHOOSE YOUR MATCH", new(0, 230));
        var quick = MatchCard(page, "QuickMatch", new(-230, -10), "QUICK MATCH", "One match against the country of your choice",
            "2 TO 50 OVERS", () => menu.OnMatchClick(1));
        var tournament = MatchCard(page, "Tournament", new(230, -10), "TOURNAMENT", "Knock-out against all eight countries",
            "KNOCK-OUT", () => menu.OnMatchClick(2));
        var watch = MenuUi.DarkButton(page, "Watch", "▶  WATCH A MATCH", new(-160, -215), new(300, 56), menu.OnWatchAMatch, 20f);
        var records = MenuUi.DarkButton(page, "Records", "RECORDS", new(160, -215), new(300, 56), menu.OnRecords, 20f);
        // This button comes back inactive but is still registered, in first place, so the list
        // needs no rebuilding when it is shown.
        var resume = ContinueButton(page, menu);
        menu.menu_middle = page;
        menu.SetPageButtons("Menu", resume, quick, tournament, watch, records);
    }

    /// <summary>The unfinished match's button under the others, shown only when there is one: its title and its score.</summary>
    static UiButton ContinueButton(SceneObject page, Menu menu)
    {
        // The button's own caption is left empty because two labels fill its face: the title at 13
        // above the middle and the score at 19 below.
        var button = MenuUi.GoButton(page, "Continue", "", new(0, -296), new(620, 76), menu.OnContinueMatch);
        menu.continueTxt = PageUi.Label(button.Owner, "Title", "CONTINUE MATCH", new(0, 13), new(600, 34), 28f, Color.White, bold: true, shadow: true);
        menu.continueScoreTxt = PageUi.Label(button.Owner, "Score", "", new(0, -19), new(600, 24), 17f, Color.White.WithAlpha(0.9f), bold: true);
        menu.continueMatch = button.Owner;
        // Both labels are children of the button, so switching this one owner shows or hides them
        // with it.
        button.Owner.SetActive(false);
        return button;
    }

    /// <summary>
    /// Makes a card whose whole surface is the button; the badge and texts are only decoration
    /// placed on it.
    /// </summary>
    static UiButton MatchCard(SceneObject page, string name, Vector2 at, string title, string line, string tag, Action onClick)
    {
        var card = PageUi.Panel(page, name, at, new(400, 300), Palette.CardTop, radius: 26f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge, takesPointer: true);
        var button = card.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        var badge = PageUi.Panel(card.Owner, "Badge", new(0, 80), new(110, 110), Palette.Gold, radius: 55f, bottom: Palette.GoldDeep,
            outline: Color.White.WithAlpha(0.8f));
        // The icon depends on the object's name: \"QuickMatch\" gets a 1 and any other name a
        // star, so renaming that card would change its picture.
        PageUi.Label(badge.Owner, "Icon", name == "QuickMatch" ? "1" : "★", new(0, 2), new(110, 110), 64f, Palette.Ink, bold: true);
        PageUi.Label(card.Owner, "Title", title, new(0, -10), new(380, 46), 36f, Color.White, bold: true, shadow: true);
        PageUi.Label(card.Owner, "Line", line, new(0, -52), new(360, 50), 17f, Palette.Muted);
        PageUi.Label(card.Owner, "Tag", tag, new(0, -86), new(360, 26), 16f, Palette.Gold, bold: true);
        return button;
    }

    /// <summary>
    /// Builds the bar 385 above its place. With the page at y 0, the strip covers 284 to 360, the
    /// top edge of a 720-high screen; at 385 its lower edge is at 669, well out of sight.
    /// </summary>
    public static void BuildTopBar(SceneObject canvas, Menu menu)
    {
        var bar = MenuUi.Page(canvas, "TopBar", new(0, 385, 0));
        var strip = PageUi.Panel(bar, "Strip", new(0, 322), new(1280, 76), Palette.Header, bottom: Palette.CardBottom.WithAlpha(0.85f)).Owner;
        // Half of the strip's height of 76 is 38, so this thin line lies along its lower edge.
        PageUi.Panel(strip, "Edge", new(0, -38), new(1280, 3), Palette.CardEdge);
        MenuUi.GoldButton(strip, "Back", "◀  BACK", new(-540, 0), new(170, 52), menu.HandleBackEvent, 22f);
        PageUi.Label(strip, "Name", "CREASE CRICKET", new(0, 0), new(400, 40), 26f, Color.White, bold: true, shadow: true);
        var coins = PageUi.Panel(strip, "Coins", new(520, 0), new(200, 52), Palette.CardBottom.WithAlpha(1f), radius: 26f,
            outline: Palette.CardEdge).Owner;
        MenuUi.Coin(coins, new(-72, 0), 38f);
        menu.coinsTxt = PageUi.Label(coins, "Amount", "0", new(18, 0), new(140, 40), 26f, Palette.Gold, bold: true);
        var video = MenuUi.GoldButton(strip, "FreeCoins", $"▶  +{Menu.VideoCoins} FREE", new(290, 0), new(220, 52), menu.OnWatchToGetCoins, 20f);
        // The component receives the button itself, while the menu keeps the button's owner below,
        // so both can act on the same control.
        strip.AddComponent(new VideoReadiness { buttons = { video } });
        menu.rewardVideoBtn = video.Owner;
        menu.topBar = bar;
    }
}
