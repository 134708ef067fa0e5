/*
 * Lays out the toss page and the loading page as object trees and stores in the menu the
 * references it needs to drive them later. Build puts the stages of the toss side by side under
 * one page: the heads-or-tails call starts visible, while the result header, the bat-or-bowl
 * choice and the closing panel start inactive. Nothing here moves from one stage to the next;
 * clicks go to the menu's OnCallChance and OnChoose. Both builders must have run before the menu
 * touches the fields they fill.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The toss page over the captains in the middle, and the loading page that follows it.</summary>
static class TossPageBuilder
{
    public static void Build(SceneObject canvas, Menu menu)
    {
        var page = MenuUi.Page(canvas, "Toss", new(2048, 0, 0));
        // The two shades fade in opposite directions, alpha 0.75 to 0 at the top and 0 to 0.8 at
        // the bottom, so text stays readable while the middle of the picture stays clear.
        PageUi.Panel(page, "TopShade", new(0, 290), new(1280, 140), new Color(0.02f, 0.04f, 0.1f, 0.75f), bottom: new Color(0.02f, 0.04f, 0.1f, 0f));
        PageUi.Panel(page, "BottomShade", new(0, -270), new(1280, 180), new Color(0.02f, 0.04f, 0.1f, 0f), bottom: new Color(0.02f, 0.04f, 0.1f, 0.8f));
        PageUi.Label(page, "Title", "THE TOSS", new(0, 248), new(500, 44), 36f, Palette.Gold, bold: true, shadow: true);

        var call = PageUi.Group(page, "MakeACall", Vector2.Zero, MenuUi.Screen);
        PageUi.Label(call, "Prompt", "CALL IT IN THE AIR", new(0, -190), new(600, 36), 26f, Color.White, bold: true, shadow: true);
        // The string given to the menu is separate from the caption, so a caption can be reworded
        // without changing what the handler receives.
        var heads = CoinButton(call, "Heads", "HEADS", new(-130, -275), () => menu.OnCallChance("Heads"));
        var tails = CoinButton(call, "Tails", "TAILS", new(130, -275), () => menu.OnCallChance("Tails"));
        menu.makeACall = call;

        var header = PageUi.Panel(page, "HeaderPanel", new(0, 190), new(760, 84), Palette.CardTop, radius: 22f, bottom: Palette.CardBottom,
            outline: Palette.CardEdge).Owner;
        // A corner radius of half the side, 35 of 70, turns the square panel into a round coin.
        var coin = PageUi.Panel(header, "Coin", new(-330, 0), new(70, 70), Palette.Gold, radius: 35f, bottom: Palette.GoldDeep,
            outline: Color.Hex("#FFF0A8")).Owner;
        menu.tossCoinTxt = PageUi.Label(coin, "Face", "", Vector2.Zero, new(70, 30), 13f, Palette.Ink, bold: true);
        menu.headerPanelOnTossTxt = PageUi.Label(header, "Text", "", new(30, 0), new(640, 40), 25f, Color.White, bold: true);
        header.SetActive(false);
        menu.headerPanelOnToss = header;

        var choose = PageUi.Group(page, "BatBowlChooses", Vector2.Zero, MenuUi.Screen);
        PageUi.Label(choose, "Prompt", "WHAT WILL YOU DO FIRST?", new(0, -190), new(600, 36), 26f, Color.White, bold: true, shadow: true);
        var bat = MenuUi.GoButton(choose, "Bat", "BAT", new(-140, -272), new(240, 76), () => menu.OnChoose("Bat"), 34f);
        var bowl = MenuUi.GoldButton(choose, "Bowl", "BOWL", new(140, -272), new(240, 76), () => menu.OnChoose("Bowl"), 34f);
        choose.SetActive(false);
        menu.batBowlChooses = choose;

        var choice = PageUi.Panel(page, "ChoosePanel", new(0, -250), new(560, 76), Palette.Header, radius: 38f, outline: Palette.CardEdge).Owner;
        menu.choosePanelTossTxt = PageUi.Label(choice, "Text", "", Vector2.Zero, new(520, 40), 28f, Palette.Gold, bold: true);
        choice.SetActive(false);
        menu.choosePanelToss = choice;

        menu.tosePage = page;
        // Two button sets under separate keys, because the two pairs belong to different stages of
        // the page.
        menu.SetPageButtons("Toss", heads, tails);
        menu.SetPageButtons("TossChoice", bat, bowl);
    }

    static UiButton CoinButton(SceneObject parent, string name, string caption, Vector2 at, Action onClick)
    {
        // The panel itself takes the pointer, as the button component is added to that same
        // object; the caption is only a child of it.
        var coin = PageUi.Panel(parent, name, at, new(130, 130), Palette.Gold, radius: 65f, bottom: Palette.GoldDeep,
            outline: Color.Hex("#FFF0A8"), takesPointer: true);
        var button = coin.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        PageUi.Label(coin.Owner, "Caption", caption, Vector2.Zero, new(130, 40), 26f, Palette.Ink, bold: true);
        return button;
    }

    public static void BuildLoading(SceneObject overlay, Menu menu)
    {
        // Full alpha hides whatever lies behind, and taking the pointer keeps clicks from the
        // pages underneath while loading.
        var page = PageUi.Fill(overlay, "LoadingPage", Palette.CardTop.WithAlpha(1f), Palette.CardBottom.WithAlpha(1f), takesPointer: true).Owner;
        PageUi.Label(page, "Title", "LOADING", new(0, 40), new(600, 70), 54f, Palette.Gold, bold: true).Owner.AddComponent(new Pulse());
        menu.loadingTxt = PageUi.Label(page, "Match", "", new(0, -30), new(1000, 36), 24f, Color.White, bold: true);
        PageUi.Label(page, "Hint", "The players are walking out", new(0, -75), new(600, 30), 20f, Palette.Muted);
        page.SetActive(false);
        menu.loadingPage = page;
    }
}
