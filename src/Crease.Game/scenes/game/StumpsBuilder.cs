/*
 * Builds one wicket from primitives under a root object standing on the pitch top. Build lays out
 * the stumps and bails and, for a breakable set, adds a box collider and an animator whose
 * controller comes from BreakController. The clip there finds its parts by object name and repeats
 * the bails' starting positions, so names, spacing and heights must agree between the two methods.
 */
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>A set of three stumps and two bails; the batsman's set is "Wicket" and breaks on its "Out" flag.</summary>
static class StumpsBuilder
{
    static readonly Color Wood = Color.Hex("#F3E3C3");
    static readonly Color Bail = Color.Hex("#E8D4A8");
    const float StumpWidth = 0.038f;
    static readonly string[] StumpNames = { "Off", "Middle", "Leg" };

    /// <summary>The stumps at (0, pitch, z); with an animator and a solid collider when they can be bowled.</summary>
    public static SceneObject Build(SceneObject world, string name, float z, bool breakable)
    {
        var root = Solids.Point(name, world, new Vector3(0f, PitchTop, z));
        // Distance between stump centres: (0.2286 - 0.038) / 2 = 0.0953 m, which puts the outer
        // faces of the outer stumps exactly WicketWidth apart.
        float spacing = (WicketWidth - StumpWidth) / 2f;
        for (int i = 0; i < 3; i++)
        {
            // The pivot sits at the stump's foot, with the cylinder raised half its height above
            // it, so turning the pivot tips the stump from the ground.
            var pivot = Solids.Point(StumpNames[i], root, new Vector3((i - 1) * spacing, 0f, 0f));
            Solids.Make("Stump", pivot, Mesh.Cylinder, new Vector3(0f, StumpHeight / 2f, 0f), new Vector3(StumpWidth, StumpHeight, StumpWidth), Wood);
        }
        for (int i = 0; i < 2; i++)
        {
            var bail = Solids.Point($"Bail{i + 1}", root, new Vector3((i - 0.5f) * spacing, StumpHeight + 0.01f, 0f));
            var bar = Solids.Make("Bar", bail, Mesh.Cylinder, Vector3.Zero, new Vector3(0.02f, spacing, 0.02f), Bail);
            // The cylinder's length runs along y; the quarter turn lays it across the stumps.
            bar.LocalRotation = Crease.Runtime.Mathematics.MathX.Euler(0f, 0f, 90f);
        }
        if (!breakable) return root;

        root.AddComponent(new BoxCollider { Size = new Vector3(WicketWidth, StumpHeight + 0.03f, 0.06f), Center = new Vector3(0f, StumpHeight / 2f, 0f) });
        root.AddComponent(new Animator { Controller = BreakController(spacing) });
        return root;
    }

    /// <summary>Standing, or broken: the bails fly back and the stumps lean away from the bowler.</summary>
    static AnimatorController BreakController(float spacing)
    {
        var standing = new AnimationClip("Standing", 1f, loop: true);
        var broken = new AnimationClip("Broken", 0.6f);
        for (int i = 0; i < 2; i++)
        {
            // Must equal the bail's position in Build, or the bail jumps when the clip starts.
            var start = new Vector3((i - 0.5f) * spacing, StumpHeight + 0.01f, 0f);
            float side = i == 0 ? -1f : 1f;
            broken.Part($"Bail{i + 1}")
                .Position(0f, start)
                .Position(0.25f, start + new Vector3(side * 0.35f, 0.9f, 1.2f))
                .Position(0.6f, new Vector3(start.X + side * 0.7f, 0.01f, 2.6f))
                .Rotation(0f, 0f, 0f, 0f)
                .Rotation(0.6f, 200f * side, 90f, 340f);
        }
        float[] lean = { 14f, 22f, 9f };
        // Stumps reach their lean in 0.15 s while the bails fly for 0.6 s; the outer two also
        // splay 6 degrees in opposite directions.
        for (int i = 0; i < 3; i++)
            broken.Part(StumpNames[i]).Rotation(0f, 0f, 0f, 0f).Rotation(0.15f, lean[i], 0f, (i - 1) * 6f).Smooth();

        var c = new AnimatorController("Stumps").AddBool("Out");
        c.AddState("Standing", standing);
        c.AddState("Broken", broken);
        c.AddTransition("Standing", "Broken").WhenTrue("Out");
        // Clearing the flag stands the wicket up again.
        c.AddTransition("Broken", "Standing").WhenFalse("Out");
        return c;
    }
}
