using System.Numerics;
using Crease.Game.state;
using Crease.Game.content.stadiums;
using Crease.Game.match;
using Crease.Game.scenes.stadium;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// What surrounds the field: tiered stands, black sight screens behind both ends for the white
/// ball, the two skies, and one set of dressing a stadium (its grass and pitch, its crowd and
/// roofs; the dusty ground's city, the night ground's floodlights), which the theme rule shows.
/// </summary>
static class StadiumBuilder
{
    const int StandSegments = 40;
    const float StandInner = 84f, StandOuter = 104f, StandLow = 1.5f, StandHigh = 12f;
    /// <summary>Sight screens stand just behind the boards at both ends of the pitch.</summary>
    public const float SightScreenZ = BoardsRadius + 3f;

    /// <param name="scenery">The holder of what is drawn and never moves, whose boxes and planes are drawn merged.</param>
    public static void Build(SceneObject world, SceneObject scenery, GameManager gm)
    {
        (gm.skyDay, gm.skyNight) = SkyDressing.Build(world);
        Stands(scenery);
        SightScreens(scenery);
        var themes = new SceneObject[3];
        for (int t = 0; t < themes.Length; t++)
        {
            var look = StadiumLook.ByTheme[t];
            themes[t] = Solids.Point($"Theme{t + 1}", world, Vector3.Zero);
            FieldBuilder.Surfaces(themes[t], look);
            CrowdBlocks.Build(themes[t], look, t);
            Roofs(themes[t], look);
        }
        Skyline.Build(themes[1], StandOuter + 45f);
        LightTowers.Build(themes[2], StandOuter + 10f, 52f);
        RoofLights(themes[2]);
        // Each set draws its boxes merged, under itself, so the theme rule shows and hides them with it.
        foreach (var theme in themes) theme.AddComponent<StaticScenery>();
        // Laid out as the first stadium until the theme rule says otherwise.
        for (int t = 1; t < themes.Length; t++) themes[t].SetActive(false);
        gm.theme1Stuff = new[] { themes[0] };
        gm.theme2Stuff = new[] { themes[1] };
        gm.theme3Stuff = new[] { themes[2] };
    }

    /// <summary>The segments that carry a stand: the ends of the pitch are left open for the sight screens.</summary>
    public static IEnumerable<StandSegment> StandSegmentsShown()
    {
        float mid = (StandInner + StandOuter) / 2f, run = StandOuter - StandInner, rise = StandHigh - StandLow;
        float length = MathF.Sqrt(run * run + rise * rise);
        float width = MathF.Tau * mid / StandSegments + 0.8f;
        for (int i = 0; i < StandSegments; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / StandSegments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            if (MathF.Abs(dir.Z) > 0.985f) continue;
            var downSlope = Vector3.Normalize(-dir * run - Vector3.UnitY * rise);
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
            var normal = Vector3.Normalize(Vector3.Cross(across, downSlope));
            if (normal.Y < 0f) { across = -across; normal = -normal; }
            yield return new StandSegment(dir * mid + Vector3.UnitY * ((StandLow + StandHigh) / 2f), dir, across, downSlope, normal, width, length);
        }
    }

    static void Stands(SceneObject parent)
    {
        var holder = Solids.Point("Stands", parent, Vector3.Zero);
        foreach (var s in StandSegmentsShown())
        {
            var stand = new SceneObject("Boundaries", holder)
            {
                LocalPosition = s.Centre,
                LocalRotation = MathX.LookRotation(s.DownSlope, Vector3.UnitY),
            };
            stand.AddComponent(new BoxCollider { Size = new Vector3(s.Width, 0.6f, s.Length) });
            Solids.Make("Tier", stand, Mesh.Box, Vector3.Zero, new Vector3(s.Width, 0.6f, s.Length), Color.Hex("#5B6270"));
            // The wall under the front row.
            Solids.Make("Wall", holder, Mesh.Box, s.Outward * (StandInner - 0.4f) + Vector3.UnitY * (StandLow / 2f), new Vector3(s.Width, StandLow, 0.5f), Color.Hex("#C9CED6"))
                .LocalRotation = MathX.LookRotation(-s.Outward);
            Solids.Make("Column", holder, Mesh.Cylinder, s.Outward * (StandOuter + 1f) + Vector3.UnitY * (StandHigh + 2f) / 2f, new Vector3(0.5f, StandHigh + 2f, 0.5f), Color.Hex("#8E96A3"));
        }
    }

    /// <summary>The roofs over the stands, in the stadium's two colours.</summary>
    static void Roofs(SceneObject theme, StadiumLook look)
    {
        float width = MathF.Tau * StandOuter / StandSegments + 0.6f;
        int i = 0;
        foreach (var s in StandSegmentsShown())
        {
            var colour = i++ % 2 == 0 ? look.RoofA : look.RoofB;
            Solids.Make("Roof", theme, Mesh.Box, s.Outward * (StandOuter - 3f) + Vector3.UnitY * (StandHigh + 4f), new Vector3(width, 0.5f, 11f), colour)
                .LocalRotation = MathX.LookRotation(-s.Outward) * MathX.Euler(-8f, 0f, 0f);
        }
    }

    /// <summary>Lamps along the front of every roof: the floodlights the broadcast view sees over the stands.</summary>
    static void RoofLights(SceneObject theme)
    {
        var lamp = Color.Hex("#FFFBEA");
        foreach (var s in StandSegmentsShown())
        {
            var front = s.Outward * (StandOuter - 8.6f) + Vector3.UnitY * (StandHigh + 4.6f);
            var rotation = MathX.LookRotation(-s.Outward) * MathX.Euler(-8f, 0f, 0f);
            for (int k = -2; k <= 2; k++)
                Solids.Make("RoofLamp", theme, Mesh.Box, front + s.Across * (k * 2.8f), new Vector3(1.8f, 0.9f, 0.3f), lamp, unlit: true)
                    .LocalRotation = rotation;
            Solids.Make("RoofGlow", theme, Mesh.Sphere, front - s.Outward * 0.6f, new Vector3(15f, 2f, 1f), lamp.WithAlpha(0.1f), unlit: true)
                .LocalRotation = rotation;
        }
    }

    static void SightScreens(SceneObject parent)
    {
        foreach (float end in new[] { -1f, 1f })
        {
            // Both boards turn the same face to the field, so both read the right way round.
            var screen = new SceneObject("Boundaries", parent)
            {
                LocalPosition = new Vector3(0f, 4.5f, end * SightScreenZ),
                LocalRotation = MathX.LookRotation(new Vector3(0f, 0f, end)),
            };
            screen.AddComponent(new BoxCollider { Size = new Vector3(22f, 8f, 0.6f) });
            var face = new Material("Sight screen", Color.White) { Texture = SightScreenTexture.Of(GameData.GetCurrentStadiumAsString()) };
            Solids.Make("SightScreen", screen, Mesh.Box, Vector3.Zero, new Vector3(22f, 8f, 0.5f), face);
            Solids.Make("Frame", screen, Mesh.Box, new Vector3(0f, -4.25f, 0f), new Vector3(22.4f, 0.5f, 0.8f), Color.Hex("#9AA0A8"));
        }
    }
}
