using System.Numerics;
using Crease.Game.content.stadiums;
using Crease.Game.scenes.game;
using Crease.Game.scenes.stadium;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The ground the pages stand on: the outfield, the pitch with creases and stumps, the rope and
/// the stands, dressed as each of the three stadiums (the theme rule shows one). The pitch runs
/// along z, bowler's end at −z.
/// </summary>
static class GroundBuilder
{
    public const float PitchHalfLength = 10f;
    const float RopeRadius = 58f;
    const float StandRadius = 70f;

    public static StadiumDressing Build()
    {
        var root = new SceneObject("Ground");
        var (day, night) = SkyDressing.Build(root);
        // Closer and lower than the match's: the pages look across the ground, not down on it.
        day.Dressing!.LocalScale = night.Dressing!.LocalScale = new Vector3(0.8f);
        // What never moves: its boxes are drawn merged.
        var field = new SceneObject("Field", root);
        foreach (float end in new[] { -PitchHalfLength, PitchHalfLength })
        {
            float dir = MathF.Sign(end);
            Solid(field, "BowlingCrease", Mesh.Box, new(0, 0.015f, end), new(2.64f, 0.01f, 0.05f), Color.White);
            Solid(field, "PoppingCrease", Mesh.Box, new(0, 0.015f, end - dir * 1.22f), new(3.05f, 0.01f, 0.05f), Color.White);
            for (int i = -1; i <= 1; i++)
                Solid(field, "Stump", Mesh.Cylinder, new(i * 0.11f, 0.36f, end), new(0.045f, 0.72f, 0.045f), Color.Hex("#F3E3BF"));
        }
        const int ropePieces = 96;
        for (int i = 0; i < ropePieces; i++)
        {
            float a = MathF.Tau * i / ropePieces;
            var piece = Solid(field, "Rope", Mesh.Box, new(MathF.Sin(a) * RopeRadius, 0.08f, MathF.Cos(a) * RopeRadius),
                new(RopeRadius * MathF.Tau / ropePieces, 0.14f, 0.14f), Color.Hex("#F4F4F0"));
            piece.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2f);
        }

        var themes = new SceneObject[3];
        for (int t = 0; t < themes.Length; t++)
        {
            var look = StadiumLook.ByTheme[t];
            themes[t] = new SceneObject($"Theme{t + 1}", root);
            Turf(themes[t], look);
            BuildStands(themes[t], look, floodlit: t == 2);
        }
        Skyline.Build(themes[1], StandRadius + 22f, scale: 0.8f);
        LightTowers.Build(themes[2], StandRadius + 14f, 24f);
        field.AddComponent<StaticScenery>();
        // Each set draws its boxes merged, under itself, so the theme rule shows and hides them with it.
        foreach (var theme in themes) theme.AddComponent<StaticScenery>();
        // Made after the stadiums' turf so it is drawn after it: the depth test then throws away
        // what the turf covers instead of painting the whole ground twice.
        Solid(root, "Underlay", Mesh.Plane, new(0, -0.02f, 0), new(240, 1, 240), StadiumLook.Green.GrassDark);
        // Laid out as the first stadium until the theme rule says otherwise.
        for (int t = 1; t < themes.Length; t++) themes[t].SetActive(false);
        return new StadiumDressing { Theme1 = new[] { themes[0] }, Theme2 = new[] { themes[1] }, Theme3 = new[] { themes[2] }, Day = day, Night = night };
    }

    static void Turf(SceneObject theme, StadiumLook look)
    {
        var grass = Solid(theme, "Outfield", Mesh.Plane, Vector3.Zero, new(220, 1, 220), Color.White);
        grass.Material.Texture = GroundTextures.Grass(look.GrassLight.Scaled(0.85f), look.GrassDark.Scaled(0.85f));
        grass.Material.MainTextureScale = new Vector2(11, 11);
        Solid(theme, "Square", Mesh.Plane, new(0, 0.005f, 0), new(14, 1, 30), look.SquareDark.Scaled(0.85f));
        Solid(theme, "Pitch", Mesh.Plane, new(0, 0.01f, 0), new(3.05f, 1, 2 * PitchHalfLength + 2.4f), look.PitchEarth.Scaled(0.95f));
    }

    /// <param name="floodlit">Lamps along the front of the roofs, for the night ground.</param>
    static void BuildStands(SceneObject theme, StadiumLook look, bool floodlit)
    {
        const int sections = 28;
        var colours = new[] { look.Seats, look.Seats.Scaled(0.8f), look.Seats.Scaled(1.2f) };
        for (int i = 0; i < sections; i++)
        {
            float a = MathF.Tau * i / sections;
            var outward = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int tier = 0; tier < 3; tier++)
            {
                float r = StandRadius + tier * 4f;
                var tierBox = Solid(theme, "Stand", Mesh.Box, outward * r + new Vector3(0, 1.6f + tier * 2.6f, 0),
                    new(StandRadius * MathF.Tau / sections * 1.02f, 3.2f + tier * 2f, 4f), colours[(i + tier) % colours.Length]);
                tierBox.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            }
            var roof = Solid(theme, "Roof", Mesh.Box, outward * (StandRadius + 6f) + new Vector3(0, 11.5f, 0),
                new(StandRadius * MathF.Tau / sections * 1.04f, 0.5f, 9f), i % 2 == 0 ? look.RoofA : look.RoofB);
            roof.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            if (!floodlit) continue;
            var lamps = Solid(theme, "RoofLamps", Mesh.Box, outward * (StandRadius + 1.6f) + new Vector3(0, 11.1f, 0),
                new(StandRadius * MathF.Tau / sections * 0.8f, 0.5f, 0.3f), Color.Hex("#FFFBEA"));
            lamps.Material.Unlit = true;
            lamps.Owner.LocalRotation = roof.Owner.LocalRotation;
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
}
