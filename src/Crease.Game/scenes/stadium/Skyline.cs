using System.Numerics;
using Crease.Game.scenes.game;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.stadium;

/// <summary>A hot city round the ground: flat-roofed blocks in sun-bleached colours, a few domes and towers.</summary>
static class Skyline
{
    // Pale, as the haze of a hot day leaves distant buildings.
    static readonly string[] Walls = { "#D9CBB0", "#CDBEA2", "#E2D6BE", "#C4B598", "#D6C3AC", "#BFB4A3", "#DCC8A8" };

    public static void Build(SceneObject parent, float innerRadius, float scale = 1f)
    {
        var holder = Solids.Point("Skyline", parent, Vector3.Zero);
        var rng = new Random(21);
        const int Blocks = 70;
        for (int i = 0; i < Blocks; i++)
        {
            float a = (i + (float)rng.NextDouble() * 0.6f) * MathF.Tau / Blocks;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float r = innerRadius + (float)rng.NextDouble() * 40f * scale;
            float h = (12f + (float)rng.NextDouble() * 16f) * scale;
            float w = (10f + (float)rng.NextDouble() * 10f) * scale;
            var colour = Color.Hex(Walls[rng.Next(Walls.Length)]);
            var block = Solids.Make("Building", holder, Mesh.Box, dir * r + Vector3.UnitY * (h / 2f), new Vector3(w, h, w * 0.8f), colour);
            block.LocalRotation = MathX.LookRotation(-dir);
            // Rows of dark windows, as a band across the face turned to the ground.
            for (float y = 4f * scale; y < h - 3f * scale; y += 5f * scale)
                Solids.Make("Windows", holder, Mesh.Box, dir * (r - w * 0.4f - 0.05f) + Vector3.UnitY * y, new Vector3(w * 0.8f, 1.2f * scale, 0.1f), colour.Scaled(0.55f))
                    .LocalRotation = block.LocalRotation;
            double roll = rng.NextDouble();
            if (roll < 0.12)
                Solids.Make("Dome", holder, Mesh.Sphere, dir * r + Vector3.UnitY * h, new Vector3(w * 0.7f, w * 0.6f, w * 0.7f), Color.Hex("#E8DCC0"));
            else if (roll < 0.2)
                Solids.Make("Tower", holder, Mesh.Cylinder, dir * r + Vector3.UnitY * (h + 6f * scale), new Vector3(2.2f * scale, 12f * scale, 2.2f * scale), colour.Scaled(1.08f));
        }
    }
}
