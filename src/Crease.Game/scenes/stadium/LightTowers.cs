/*
 * Builds four floodlight towers at the corners of a square round the origin, each a mast with a
 * turned head that carries a frame, fifteen lamps and two halos. Build does it all in one pass and
 * keeps no reference, so the towers live and die with the parent.
 */
using System.Numerics;
using Crease.Game.scenes.game;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.stadium;

/// <summary>Four floodlight towers round the ground, their lamp banks blazing and haloed, turned to the middle.</summary>
static class LightTowers
{
    static readonly Color Steel = Color.Hex("#8E96A3"), Lamp = Color.Hex("#FFFBEA"), Glow = Color.Hex("#FFF6D8");

    public static void Build(SceneObject parent, float radius, float height)
    {
        var holder = Solids.Point("LightTowers", parent, Vector3.Zero);
        // Head and mast thickness are written for a tower 50 high and scale with it: a height of
        // 75 gives k = 1.5.
        float k = height / 50f;
        for (int i = 0; i < 4; i++)
        {
            // Angles of 45, 135, 225 and 315 degrees.
            float a = MathF.PI / 4f + i * MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var foot = dir * radius;
            Solids.Make("Mast", holder, Mesh.Cylinder, foot + Vector3.UnitY * (height / 2f), new Vector3(1.6f * k, height, 1.6f * k), Steel);
            var head = Solids.Point("LampBank", holder, foot + Vector3.UnitY * (height + 3f * k));
            // Faces the centre and dips by 0.4 per unit inward, about 22 degrees; children with
            // positive z therefore sit on the side toward the ground.
            head.LocalRotation = MathX.LookRotation(Vector3.Normalize(-dir - Vector3.UnitY * 0.4f));
            Solids.Make("Frame", head, Mesh.Box, Vector3.Zero, new Vector3(14f * k, 8f * k, 0.8f * k), Color.Hex("#3A3F48"));
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 5; col++)
                    Solids.Make("Lamp", head, Mesh.Box, new Vector3((col - 2f) * 2.6f * k, (row - 1f) * 2.4f * k, 0.5f * k), new Vector3(2.1f * k, 1.9f * k, 0.3f * k), Lamp, unlit: true);
            // The glare round the bank, as the eye sees a floodlight at night.
            Solids.Make("Halo", head, Mesh.Sphere, new Vector3(0f, 0f, 1.5f * k), new Vector3(30f * k, 20f * k, 2f * k), Glow.WithAlpha(0.22f), unlit: true);
            // Smaller and slightly further forward than the first halo, so the overlap is brighter
            // in the middle.
            Solids.Make("Halo", head, Mesh.Sphere, new Vector3(0f, 0f, 1.6f * k), new Vector3(18f * k, 12f * k, 2f * k), Glow.WithAlpha(0.35f), unlit: true);
        }
    }
}
