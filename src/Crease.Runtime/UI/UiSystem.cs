using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>Hit testing and clicks over every active canvas, topmost element first.</summary>
public sealed class UiSystem : IEngineSubsystem
{
    readonly SceneManager scenes;
    readonly List<UiRect> drawOrder = new();
    readonly List<UiCanvas> canvases = new();
    // Objects that were given a canvas, in the scene's object order. Looking for canvas roots
    // among every object of a match (some 2,600, scattered in memory) cost more than the rest of a hit test.
    readonly List<SceneObject> canvasHolders = new();
    bool holdersUnordered;
    UiButton? pressed, refused, hovered;
    Vector2 lastPointer = new(float.NaN, float.NaN);

    readonly Comparison<SceneObject> inObjectOrder;

    /// <summary>The keyboard's and the gamepad's focus among the buttons.</summary>
    public FocusNavigator Navigator { get; } = new();

    public UiSystem(SceneManager scenes)
    {
        this.scenes = scenes;
        inObjectOrder = (a, b) => IndexIn(scenes.Objects, a).CompareTo(IndexIn(scenes.Objects, b));
    }

    /// <summary>Active UI elements in draw order: canvases by sort order, each depth first.</summary>
    public IReadOnlyList<UiRect> CollectDrawOrder()
    {
        drawOrder.Clear();
        canvases.Clear();
        PruneAndOrderHolders();
        foreach (var o in canvasHolders)
        {
            if (o.Parent != null || o.IsDestroyed || !o.ActiveSelf) continue;
            var canvas = o.GetComponent<UiCanvas>();
            if (canvas != null) canvases.Add(canvas);
        }
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var c in canvases) Walk(c.Owner);
        return drawOrder;
    }

    void PruneAndOrderHolders()
    {
        canvasHolders.RemoveAll(isDestroyed);
        if (!holdersUnordered) return;
        holdersUnordered = false;
        // Canvases of equal sort order keep the order of their objects, as when every object was looked at.
        canvasHolders.Sort(inObjectOrder);
    }

    static readonly Predicate<SceneObject> isDestroyed = o => o.IsDestroyed;

    static int IndexIn(IReadOnlyList<SceneObject> objects, SceneObject o)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] == o) return i;
        return -1;
    }

    void IEngineSubsystem.OnComponentAdded(Component component)
    {
        if (component is not UiCanvas || canvasHolders.Contains(component.Owner)) return;
        canvasHolders.Add(component.Owner);
        // A canvas given to the newest object (as builders do) stays in order; any other may not.
        var objects = scenes.Objects;
        if (objects.Count == 0 || objects[^1] != component.Owner) holdersUnordered = true;
    }

    void IEngineSubsystem.OnComponentRemoved(Component component) { }

    void IEngineSubsystem.OnSceneUnloaded()
    {
        canvasHolders.RemoveAll(isDestroyed);
        Navigator.Reset();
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

    /// <summary>A click at the point would reach the button drawn at the index: nothing drawn above takes it first.</summary>
    internal static bool Reaches(IReadOnlyList<UiRect> order, int index, Vector2 point, UiButton button)
    {
        for (int j = order.Count - 1; j > index; j--)
        {
            var r = order[j];
            if (TakesPointer(r) && r.CanvasRect.Contains(point)) return ButtonOf(r) == button;
        }
        return true;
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
    void UpdateHover(InputState input, ref PointerHit hit)
    {
        var p = input.PointerPosition;
        if (p == lastPointer && !input.PointerDown && !input.PointerUp && (hovered == null || hovered.IsAlive())) return;
        lastPointer = p;
        var button = ButtonOf(hit.Get(this, p));
        if (button != null && !button.Interactable) button = null;
        if (button == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = button;
        if (button != null) button.IsHovered = true;
    }

    /// <summary>The button an element belongs to: its own or its nearest ancestor's.</summary>
    static UiButton? ButtonOf(UiRect? r) => r?.Owner.GetComponentInParent<UiButton>();

    /// <summary>
    /// The element under the pointer, tested once a frame: hover, press and release all ask about
    /// the same point, and nothing moves between them until a click's listeners run.
    /// </summary>
    struct PointerHit
    {
        UiRect? element;
        bool known;

        public UiRect? Get(UiSystem ui, Vector2 point)
        {
            if (!known) { element = ui.HitTest(point); known = true; }
            return element;
        }

        public void Forget() => known = false;
    }

    internal void ProcessPointer(InputState input)
    {
        var hit = new PointerHit();
        UpdateHover(input, ref hit);
        var at = input.PointerPosition;
        if (input.PointerDown)
        {
            var under = hit.Get(this, at);
            // Gameplay asks about the press at any moment of it, the release included.
            input.PressBeganOnUi = under != null;
            var button = ButtonOf(under);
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
                ButtonOf(hit.Get(this, at)) == button)
            {
                button.Click();
                hit.Forget();
            }
        }
        if (input.PointerUp && refused != null)
        {
            var button = refused;
            refused = null;
            if (button.IsAlive() && button.Owner.ActiveInHierarchy && !button.Interactable &&
                ButtonOf(hit.Get(this, at)) == button)
                button.Refused?.Invoke();
        }
    }
}
