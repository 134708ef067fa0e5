/*
 * Creates the scene objects and UI components from which the pages in this namespace are
 * assembled. Group is the base for elements of fixed size: Panel, Label and Picture add one
 * component to it, and Button combines a Panel with a Label. Canvas and Fill stretch instead and
 * take no size. The element makers return the component, so callers reach the scene object through
 * Owner when they need to nest something inside.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>Small constructors for the pages' UI: canvases, panels, labels and buttons.</summary>
static class PageUi
{
    /// <summary>
    /// The canvas is created without a parent, so it is a scene root. sortOrder is what ranks it
    /// against other canvases.
    /// </summary>
    public static SceneObject Canvas(string name, int sortOrder)
    {
        var o = new SceneObject(name);
        o.AddComponent(new UiCanvas { SortOrder = sortOrder });
        o.AddComponent(new UiRect { Stretch = true });
        return o;
    }

    /// <summary>An empty element that groups others; it takes no pointer.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        // Without an anchor, positions count from the parent's centre with y upwards, so a child
        // at (0, 0) is centred in its parent.
        var o = new SceneObject(name, parent);
        o.AddComponent(new UiRect { Anchor = anchor ?? new(0.5f, 0.5f), Size = size });
        o.LocalPosition = new Vector3(position, 0);
        return o;
    }

    /// <summary>A filled rectangle, centred at position from the parent's anchor.</summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color color,
        float radius = 0f, Color? bottom = null, Color? outline = null, Vector2? anchor = null, bool takesPointer = false)
    {
        // Panels ignore the pointer unless asked. A decorative panel laid over a button therefore
        // does not swallow its clicks, while Button and the dimmers must pass takesPointer.
        var o = Group(parent, name, position, size, anchor);
        return o.AddComponent(new UiImage
        {
            Color = color, GradientBottom = bottom, CornerRadius = radius, Outline = outline, RaycastTarget = takesPointer,
        });
    }

    /// <summary>A panel that fills its parent (backdrops, dimmers).</summary>
    public static UiImage Fill(SceneObject parent, string name, Color color, Color? bottom = null, bool takesPointer = false)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new UiRect { Stretch = true });
        return o.AddComponent(new UiImage { Color = color, GradientBottom = bottom, RaycastTarget = takesPointer });
    }

    public static UiText Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        Color color, TextAlign align = TextAlign.Center, bool bold = false, bool shadow = false, Vector2? anchor = null)
    {
        var o = Group(parent, name, position, size, anchor);
        return o.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = color, Align = align, Bold = bold, Shadow = shadow });
    }

    /// <summary>An image showing a sprite (flags, symbols), keeping its aspect.</summary>
    public static UiImage Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Color? outline = null)
    {
        var o = Group(parent, name, position, size);
        return o.AddComponent(new UiImage { PreserveAspect = true, RaycastTarget = false, Outline = outline });
    }

    /// <summary>A rounded button with a caption; the listener runs on a click.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size,
        Color color, Color captionColor, Action onClick, float fontSize = 26f, Color? bottom = null)
    {
        // Half the height as radius gives fully rounded ends: a button 64 high gets a radius of
        // 32. The background is the part that takes the pointer.
        var bg = Panel(parent, name, position, size, color, radius: size.Y / 2f, bottom: bottom,
            outline: new Color(1, 1, 1, 0.35f), takesPointer: true);
        var button = bg.Owner.AddComponent(new UiButton());
        button.AddListener(onClick);
        // The name "Caption" is relied on by FixtureListBuilder, which looks the label up to
        // change its text later. It is created even for an empty caption.
        Label(bg.Owner, "Caption", caption, Vector2.Zero, size, fontSize, captionColor, bold: true);
        return button;
    }
}
