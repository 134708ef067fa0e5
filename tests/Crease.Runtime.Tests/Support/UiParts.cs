/*
 * Builds the canvas and button objects that the UI tests lay out, so a test gives only what
 * differs.
 */
using System.Numerics;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Runtime.Tests.Support;

/// <summary>The UI pieces the UI tests build their pages from.</summary>
public static class UiParts
{
    public static SceneObject Canvas(int order = 0)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<UiCanvas>().SortOrder = order;
        root.AddComponent<UiRect>().Stretch = true;
        return root;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 at, Vector2 size, Action onClick)
    {
        // The position is local to the parent: under a canvas root, (50, 0) lies 50 units right of
        // the canvas centre.
        var o = new SceneObject(name, parent) { LocalPosition = new(at, 0) };
        var r = o.AddComponent<UiRect>();
        r.Size = size;
        o.AddComponent<UiImage>();
        var b = o.AddComponent<UiButton>();
        b.AddListener(onClick);
        return b;
    }
}
