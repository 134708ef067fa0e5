using System.Numerics;
using Crease.Game.content.stadiums;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// The playing area: the outfield ("BouncePoint") and the pitch ("Platform") with its creases, the boundary rope ("Boundary") and the advertising boards behind it ("Boundaries").
/// Colliders sit on unscaled objects that carry the names the ball reports; what is seen is their children.
/// </summary>
static class FieldBuilder
{
    static readonly Color Chalk = Color.Hex("#F7F7F2");

    /// <summary>Outfield radius: the grass runs a little past the boards.</summary>
    const float OutfieldRadius = 78f;
    const int RopeSegments = 96;
    const int BoardSegments = 72;

    /// <summary>The colliders, creases, rope and boards; the grass and the pitch surface belong to each stadium's dressing.</summary>
    /// <param name="scenery">The holder of what is drawn and never moves (the creases, rope and boards).</param>
    public static void Build(SceneObject world, SceneObject scenery)
    {
        Outfield(world);
        Pitch(world);
        Creases(scenery);
        Rope(scenery);
        Boards(scenery);
    }

    /// <summary>
    /// Under every stadium's grass: a plain field, should a stored stadium have no dressing. Build
    /// it after the stadium: drawn after the grass, the depth test throws nearly all of it away
    /// unpainted, where drawn first it was painted over the whole ground and then covered.
    /// </summary>
    public static void Underlay(SceneObject world) =>
        Solids.Make("Underlay", world, Solids.Disc(0f, 140f, 64, 1f / 8f), new Vector3(0f, -0.05f, 0f), Vector3.One, StadiumLook.Green.GrassDark);

    static void Outfield(SceneObject world)
    {
        var outfield = Solids.Point("BouncePoint", world, new Vector3(0f, -0.5f, 0f));
        outfield.AddComponent(new BoxCollider { Size = new Vector3(2f * OutfieldRadius + 40f, 1f, 2f * OutfieldRadius + 40f) });
    }

    /// <summary>A stadium's grass, square, pitch surface and the surround beyond the boards, in its colours.</summary>
    public static void Surfaces(SceneObject parent, StadiumLook look)
    {
        var grass = new Material("Outfield", Color.White) { Texture = GroundTextures.Grass(look.GrassLight, look.GrassDark) };
        // Under floodlights the middle is brightest and the light falls away toward the rope.
        Func<float, Color>? pool = look.Floodlit ? r => Color.White.Scaled(1f - 0.3f * (r / OutfieldRadius) * (r / OutfieldRadius)) : null;
        Solids.Make("Grass", parent, Solids.Disc(0f, OutfieldRadius, 128, 1f / 8f, pool), Vector3.Zero, Vector3.One, grass);
        // The square: the closely mown middle where the pitches are cut.
        var square = new Material("Square", Color.White) { Texture = GroundTextures.Grass(look.SquareLight, look.SquareDark) };
        Solids.Make("Square", parent, Mesh.Plane, new Vector3(0f, 0.004f, 0f), new Vector3(12f, 1f, 28f), square);
        var earth = new Material("Pitch", Color.White) { Texture = GroundTextures.Pitch(look.PitchEarth, look.PitchEdge, look.CrackedPitch) };
        Solids.Make("Surface", parent, Mesh.Plane, new Vector3(0f, PitchTop, 0f), new Vector3(2f * PitchHalfWidth, 1f, 2f * PitchHalfLength), earth);
        // The surround beyond the boards, where the stands begin.
        Solids.Make("Surround", parent, Solids.Disc(OutfieldRadius, 140f, 96, 1f / 8f), new Vector3(0f, -0.01f, 0f), Vector3.One, look.Surround);
    }

    static void Pitch(SceneObject world)
    {
        var pitch = Solids.Point("Platform", world, new Vector3(0f, PitchTop - 0.1f, 0f));
        pitch.AddComponent(new BoxCollider { Size = new Vector3(2f * PitchHalfWidth, 0.2f, 2f * PitchHalfLength) });
    }

    static void Creases(SceneObject parent)
    {
        const float y = PitchTop + 0.003f, line = 0.05f;
        foreach (float end in new[] { -1f, 1f })
        {
            // Popping crease: 6 ft either side of the middle, drawn right across the pitch.
            Solids.Make("PoppingCrease", parent, Mesh.Plane, new Vector3(0f, y, end * PoppingCreaseZ), new Vector3(3.66f, 1f, line), Chalk, unlit: true);
            // Bowling crease: through the stumps, 8 ft 8 in long.
            Solids.Make("BowlingCrease", parent, Mesh.Plane, new Vector3(0f, y, end * StumpZ), new Vector3(2.64f, 1f, line), Chalk, unlit: true);
            // Return creases: from the popping crease back past the bowling crease.
            foreach (float side in new[] { -1f, 1f })
                Solids.Make("ReturnCrease", parent, Mesh.Plane, new Vector3(side * 1.32f, y, end * (PoppingCreaseZ + 1.6f)), new Vector3(line, 1f, 3.2f), Chalk, unlit: true);
        }
    }

    static void Rope(SceneObject parent)
    {
        var holder = Solids.Point("Boundary rope", parent, Vector3.Zero);
        float radius = BoundaryRadius + 0.15f;
        float length = MathF.Tau * radius / RopeSegments + 0.05f;
        for (int i = 0; i < RopeSegments; i++)
        {
            var piece = Ring(holder, "Boundary", i, RopeSegments, radius, 0.2f);
            piece.AddComponent(new BoxCollider { Size = new Vector3(length, 0.4f, 0.3f) });
            Solids.Make("Rope", piece, Mesh.Box, new Vector3(0f, -0.06f, 0f), new Vector3(length, 0.2f, 0.3f), i % 2 == 0 ? Chalk : Color.Hex("#E63946"));
        }
    }

    static void Boards(SceneObject parent)
    {
        var holder = Solids.Point("Advertising boards", parent, Vector3.Zero);
        float length = MathF.Tau * BoardsRadius / BoardSegments + 0.05f;
        var colours = new[] { "#0B3D91", "#F2C230", "#D62828", "#FFFFFF", "#1D7A36", "#101820" };
        for (int i = 0; i < BoardSegments; i++)
        {
            var piece = Ring(holder, "Boundaries", i, BoardSegments, BoardsRadius, 0.5f);
            piece.AddComponent(new BoxCollider { Size = new Vector3(length, 1f, 0.2f) });
            var c = Color.Hex(colours[i * 5 % colours.Length]);
            Solids.Make("Board", piece, Mesh.Box, Vector3.Zero, new Vector3(length, 1f, 0.15f), c, unlit: true);
        }
    }

    /// <summary>The i-th of n pieces around the centre, facing it, its length along the ring.</summary>
    static SceneObject Ring(SceneObject parent, string name, int i, int n, float radius, float height)
    {
        float a = i * MathF.Tau / n;
        var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        var piece = new SceneObject(name, parent) { LocalPosition = dir * radius + new Vector3(0f, height, 0f) };
        piece.LocalRotation = MathX.LookRotation(-dir);
        return piece;
    }
}
