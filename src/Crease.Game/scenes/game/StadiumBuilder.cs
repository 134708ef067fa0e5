using System.Numerics;
using Crease.Game.state;
using Crease.Game.match;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// What surrounds the field: tiered stands full of spectators, their roofs (one colour scheme per
/// stadium theme), black sight screens behind both ends for the white ball, floodlight towers
/// and the day sky.
/// </summary>
static class StadiumBuilder
{
    const int StandSegments = 40;
    const float StandInner = 84f, StandOuter = 104f, StandLow = 1.5f, StandHigh = 12f;
    /// <summary>Sight screens stand just behind the boards at both ends of the pitch.</summary>
    public const float SightScreenZ = BoardsRadius + 3f;

    static readonly string[][] ThemeRoofs =
    {
        new[] { "#1F3B73", "#F4F4F4" },
        new[] { "#8C1C13", "#F2C230" },
        new[] { "#1D5C3A", "#DDE7D0" },
    };

    public static void Build(SceneObject world, GameManager gm)
    {
        Sky(gm, world);
        Stands(world);
        Themes(world, gm);
        SightScreens(world);
        Floodlights(world);
    }

    static void Sky(GameManager gm, SceneObject world)
    {
        var env = Engine.Current.Scenes.Environment;
        env.SkyTop = Color.Hex("#2F6FC0");
        env.SkyHorizon = Color.Hex("#CFE4F6");
        env.FogColor = Color.Hex("#CFE4F6");
        env.FogDensity = 0.0016f;
        env.Ambient = new Color(0.5f, 0.52f, 0.56f);
        env.LightColor = new Color(1f, 0.96f, 0.88f);
        env.LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

        gm.skyDay = Solids.Point("SkyDay", world, Vector3.Zero);
        var cloud = Color.White.WithAlpha(0.9f);
        var rng = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9f + (float)rng.NextDouble();
            var at = new Vector3(MathF.Cos(a) * 330f, 70f + (float)rng.NextDouble() * 40f, MathF.Sin(a) * 330f);
            Solids.Make("Cloud", gm.skyDay, Mesh.Sphere, at, new Vector3(70f + 40f * (float)rng.NextDouble(), 12f, 30f), cloud, unlit: true)
                .LocalRotation = MathX.LookRotation(-at);
        }
        gm.skyNight = Solids.Point("SkyNight", world, Vector3.Zero);
        gm.skyNight.SetActive(false);
    }

    static void Stands(SceneObject world)
    {
        var holder = Solids.Point("Stands", world, Vector3.Zero);
        float mid = (StandInner + StandOuter) / 2f, run = StandOuter - StandInner, rise = StandHigh - StandLow;
        float length = MathF.Sqrt(run * run + rise * rise);
        float width = MathF.Tau * mid / StandSegments + 0.8f;
        var crowds = new[] { CrowdMaterial(1, width, length), CrowdMaterial(2, width, length), CrowdMaterial(3, width, length) };
        for (int i = 0; i < StandSegments; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / StandSegments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // Gaps at both ends of the pitch leave room for the sight screens.
            if (MathF.Abs(dir.Z) > 0.985f) continue;
            var downSlope = Vector3.Normalize(-dir * run - Vector3.UnitY * rise);
            var stand = new SceneObject("Boundaries", holder)
            {
                LocalPosition = dir * mid + Vector3.UnitY * ((StandLow + StandHigh) / 2f),
                LocalRotation = MathX.LookRotation(downSlope, Vector3.UnitY),
            };
            stand.AddComponent(new BoxCollider { Size = new Vector3(width, 0.6f, length) });
            Solids.Make("Crowd", stand, Mesh.Plane, new Vector3(0f, 0.31f, 0f), new Vector3(width, 1f, length), crowds[i % crowds.Length]);
            Solids.Make("Tier", stand, Mesh.Box, Vector3.Zero, new Vector3(width, 0.6f, length), Color.Hex("#5B6270"));
            // The wall under the front row.
            Solids.Make("Wall", holder, Mesh.Box, dir * (StandInner - 0.4f) + Vector3.UnitY * (StandLow / 2f), new Vector3(width, StandLow, 0.5f), Color.Hex("#C9CED6"))
                .LocalRotation = MathX.LookRotation(-dir);
        }
    }

    static Material CrowdMaterial(int seed, float width, float length) =>
        new($"Crowd {seed}", Color.White) { Texture = GroundTextures.Crowd(seed), MainTextureScale = new Vector2(width / 16f, length / 6.4f) };

    /// <summary>One roof colour scheme per stadium; the first is up until a theme is chosen.</summary>
    static void Themes(SceneObject world, GameManager gm)
    {
        var holders = new SceneObject[3];
        for (int t = 0; t < 3; t++)
        {
            holders[t] = Solids.Point($"Theme{t + 1}", world, Vector3.Zero);
            for (int i = 0; i < StandSegments; i++)
            {
                float a = (i + 0.5f) * MathF.Tau / StandSegments;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                if (MathF.Abs(dir.Z) > 0.985f) continue;
                var colour = Color.Hex(ThemeRoofs[t][i % 2]);
                float width = MathF.Tau * StandOuter / StandSegments + 0.6f;
                Solids.Make("Roof", holders[t], Mesh.Box, dir * (StandOuter - 3f) + Vector3.UnitY * (StandHigh + 4f), new Vector3(width, 0.5f, 11f), colour)
                    .LocalRotation = MathX.LookRotation(-dir) * MathX.Euler(-8f, 0f, 0f);
                Solids.Make("Column", holders[t], Mesh.Cylinder, dir * (StandOuter + 1f) + Vector3.UnitY * (StandHigh + 2f) / 2f, new Vector3(0.5f, StandHigh + 2f, 0.5f), Color.Hex("#8E96A3"));
            }
            holders[t].SetActive(t == 0);
        }
        gm.theme1Stuff = holders[0];
        gm.theme2Stuff = holders[1];
        gm.theme3Stuff = holders[2];
    }

    static void SightScreens(SceneObject world)
    {
        foreach (float end in new[] { -1f, 1f })
        {
            // Both boards turn the same face to the field, so both read the right way round.
            var screen = new SceneObject("Boundaries", world)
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

    static void Floodlights(SceneObject world)
    {
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4f + i * MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var foot = dir * 112f;
            Solids.Make("Floodlight", world, Mesh.Cylinder, foot + Vector3.UnitY * 25f, new Vector3(1.4f, 50f, 1.4f), Color.Hex("#9AA0A8"));
            Solids.Make("Lamps", world, Mesh.Box, foot + Vector3.UnitY * 51f, new Vector3(9f, 5f, 1f), Color.Hex("#F4F1E0"), unlit: true)
                .LocalRotation = MathX.LookRotation(-dir + Vector3.UnitY * 0.35f);
        }
    }
}
