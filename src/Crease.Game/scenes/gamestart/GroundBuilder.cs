using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The ground the pages stand on: mown outfield, the pitch with creases and stumps, the rope and
/// the stands. The pitch runs along z, bowler's end at −z.
/// </summary>
static class GroundBuilder
{
    public const float PitchHalfLength = 10f;
    const float RopeRadius = 58f;
    const float StandRadius = 70f;

    public static void Build()
    {
        var env = Crease.Runtime.Hosting.Engine.Current.Scenes.Environment;
        env.SkyTop = Color.Hex("#3B78C4");
        env.SkyHorizon = Color.Hex("#CFE3F4");
        env.FogColor = Color.Hex("#CFE3F4");
        env.FogDensity = 0.004f;

        var root = new SceneObject("Ground");
        var grass = Solid(root, "Outfield", Mesh.Plane, Vector3.Zero, new(220, 1, 220), Color.White);
        grass.Material.Texture = MownGrass();
        grass.Material.MainTextureScale = new Vector2(11, 11);
        Solid(root, "Square", Mesh.Plane, new(0, 0.005f, 0), new(14, 1, 30), Color.Hex("#4A8A3A"));
        Solid(root, "Pitch", Mesh.Plane, new(0, 0.01f, 0), new(3.05f, 1, 2 * PitchHalfLength + 2.4f), Color.Hex("#BFA56A"));
        foreach (float end in new[] { -PitchHalfLength, PitchHalfLength })
        {
            float dir = MathF.Sign(end);
            Solid(root, "BowlingCrease", Mesh.Box, new(0, 0.015f, end), new(2.64f, 0.01f, 0.05f), Color.White);
            Solid(root, "PoppingCrease", Mesh.Box, new(0, 0.015f, end - dir * 1.22f), new(3.05f, 0.01f, 0.05f), Color.White);
            for (int i = -1; i <= 1; i++)
                Solid(root, "Stump", Mesh.Cylinder, new(i * 0.11f, 0.36f, end), new(0.045f, 0.72f, 0.045f), Color.Hex("#F3E3BF"));
        }
        const int ropePieces = 96;
        for (int i = 0; i < ropePieces; i++)
        {
            float a = MathF.Tau * i / ropePieces;
            var piece = Solid(root, "Rope", Mesh.Box, new(MathF.Sin(a) * RopeRadius, 0.08f, MathF.Cos(a) * RopeRadius),
                new(RopeRadius * MathF.Tau / ropePieces, 0.14f, 0.14f), Color.Hex("#F4F4F0"));
            piece.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2f);
        }
        BuildStands(root);
    }

    static void BuildStands(SceneObject root)
    {
        const int sections = 28;
        var colours = new[] { Color.Hex("#24355E"), Color.Hex("#1C2A4B"), Color.Hex("#2E4372") };
        for (int i = 0; i < sections; i++)
        {
            float a = MathF.Tau * i / sections;
            var outward = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int tier = 0; tier < 3; tier++)
            {
                float r = StandRadius + tier * 4f;
                var tierBox = Solid(root, "Stand", Mesh.Box, outward * r + new Vector3(0, 1.6f + tier * 2.6f, 0),
                    new(StandRadius * MathF.Tau / sections * 1.02f, 3.2f + tier * 2f, 4f), colours[(i + tier) % colours.Length]);
                tierBox.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            }
        }
    }

    static MeshRenderer Solid(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color);
        return r;
    }

    /// <summary>Two shades of green in broad bands, as a mown outfield looks.</summary>
    static TextureData MownGrass()
    {
        const int size = 64;
        var tex = new TextureData("MownGrass", size, size) { Repeat = true };
        var light = Color.Hex("#3F8433");
        var dark = Color.Hex("#33722B");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = x < size / 2 ? light : dark;
                float speckle = ((x * 73 + y * 151) % 17) / 17f * 0.05f - 0.025f;
                tex.SetPixel(x, y, new Color(c.R + speckle, c.G + speckle, c.B + speckle));
            }
        tex.MarkChanged();
        return tex;
    }
}
