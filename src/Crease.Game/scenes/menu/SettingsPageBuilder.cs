/*
 * Builds two separate parts of the menu: the settings page on the canvas and the exit confirmation
 * on the overlay. In settings, Row draws a band with a caption on the left, and a control is then
 * placed over its right side at the same height. Controls call handlers on Menu, and the labels
 * that show a changing value are stored in Menu's fields, as are the two pages. Both methods
 * finish by registering their buttons with Menu under a page name.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The settings page (sound, display, how to play, controls, rating, reminders, replays) and the exit confirmation.</summary>
static class SettingsPageBuilder
{
    public static void BuildSettings(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "SettingsPage", Vector3.Zero, scaled: true);
        var card = MenuUi.Card(page, "Card", new(0, -30), new(680, 600), 28f);
        MenuUi.Heading(card, "SETTINGS", new(0, 245), 600f, 38f);

        Row(card, "Sound", "SOUND", 190);
        // The switch's button is fetched so that it can join the page's button list below.
        var sound = SoundSwitchUi.Build(card, new(170, 190), 50f).Owner.GetComponent<UiButton>()!;

        Row(card, "FullScreen", "FULL SCREEN", 140);
        var full = MenuUi.GoldButton(card, "FullScreenToggle", "", new(170, 140), new(200, 44), menu.OnFullScreenToggle);
        // The button is made with an empty caption, and its label is found by the child name
        // \"Caption\" and kept for the current state to be written into. Toggles made by
        // GoldButton therefore depend on that child's name.
        menu.fullScreenTxt = full.Owner.Find("Caption")!.GetComponent<UiText>();

        Row(card, "WindowSize", "WINDOW SIZE", 90);
        // The arrows stand 120 either side of the size label at x 170, so the three together sit
        // where the other rows have one button.
        menu.windowSizePreBtn = MenuUi.Arrow(card, "SizeDown", false, new(50, 90), menu.OnWindowSizePre, 44f);
        menu.windowSizeTxt = PageUi.Label(card, "Size", "", new(170, 90), new(170, 40), 22f, Color.White, bold: true);
        menu.windowSizeNextBtn = MenuUi.Arrow(card, "SizeUp", true, new(290, 90), menu.OnWindowSizeNext, 44f);

        Row(card, "HowToPlay", "HOW TO PLAY", 40);
        var help = MenuUi.GoldButton(card, "Instructions", "OPEN", new(170, 40), new(200, 44), menu.OnInstrcutionPage);

        Row(card, "Controls", "CONTROLS", -10);
        var keys = MenuUi.GoldButton(card, "ControlsOpen", "SET KEYS", new(170, -10), new(200, 44), menu.OnControlsPage);

        var rateRow = Row(card, "Rate", "ENJOYING IT?", -60);
        var rate = MenuUi.GoldButton(card, "RateUs", "RATE US", new(170, -60), new(200, 44), menu.OnRate);
        // Without a page to rate on, the row would be a button that does nothing.
        bool ratable = Menu.HasPage(Menu.StoreListingUrl);
        // The button is a child of the card, not of the band, so hiding the row alone would leave
        // it on screen.
        rateRow.SetActive(ratable);
        rate.Owner.SetActive(ratable);

        // The rows below close up over a hidden rating row, leaving no gap.
        float remindY = ratable ? -110 : -60, replaysY = remindY - 50;
        // With a rating row, the last two rows stand at -110 and -160; without it they move up to
        // -60 and -110.
        Row(card, "Remind", "REMIND ME TO PLAY", remindY);
        var remind = MenuUi.GoldButton(card, "RemindToggle", "", new(170, remindY), new(200, 44), menu.OnRemindToggle);
        menu.remindTxt = remind.Owner.Find("Caption")!.GetComponent<UiText>();

        Row(card, "Replays", "REPLAY WICKETS & SIXES", replaysY);
        var replays = MenuUi.GoldButton(card, "ReplaysToggle", "", new(170, replaysY), new(200, 44), menu.OnAutoReplaysToggle);
        menu.autoReplaysTxt = replays.Owner.Find("Caption")!.GetComponent<UiText>();

        var back = MenuUi.GoButton(card, "Done", "DONE", new(0, -240), new(240, 56), menu.OnSettingsBack, 26f);
        menu.settingPage = page;
        menu.SetPageButtons("Settings", back, sound, full, menu.windowSizePreBtn, menu.windowSizeNextBtn, help, keys, rate, remind, replays);
    }

    /// <summary>A row's band and caption; the caption rides on the band, so the row shows or hides as one.</summary>
    static SceneObject Row(SceneObject card, string name, string caption, float y)
    {
        var band = PageUi.Panel(card, name + "Row", new(0, y), new(600, 46), Color.White.WithAlpha(0.05f), radius: 14f).Owner;
        // The caption spans x -290 to -10 within the band, which leaves the right side free for
        // the control centred at 170.
        PageUi.Label(band, name + "Caption", caption, new(-150, 0), new(280, 40), 22f, Palette.Muted, TextAlign.Left, bold: true);
        return band;
    }

    /// <summary>
    /// Builds the exit question with its page switched off at the end, so it stays hidden until
    /// menu.exitPage is activated. Unlike the settings page, it has a dimmer and an opaque card,
    /// since it lies over whatever page is open.
    /// </summary>
    public static void BuildExit(SceneObject overlay, Menu menu)
    {
        var page = PageUi.Group(overlay, "ExitPage", Vector2.Zero, MenuUi.Screen);
        MenuUi.Dimmer(page);
        var card = MenuUi.Card(page, "Card", Vector2.Zero, new(560, 300), 28f, opaque: true);
        MenuUi.Heading(card, "LEAVE THE GROUND?", new(0, 90), 520f, 34f);
        PageUi.Label(card, "Line", "Your coins and stadiums are saved.", new(0, 10), new(500, 34), 21f, Palette.Muted);
        // Uses PageUi.Button directly to give its own colours, shading from Palette.Loss to the
        // same colour at 70 percent.
        var quit = PageUi.Button(card, "Quit", "QUIT", new(-120, -85), new(200, 62), Palette.Loss, Color.White, menu.OnQuit, 26f,
            bottom: Palette.Loss.Scaled(0.7f));
        var stay = MenuUi.GoButton(card, "Stay", "STAY", new(120, -85), new(200, 62), menu.OnNo, 26f);
        page.SetActive(false);
        menu.exitPage = page;
        menu.SetPageButtons("Exit", stay, quit);
    }
}
