/*
 * Plays scripted drags into a running match scene and reads the bowling target's local position
 * afterwards. The target follows a drag only while startThrow is set, so the first test sets it at
 * once and the second first shows a drag that does nothing without it. A drag is only queued by
 * the call, so frames have to run before any position is compared.
 */
using System.Numerics;

namespace Crease.Game.Tests.match;

/// <summary>Dragging the bowling target during the run-up.</summary>
public class TargetMovableTests
{
    [Fact]
    public void Drag_moves_the_target_a_hundredth_per_pixel_and_stops_it_at_its_ranges()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var target = rig.Gm.ballingTarget!;
        var start = target.Owner.LocalPosition;
        rig.Gm.startThrow = true;

        // 40 px right and 60 px up: 0.4 right and 0.6 toward the batsman.
        rig.Host.Input.Drag(new Vector2(600f, 300f), new Vector2(640f, 360f), 4);
        rig.Host.RunFrames(6);
        var moved = target.Owner.LocalPosition;
        Assert.Equal(start.X + 0.4f, moved.X, 3);
        Assert.Equal(start.Z + 0.6f, moved.Z, 3);

        // A long drag stops at the far end of the range, and the next drag starts from there.
        rig.Host.Input.Drag(new Vector2(600f, 100f), new Vector2(600f, 700f), 4);
        rig.Host.RunFrames(6);
        Assert.Equal(target.boundaryZ.Y, target.Owner.LocalPosition.Z, 3);
        // Had the overshoot of the long drag been kept, this 50 px pull back would be swallowed by
        // it; ending exactly 0.5 short of boundaryZ.Y shows the excess was dropped.
        rig.Host.Input.Drag(new Vector2(600f, 300f), new Vector2(600f, 250f), 4);
        rig.Host.RunFrames(6);
        Assert.Equal(target.boundaryZ.Y - 0.5f, target.Owner.LocalPosition.Z, 3);
    }

    [Fact]
    public void Target_is_not_dragged_before_the_bar_stops_or_by_a_press_on_a_button()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var target = rig.Gm.ballingTarget!;
        var start = target.Owner.LocalPosition;
        rig.Host.Input.Drag(new Vector2(600f, 300f), new Vector2(700f, 300f), 4);
        rig.Host.RunFrames(6);
        Assert.Equal(start, target.Owner.LocalPosition);

        rig.Gm.startThrow = true;
        var pause = rig.Gm.pauseBtn!.GetComponent<Crease.Runtime.UI.UiRect>()!.CanvasRect.Center;
        // The pointer leaves the button by 200 px, so the place where the press began is what
        // rules the drag out.
        rig.Host.Input.Drag(pause, pause - new Vector2(200f, 0f), 4);
        rig.Host.RunFrames(6);
        Assert.Equal(start, target.Owner.LocalPosition);
    }
}
