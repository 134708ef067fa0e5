using System.Numerics;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

/// <summary>
/// The keyboard's and the gamepad's place among the buttons on screen: the buttons a click at
/// their centre would reach, so a card over a page takes the focus from the page. The arrows, the
/// D-pad and the stick move it to the nearest button that way, Tab and the shoulders in reading
/// order, and confirm presses it. A page that takes the keys for a moment suspends it.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Sideways distance counts this many times the distance along a move (a little, between buttons in line).</summary>
    const float AcrossWeight = 2f, InLineAcrossWeight = 0.25f;
    /// <summary>Added to the score of a button out of line, so any in line comes first.</summary>
    const float OutOfLine = 10_000f;
    /// <summary>Buttons whose centres fall in one band of this height read as one row.</summary>
    const float RowTolerance = 24f;
    /// <summary>Frames between two looks for the buttons when no key asks.</summary>
    const int LookEveryFrames = 6;

    readonly List<UiButton> candidates = new();
    readonly List<Rect> rects = new();
    readonly List<(UiButton button, Rect rect)> found = new();
    static readonly Comparison<(UiButton button, Rect rect)> inReadingOrder = (a, b) =>
        Row(a.rect.Center) != Row(b.rect.Center) ? Row(a.rect.Center).CompareTo(Row(b.rect.Center)) : a.rect.Center.X.CompareTo(b.rect.Center.X);
    UiButton? lastHovered;
    /// <summary>The player moved the focus to where it is (else it was put on a page's default).</summary>
    bool chosen;
    int framesSinceLook = LookEveryFrames;

    /// <summary>
    /// Set while a page takes the keys for itself (a key slot waiting for its key): the focus stays
    /// where it is and nothing moves or presses it. Cards over every scene still get it.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>
    /// Asked each frame: true while the scene's page gives the arrows a meaning of its own (the
    /// focus then moves by Tab and the shoulders only). Cards over every scene still get the arrows.
    /// </summary>
    public Func<bool>? KeepsArrows { get; set; }

    public UiButton? Focused { get; private set; }

    /// <summary>The buttons the focus can land on this frame, in reading order.</summary>
    public IReadOnlyList<UiButton> Candidates => candidates;

    internal void Process(InputState input, UiSystem ui)
    {
        if (Suspended && !input.Captured) return;
        // Finding the buttons walks the whole UI: it is done when a key asks, when the focused
        // button has gone, and otherwise a few times a second (a page that arrives is focused
        // within a tenth of a second).
        bool asked = input.NavigationStep != (0, 0) || input.FocusCycle != 0 || input.ActionDown(InputActions.Confirm);
        if (asked || ++framesSinceLook >= LookEveryFrames || !StillFocusable(Focused)) Collect(ui);
        if (candidates.Count == 0)
        {
            Focus(null);
            return;
        }
        // A focus the player did not choose moves to the page's primary button once it arrives
        // (a page sliding in shows its buttons one after another).
        if (Focused == null || !candidates.Contains(Focused) || (!chosen && !Focused.FocusFirst)) Choose(Default(), false);
        var hovered = candidates.FirstOrDefault(b => b.IsHovered);
        if (hovered != lastHovered && hovered != null) Choose(hovered, true);
        lastHovered = hovered;

        bool arrowsFree = input.Captured || KeepsArrows?.Invoke() != true;
        if (arrowsFree && input.NavigationStep is var (x, y) && (x != 0 || y != 0)) Choose(Nearest(new Vector2(x, y)) ?? Focused!, true);
        if (input.FocusCycle != 0)
        {
            int at = candidates.IndexOf(Focused!);
            Choose(candidates[(at + input.FocusCycle + candidates.Count) % candidates.Count], true);
        }
        if (input.ActionDown(InputActions.Confirm) && Focused != null)
        {
            input.Consume(InputActions.Confirm);
            Focused.Click();
        }
    }

    /// <summary>Forgets the focus (the scene it was in is gone).</summary>
    internal void Reset()
    {
        framesSinceLook = LookEveryFrames;
        Focus(null);
        lastHovered = null;
        Suspended = false;
        KeepsArrows = null;
    }

    /// <summary>Focuses the button; <paramref name="byPlayer"/> when the player moved it there.</summary>
    void Choose(UiButton button, bool byPlayer)
    {
        if (button != Focused || byPlayer) chosen = byPlayer;
        Focus(button);
    }

    void Focus(UiButton? button)
    {
        if (Focused == button) return;
        if (Focused != null) Focused.IsFocused = false;
        Focused = button;
        if (button != null) button.IsFocused = true;
    }

    UiButton Default() => candidates.FirstOrDefault(b => b.FocusFirst) ?? candidates[0];

    /// <summary>
    /// The nearest button that way: one in line with the focused button (their sides overlap
    /// across the move) before any other, then the least distance along the move and across it.
    /// </summary>
    UiButton? Nearest(Vector2 way)
    {
        int from = candidates.IndexOf(Focused!);
        var start = rects[from];
        UiButton? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from) continue;
            var d = rects[i].Center - start.Center;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = InLine(start, rects[i], way) ? along + InLineAcrossWeight * across : OutOfLine + along + AcrossWeight * across;
            if (score < bestScore) { bestScore = score; best = candidates[i]; }
        }
        return best;
    }

    static bool InLine(Rect a, Rect b, Vector2 way) =>
        way.X != 0f ? a.Y < b.Max.Y && b.Y < a.Max.Y : a.X < b.Max.X && b.X < a.Max.X;

    static int Row(Vector2 centre) => -(int)MathF.Round(centre.Y / RowTolerance);

    static bool StillFocusable(UiButton? b) =>
        b == null || (b.IsAlive() && b.Owner.ActiveInHierarchy && b.Interactable && b.TakesFocus);

    void Collect(UiSystem ui)
    {
        framesSinceLook = 0;
        candidates.Clear();
        rects.Clear();
        var order = ui.CollectDrawOrder();
        found.Clear();
        for (int i = 0; i < order.Count; i++)
        {
            var button = order[i].Owner.GetComponent<UiButton>();
            if (button is not { TakesFocus: true, Interactable: true }) continue;
            var rect = order[i].CanvasRect;
            var centre = rect.Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X > UiCanvas.ReferenceWidth || centre.Y > UiCanvas.ReferenceHeight) continue;
            if (UiSystem.Reaches(order, i, centre, button)) found.Add((button, rect));
        }
        // Reading order: rows from the top, each from the left.
        found.Sort(inReadingOrder);
        foreach (var (button, rect) in found)
        {
            candidates.Add(button);
            rects.Add(rect);
        }
    }
}
