/*
 * Builds a simple menu scene around PlaceholderMenu: a backdrop ground, a card with setup, coins
 * and message texts, and buttons for playing and for earning coins. The components are created
 * before the buttons that call them. Texts start empty, and the loading page starts hidden until
 * the menu's coroutine activates it.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>The "Menu" scene until the real menu exists: the stored setup and one button that starts a quick match.</summary>
public static class PlaceholderMenuBuilder
{
    /// <summary>
    /// The same string as MenuSceneBuilder.SceneName, so registering both builders would use one
    /// name twice.
    /// </summary>
    public const string SceneName = "Menu";

    public static void Build()
    {
        GameSave.EnsureCreated();
        GroundBuilder.Build();
        WalkOnBuilder.BuildCamera();
        var menu = new SceneObject("Menu").AddComponent<PlaceholderMenu>();

        var canvas = PageUi.Canvas("Canvas", 0);
        PageUi.Fill(canvas, "Shade", Palette.Backdrop);
        var card = PageUi.Panel(canvas, "Card", Vector2.Zero, new(640, 420), Palette.CardTop, radius: 26f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "CREASE CRICKET", new(0, 150), new(580, 60), 46f, Palette.Gold, bold: true);
        // Left empty here; PlaceholderMenu.Refresh fills it from the stored setup when the menu
        // starts.
        menu.setupTxt = PageUi.Label(card, "Setup", "", new(0, 52), new(580, 110), 24f, Color.White, bold: true);
        // Sits on the menu's own object and must exist before the button below, which takes its
        // handler and shows its VideoCoins in the caption.
        var coins = menu.Owner.AddComponent<MenuCoins>();
        coins.coinsTxt = PageUi.Label(card, "Coins", "", new(0, -15), new(580, 30), 22f, Palette.Gold, bold: true);
        coins.rewardVideoBtn = PageUi.Button(card, "FreeCoins", $"WATCH A VIDEO: +{MenuCoins.VideoCoins} COINS", new(0, -230), new(440, 50),
            Palette.Header, Palette.Gold, coins.OnWatchToGetCoins, 20f).Owner;
        menu.coins = coins;
        PageUi.Button(card, "Play", "PLAY QUICK MATCH", new(0, -95), new(420, 72), Palette.Go, Color.White, menu.OnPlay,
            30f, bottom: Palette.GoDeep);
        // Stays empty until OnPlay fails to start a match for lack of coins.
        menu.messageTxt = PageUi.Label(card, "Message", "", new(0, -165), new(580, 28), 20f, Palette.Loss);

        // Added after the card so it covers it, with alpha forced to 1 so nothing shows through,
        // and it takes the pointer so the buttons beneath cannot be pressed.
        var loading = PageUi.Fill(canvas, "LoadingPage", Palette.CardTop.WithAlpha(1f), Palette.CardBottom.WithAlpha(1f), takesPointer: true).Owner;
        PageUi.Label(loading, "Title", "LOADING", Vector2.Zero, new(600, 70), 54f, Palette.Gold, bold: true).Owner.AddComponent(new Pulse());
        loading.SetActive(false);
        menu.loadingPage = loading;
        menu.rating = RatingPanelBuilder.Build(PageUi.Canvas("RatingCanvas", 20), StoreLinks.GamePage);
    }
}
