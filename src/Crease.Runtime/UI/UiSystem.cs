using System.Numerics;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>Hit testing and clicks over every active canvas, topmost element first.</summary>
public sealed class UiSystem
{
    readonly SceneManager scenes;
    readonly List<UiRect> drawOrder = new();
    readonly List<UiCanvas> canvases = new();
    UiButton? pressed, refused, hovered;
    Vector2 lastPointer = new(float.NaN, float.NaN);

    public UiSystem(SceneManager scenes) => this.scenes = scenes;

    /// <summary>Active UI elements in draw order: canvases by sort order, each depth first.</summary>
    public IReadOnlyList<UiRect> CollectDrawOrder()
    {
        drawOrder.Clear();
        canvases.Clear();
        foreach (var o in scenes.Objects)
        {
            if (o.Parent != null || o.IsDestroyed || !o.ActiveSelf) continue;
            var canvas = o.GetComponent<UiCanvas>();
            if (canvas != null) canvases.Add(canvas);
        }
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in canvases) Walk(c.Owner);
        return drawOrder;
    }

    void Walk(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var r = o.GetComponent<UiRect>();
        if (r != null) drawOrder.Add(r);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }

    /// <summary>The topmost pointer-taking element under a canvas point, or none.</summary>
    public UiRect? HitTest(Vector2 point)
    {
        var order = CollectDrawOrder();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var r = order[i];
            if (!TakesPointer(r)) continue;
            if (r.CanvasRect.Contains(point)) return r;
        }
        return null;
    }

    static bool TakesPointer(UiRect r)
    {
        var img = r.Owner.GetComponent<UiImage>();
        if (img != null && img.Enabled && img.RaycastTarget) return true;
        return r.Owner.GetComponent<UiButton>() != null;
    }

    /// <summary>
    /// The button under a resting pointer. Hit testing walks every element, so it is redone only
    /// when the pointer moves or goes down or up (a still pointer over a sliding page waits for a move).
    /// </summary>
    void UpdateHover(InputState input)
    {
        var p = input.PointerPosition;
        if (p == lastPointer && !input.PointerDown && !input.PointerUp && (hovered == null || hovered.IsAlive())) return;
        lastPointer = p;
        var button = ButtonOf(HitTest(p));
        if (button != null && !button.Interactable) button = null;
        if (button == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = button;
        if (button != null) button.IsHovered = true;
    }

    /// <summary>The button an element belongs to: its own or its nearest ancestor's.</summary>
    static UiButton? ButtonOf(UiRect? r) => r?.Owner.GetComponentInParent<UiButton>();

    internal void ProcessPointer(InputState input)
    {
        UpdateHover(input);
        if (input.PointerDown)
        {
            var hit = HitTest(input.PointerPosition);
            // Gameplay asks about the press at any moment of it, the release included.
            input.PressBeganOnUi = hit != null;
            var button = ButtonOf(hit);
            if (button != null && button.Interactable)
            {
                pressed = button;
                button.IsPressed = true;
            }
            else refused = button;
        }
        if (input.PointerUp && pressed != null)
        {
            var button = pressed;
            pressed = null;
            button.IsPressed = false;
            if (button.IsAlive() && button.Owner.ActiveInHierarchy && button.Interactable &&
                ButtonOf(HitTest(input.PointerPosition)) == button)
                button.Click();
        }
        if (input.PointerUp && refused != null)
        {
            var button = refused;
            refused = null;
            if (button.IsAlive() && button.Owner.ActiveInHierarchy && !button.Interactable &&
                ButtonOf(HitTest(input.PointerPosition)) == button)
                button.Refused?.Invoke();
        }
    }
}
