using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// A reward panel over a dimmed screen: a title, the coins to be paid, a button that doubles them
/// by a reward video (lit while a video is ready) and the plain claim.
/// </summary>
static class RewardCardBuilder
{
    public static RewardCard Build(SceneObject canvas, string title, Action onClaim2X, Action onClaim)
    {
        // The dimmer takes the pointer so nothing under the panel reacts.
        var panel = PageUi.Fill(canvas, "RewardPanel", new Color(0, 0, 0, 0.6f), takesPointer: true).Owner;
        var card = PageUi.Panel(panel, "Card", new(0, 0), new(600, 450), Palette.CardTop.WithAlpha(1f), radius: 26f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", title, new(0, 172), new(520, 44), 34f, Palette.Gold, bold: true);
        PageUi.Panel(card, "Coin", new(-115, 90), new(64, 64), Palette.Gold, radius: 32f, bottom: Palette.GoldDeep,
            outline: Color.White.WithAlpha(0.8f));
        var reward = PageUi.Label(card, "Reward", "", new(50, 90), new(250, 80), 64f, Color.White, TextAlign.Left, bold: true);
        PageUi.Label(card, "Coins", "COINS", new(0, 40), new(300, 24), 18f, Palette.Muted, bold: true);

        var doubled = PageUi.Button(card, "Claim2X", "", new(0, -15), new(440, 64), Palette.Gold, Palette.Ink, onClaim2X, bottom: Palette.GoldDeep);
        var reward2X = PageUi.Label(doubled.Owner, "Amount", "", new(190, 0), new(200, 50), 28f, Palette.Ink, TextAlign.Left, bold: true);
        PageUi.Label(doubled.Owner, "What", "WATCH & CLAIM 2X:", new(-50, 0), new(260, 50), 22f, Palette.Ink, TextAlign.Right, bold: true);
        // Greyed until the panel's first frame finds a video ready.
        doubled.Interactable = false;

        PageUi.Button(card, "Claim", "CLAIM", new(0, -92), new(440, 64), Palette.Go, Color.White, onClaim, 30f, bottom: Palette.GoDeep);
        var noVideos = PageUi.Label(card, "NoVideos", "Reward videos are not available right now", new(0, -203), new(520, 22), 16f, Palette.Muted);
        var readiness = panel.AddComponent(new VideoReadiness { buttons = { doubled }, note = noVideos.Owner });
        panel.SetActive(false);
        return new RewardCard(panel, card, reward, reward2X, doubled, readiness);
    }
}
