/*
 * Checks where elements land on the canvas, which button a pointer hovers or clicks, and how input
 * edges follow scripted input. The canvas is 1280 by 720 units with its origin at the bottom left,
 * so (640, 360) is its centre. Scenes are built in the callback given to the host; pointer and key
 * steps are queued on the host's input and take effect only as frames run, so results are read
 * after enough frames have passed.
 */
using System.Numerics;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.UI;

namespace Crease.Runtime.Tests.UI;

public class UiTests
{
    static SceneObject Canvas(int order = 0) => UiParts.Canvas(order);

    static UiButton Button(SceneObject parent, string name, Vector2 at, Vector2 size, Action onClick) =>
        UiParts.Button(parent, name, at, size, onClick);

    [Fact]
    public void Anchors_pivots_and_scales_place_elements_in_canvas_units()
    {
        UiRect top = null!, child = null!;
        Hosts.WithScenes(("S", () =>
        {
            var c = Canvas();
            var bar = new SceneObject("TopBar", c) { LocalPosition = new(0, -40, 0) };
            top = bar.AddComponent<UiRect>();
            top.Anchor = new(0.5f, 1f);
            top.Pivot = new(0.5f, 1f);
            top.Size = new(1280, 80);
            var icon = new SceneObject("Icon", bar) { LocalPosition = new(10, 0, 0), LocalScale = new(2, 2, 1) };
            child = icon.AddComponent<UiRect>();
            child.Anchor = new(0, 0.5f);
            child.Pivot = new(0, 0.5f);
            child.Size = new(20, 20);
        }));
        // The bar hangs from the top centre (640, 720), moved down 40, so its top is at 680 and
        // its bottom at 600. The icon starts from the bar's left middle (0, 640), moved right 10;
        // its scale of 2 makes 20 units 40, giving y 620 to 660.
        Assert.Equal(new Rect(0, 600, 1280, 80), top.CanvasRect);
        Assert.Equal(new Rect(10, 620, 40, 40), child.CanvasRect);
    }

    [Fact]
    public void A_click_needs_down_and_up_over_the_same_interactable_button_topmost_first()
    {
        var clicks = new List<string>();
        UiButton under = null!, over = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            under = Button(Canvas(0), "under", Vector2.Zero, new(200, 200), () => clicks.Add("under"));
            // Spans x 640 to 740, wholly inside "under", which spans 540 to 740. A tap at x 690
            // meets both, one at 560 only the lower.
            over = Button(Canvas(1), "over", new(50, 0), new(100, 100), () => clicks.Add("over"));
        }));
        var centre = new Vector2(640, 360);
        host.Input.Tap(centre + new Vector2(50, 0));   // over wins: higher sort order
        host.Input.Tap(centre + new Vector2(-80, 0));  // only under is there
        host.Input.Drag(centre + new Vector2(-80, 0), new Vector2(10, 10), 4); // released elsewhere: no click
        // The three gestures play one after another, so the run must be long enough for all of
        // them.
        host.RunFrames(20);
        Assert.Equal(new[] { "over", "under" }, clicks);

        over.Interactable = false;
        host.Input.Tap(centre + new Vector2(50, 0));
        host.RunFrames(4);
        Assert.Equal(new[] { "over", "under" }, clicks); // disabled button still blocks what lies under it

        // Unlike a disabled button, an inactive one no longer blocks, so the same tap now reaches
        // "under".
        over.Owner.SetActive(false);
        host.Input.Tap(centre + new Vector2(50, 0));
        host.RunFrames(4);
        Assert.Equal(new[] { "over", "under", "under" }, clicks);
    }

    [Fact]
    public void Canvases_of_equal_order_stack_by_their_objects_however_late_a_canvas_is_added()
    {
        var clicks = new List<string>();
        SceneObject early = null!, late = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            // Starts without a canvas, which is added only after the scene has loaded.
            early = new SceneObject("Early");
            early.AddComponent<UiRect>().Stretch = true;
            Button(early, "early", Vector2.Zero, new(100, 100), () => clicks.Add("early"));
            late = Canvas(0);
            Button(late, "late", Vector2.Zero, new(100, 100), () => clicks.Add("late"));
        }));
        // Its canvas comes last but its object first: the later object still lies on top.
        early.AddComponent<UiCanvas>();
        var centre = new Vector2(640, 360);
        host.Input.Tap(centre);
        host.RunFrames(4);
        Assert.Equal(new[] { "late" }, clicks);

        // With the covering canvas gone, the same tap reaches "early", which shows it could be
        // clicked all along and was only covered.
        Behaviour.Destroy(late);
        host.Frame();
        host.Input.Tap(centre);
        host.RunFrames(4);
        Assert.Equal(new[] { "late", "early" }, clicks);
    }

    [Fact]
    public void A_resting_pointer_hovers_the_interactable_button_under_it_only()
    {
        UiButton a = null!, b = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            var c = Canvas();
            a = Button(c, "a", new(-200, 0), new(100, 100), () => { });
            b = Button(c, "b", new(200, 0), new(100, 100), () => { });
        }));
        var centre = new Vector2(640, 360);
        host.Input.MoveTo(centre + new Vector2(-200, 0));
        host.RunFrames(2);
        Assert.True(a.IsHovered);
        Assert.False(b.IsHovered);

        // The pointer goes straight from one button to the other, so the old hover must end as the
        // new one begins.
        host.Input.MoveTo(centre + new Vector2(200, 10));
        host.RunFrames(2);
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);

        b.Interactable = false;
        // Still over b after the move, so only Interactable can be the reason the hover ends.
        host.Input.MoveTo(centre + new Vector2(205, 10));
        host.RunFrames(2);
        Assert.False(b.IsHovered);

        // A corner with no button under it.
        host.Input.MoveTo(new Vector2(5, 5));
        host.RunFrames(2);
        Assert.False(a.IsHovered || b.IsHovered);
    }

    [Fact]
    public void Fill_amount_is_clamped()
    {
        // Needs no scene or owner: the value is clamped to 0 to 1 as it is set, so reading it back
        // at once is enough.
        var image = new UiImage { FillAmount = 1.7f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -3f;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Pointer_edges_follow_the_source()
    {
        var host = Hosts.WithScenes(("S", () => { }));
        var input = host.Engine.Input;
        // Queued in sequence: the pointer is down in frames 1 and 2 and up in frame 3, and Escape
        // comes in frame 4. The checks below go frame by frame, so an added or dropped Frame call
        // shifts all that follow.
        host.Input.Press(new Vector2(5, 6), 2).Key(Key.Escape);
        host.Frame();
        Assert.True(input.PointerDown);
        Assert.Equal(new Vector2(5, 6), input.PointerPosition);
        host.Frame();
        // Down is an edge, true in the first frame of the press only, while held lasts.
        Assert.True(input.PointerHeld && !input.PointerDown);
        host.Frame();
        Assert.True(input.PointerUp);
        host.Frame();
        Assert.True(input.BackPressed);
        host.Frame();
        // Back is an edge too and is gone a frame later.
        Assert.False(input.BackPressed);
    }
}
