using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The menu's building blocks on top of the pages' own: sliding pages, cards, chips and sprites.</summary>
static class MenuUi
{
    public static readonly Vector2 Screen = new(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);

    /// <summary>A page the size of the screen, laid out where it waits before it is shown.</summary>
    public static SceneObject Page(SceneObject parent, string name, Vector3 waitsAt, bool scaled = false)
    {
        var page = PageUi.Group(parent, name, Vector2.Zero, Screen);
        page.LocalPosition = waitsAt;
        if (scaled) page.LocalScale = Vector3.Zero;
        return page;
    }

    /// <summary>A card of the pages; overlays are opaque, so the page under them does not show through.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 at, Vector2 size, float radius = 22f, bool opaque = false) =>
        PageUi.Panel(parent, name, at, size, opaque ? Palette.CardTop.WithAlpha(1f) : Palette.CardTop, radius: radius,
            bottom: opaque ? Palette.CardBottom.WithAlpha(1f) : Palette.CardBottom, outline: Palette.CardEdge, takesPointer: true).Owner;

    public static UiButton GoButton(SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Action onClick, float font = 30f) =>
        PageUi.Button(parent, name, caption, at, size, Palette.Go, Color.White, onClick, font, bottom: Palette.GoDeep);

    public static UiButton GoldButton(SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Action onClick, float font = 26f) =>
        PageUi.Button(parent, name, caption, at, size, Palette.Gold, Palette.Ink, onClick, font, bottom: Palette.GoldDeep);

    public static UiButton DarkButton(SceneObject parent, string name, string caption, Vector2 at, Vector2 size, Action onClick, float font = 24f) =>
        PageUi.Button(parent, name, caption, at, size, Palette.CardTop.WithAlpha(1f), Color.White, onClick, font, bottom: Palette.CardBottom.WithAlpha(1f));

    /// <summary>A round arrow button for stepping through a list.</summary>
    public static UiButton Arrow(SceneObject parent, string name, bool forward, Vector2 at, Action onClick, float size = 60f) =>
        PageUi.Button(parent, name, forward ? "▶" : "◀", at, new(size, size), Palette.Gold, Palette.Ink, onClick, size * 0.45f, bottom: Palette.GoldDeep);

    /// <summary>A heading with a gold rule under it.</summary>
    public static UiText Heading(SceneObject parent, string text, Vector2 at, float width = 700f, float font = 40f)
    {
        var label = PageUi.Label(parent, "Heading", text, at, new(width, font * 1.3f), font, Palette.Gold, bold: true, shadow: true);
        PageUi.Panel(parent, "HeadingRule", at + new Vector2(0, -font * 0.85f), new(MathF.Min(width * 0.5f, 260f), 3f), Palette.Gold.WithAlpha(0.8f), radius: 1.5f);
        return label;
    }

    /// <summary>A dim layer over everything under an overlay; it takes the pointer so nothing under it is pressed.</summary>
    public static SceneObject Dimmer(SceneObject parent, string name = "Dim") =>
        PageUi.Fill(parent, name, new Color(0.01f, 0.02f, 0.06f, 0.72f), takesPointer: true).Owner;

    /// <summary>A gold coin drawn as a disc with a rim.</summary>
    public static void Coin(SceneObject parent, Vector2 at, float size)
    {
        var coin = PageUi.Panel(parent, "Coin", at, new(size, size), Palette.Gold, radius: size / 2f, bottom: Palette.GoldDeep,
            outline: Color.Hex("#FFF0A8"));
        PageUi.Label(coin.Owner, "Mark", "C", new(0, 1), new(size, size), size * 0.62f, Palette.GoldDeep.Scaled(0.8f), bold: true);
    }

    /// <summary>A plain gradient strip used as the selected and unselected looks of the option buttons.</summary>
    public static Sprite Strip(string name, Color top, Color bottom)
    {
        const int w = 4, h = 32;
        var tex = new TextureData(name, w, h);
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(h - 1));
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, c);
        }
        tex.MarkChanged();
        return new Sprite(name, tex);
    }
}
