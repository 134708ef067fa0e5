using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.gamestart;

/// <summary>The full-screen card shown while the menu loads; it takes the pointer, so nothing under it reacts.</summary>
static class LoadingPage
{
    public static SceneObject Build(SceneObject canvas)
    {
        var page = PageUi.Fill(canvas, "LoadingPage", Palette.CardTop.WithAlpha(1f), Palette.CardBottom.WithAlpha(1f), takesPointer: true).Owner;
        PageUi.Label(page, "Title", "LOADING", new Vector2(0, 20), new Vector2(600, 70), 54f, Palette.Gold, bold: true)
            .Owner.AddComponent(new Pulse());
        PageUi.Label(page, "Hint", "Back to the menu", new Vector2(0, -40), new Vector2(600, 30), 22f, Palette.Muted);
        page.SetActive(false);
        return page;
    }
}
