using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Animation;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// The two draggable markers: the bowling target on the pitch (with its "Mark" aiming lift) and
/// the batsman's guard; each has arrows whose "CanMove" animation says it can be dragged now.
/// </summary>
static class MarkerBuilder
{
    static readonly Color TargetColour = Color.Hex("#FFB020");
    static readonly Color GuardColour = Color.Hex("#3FC1FF");

    public static (TargetMovable target, Animator arrows) BowlingTarget(SceneObject world, float markHeight)
    {
        var o = Solids.Point("BallingTarget", world, new Vector3(-0.1f, PitchTop, 5.5f));
        var marker = o.AddComponent(new TargetMovable
        {
            isBalling = true,
            // Across the pitch from wide of off stump to leg stump; along it from a yorker
            // (1.6 m from the batsman's stumps) to short of a length (7 m).
            boundaryX = new Vector2(-1.2f, 1.0f),
            boundaryZ = new Vector2(StumpZ - 7f, StumpZ - 1.6f),
        });
        Solids.Make("Ring", o, Solids.Disc(0.2f, 0.3f, 32, 1f), new Vector3(0f, 0.006f, 0f), Vector3.One, TargetColour, unlit: true);
        Solids.Make("Dot", o, Solids.Disc(0f, 0.07f, 16, 1f), new Vector3(0f, 0.007f, 0f), Vector3.One, TargetColour, unlit: true);
        Solids.Point("Mark", o, new Vector3(0f, markHeight, 0f));
        var arrows = Arrows(o, "TargetMoveMark", TargetColour, fourWay: true);
        return (marker, arrows);
    }

    public static (TargetMovable marker, Animator arrows) BatsmanGuard(SceneObject world)
    {
        var o = Solids.Point("BatsManMovable", world, PitchGeometry.BatsmanGuard);
        var marker = o.AddComponent(new TargetMovable
        {
            isBalling = false,
            // From outside off stump to well outside leg; from down the pitch back to the stumps.
            boundaryX = new Vector2(-0.3f, 1.1f),
            boundaryZ = new Vector2(PoppingCreaseZ - 0.4f, StumpZ - 0.35f),
        });
        var arrows = Arrows(o, "TargetLeftRighMark", GuardColour, fourWay: false);
        return (marker, arrows);
    }

    /// <summary>Chevrons around the marker: resting close in, pulsing outward while "CanMove" is set.</summary>
    static Animator Arrows(SceneObject marker, string name, Color colour, bool fourWay)
    {
        var o = Solids.Point(name, marker, new Vector3(0f, 0.008f, 0f));
        var idle = new AnimationClip("Idle", 1f, loop: true);
        var pulse = new AnimationClip("CanMove", 0.8f, loop: true);
        int count = fourWay ? 4 : 2;
        for (int i = 0; i < count; i++)
        {
            float yaw = fourWay ? i * 90f : 90f + i * 180f;
            var dir = Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, yaw, 0f));
            string part = $"Arrow{i}";
            var arrow = Solids.Point(part, o, dir * 0.42f);
            arrow.LocalRotation = MathX.Euler(0f, yaw, 0f);
            // A chevron pointing away from the marker.
            foreach (float side in new[] { -1f, 1f })
                Solids.Make("Bar", arrow, Mesh.Box, new Vector3(side * 0.045f, 0f, -0.045f), new Vector3(0.14f, 0.004f, 0.045f), colour, unlit: true)
                    .LocalRotation = MathX.Euler(0f, side * 45f, 0f);
            idle.Part(part).Position(0f, dir * 0.42f);
            pulse.Part(part).Position(0f, dir * 0.45f).Position(0.4f, dir * 0.7f).Position(0.8f, dir * 0.45f).Smooth();
        }
        var c = new AnimatorController(name).AddBool("CanMove");
        c.AddState("Idle", idle);
        c.AddState("CanMove", pulse);
        c.AddTransition("Idle", "CanMove").WhenTrue("CanMove").Fade(0.1f);
        c.AddTransition("CanMove", "Idle").WhenFalse("CanMove").Fade(0.2f);
        return o.AddComponent(new Animator { Controller = c });
    }
}
