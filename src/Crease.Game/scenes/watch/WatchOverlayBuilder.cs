/*
 * Puts together the canvas, an optional banner and a hidden stop question, and wires them to a
 * WatchOverlay component that the caller gets back. The caller's stop and resume actions go
 * straight to the two buttons, and later showing, hiding and moving is done through the returned
 * overlay.
 */
using Crease.Game.scenes.gamestart;
using Crease.Game.scenes.menu;
using Crease.Runtime.Hosting;
using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.watch;

/// <summary>Builds the watch's overlay on a canvas of its own that lives across scene loads, under the ad cards.</summary>
static class WatchOverlayBuilder
{
    const int SortOrder = 900;

    public static WatchOverlay Build(Engine engine, bool showBanner, Action stop, Action resume)
    {
        var canvas = PageUi.Canvas("WatchCanvas", SortOrder);
        engine.Scenes.DontDestroyOnLoad(canvas);
        var overlay = canvas.AddComponent(new WatchOverlay());

        // Without a banner the overlay's field stays null, and PlaceBanner then does nothing.
        if (showBanner)
        {
            var banner = PageUi.Panel(canvas, "Banner", WatchOverlay.BannerOnPages, new(440, 26), Palette.Header.WithAlpha(0.85f), radius: 13f,
                outline: Palette.CardEdge.WithAlpha(0.6f));
            PageUi.Label(banner.Owner, "Text", "WATCHING  ·  ANY KEY OR CLICK TO STOP", new(0, 0), new(420, 22), 14f,
                Palette.Gold, bold: true);
            overlay.banner = banner.Owner;
        }

        var prompt = PageUi.Group(canvas, "Prompt", new(0, 0), MenuUi.Screen);
        MenuUi.Dimmer(prompt);
        var card = MenuUi.Card(prompt, "Card", new(0, 0), new(560, 300), opaque: true);
        PageUi.Label(card, "Title", "STOP WATCHING?", new(0, 90), new(520, 56), 40f, Palette.Gold, bold: true, shadow: true);
        PageUi.Label(card, "Line", "The computer is playing both sides of this match.", new(0, 32), new(520, 30), 19f, Color.White);
        // The buttons span -240 to -20 and 20 to 240, leaving a gap of 40 inside a card that
        // reaches 280 each way.
        MenuUi.GoldButton(card, "Stop", "STOP", new(-130, -50), new(220, 64), stop, 26f);
        MenuUi.DarkButton(card, "KeepWatching", "KEEP WATCHING", new(130, -50), new(220, 64), resume, 22f);
        // Only text: no key is bound in this method, so a change of keys must be repeated here.
        PageUi.Label(card, "Keys", "ENTER or A  STOP     ·     ESC or B  KEEP WATCHING", new(0, -118), new(520, 26), 15f, Palette.Muted, bold: true);
        // Starts inactive, so Asking is false until Show is called.
        prompt.SetActive(false);
        overlay.prompt = prompt;
        return overlay;
    }
}
