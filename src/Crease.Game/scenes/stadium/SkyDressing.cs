/*
 * Builds the two skies and fills each with unlit spheres set on a ring or dome around the world's
 * origin. Build makes both sets of dressing through Clouds and Stars, hides the night, then
 * applies the day, and returns the pair so the caller can switch later. Each set hangs under a
 * single holder that its sky keeps as Dressing.
 */
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.content.stadiums;
using Crease.Game.scenes.game;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.stadium;

/// <summary>The two skies with what hangs in them: clouds by day, stars and a moon by night.</summary>
static class SkyDressing
{
    const float Distance = 330f;

    /// <summary>Both skies, the day's shown: the look a scene has until its theme is applied.</summary>
    public static (StadiumSky day, StadiumSky night) Build(SceneObject world)
    {
        var day = StadiumSkies.Day();
        day.Dressing = Clouds(world);
        var night = StadiumSkies.Night();
        night.Dressing = Stars(world);
        night.Hide();
        day.Apply(world.Scenes);
        return (day, night);
    }

    static SceneObject Clouds(SceneObject world)
    {
        var holder = Solids.Point("SkyDay", world, Vector3.Zero);
        var cloud = Color.White.WithAlpha(0.9f);
        // The fixed seed gives the same clouds on every build. Values are drawn in order (angle,
        // height, width), so an added or moved draw shifts all that follow.
        var rng = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            // Steps of 40 degrees plus up to 57 of jitter: neighbours can overlap or swap places,
            // which keeps the ring from looking even.
            float a = i * MathF.Tau / 9f + (float)rng.NextDouble();
            var at = new Vector3(MathF.Cos(a) * Distance, 70f + (float)rng.NextDouble() * 40f, MathF.Sin(a) * Distance);
            // Turned to face the origin, so the long side, 70 to 110, lies across the view.
            Solids.Make("Cloud", holder, Mesh.Sphere, at, new Vector3(70f + 40f * (float)rng.NextDouble(), 12f, 30f), cloud, unlit: true)
                .LocalRotation = MathX.LookRotation(-at);
        }
        return holder;
    }

    static SceneObject Stars(SceneObject world)
    {
        var holder = Solids.Point("SkyNight", world, Vector3.Zero);
        var rng = new Random(5);
        for (int i = 0; i < 140; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau;
            // Above the floodlights' glare only: low stars would sit among the lamps.
            float up = 0.25f + 0.7f * (float)rng.NextDouble();
            // Normalising puts each star on the sphere whatever its height: up = 0.25 leaves 0.75
            // sideways, about 18 degrees above the horizon, and up = 0.95 is nearly overhead.
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * (1f - up), up, MathF.Sin(a) * (1f - up)));
            float size = 0.9f + 1.4f * (float)rng.NextDouble();
            var tint = Color.Lerp(Color.White, Color.Hex("#CFE0FF"), (float)rng.NextDouble());
            Solids.Make("Star", holder, Mesh.Sphere, dir * Distance, new Vector3(size), tint, unlit: true);
        }
        var moonAt = Vector3.Normalize(new Vector3(-0.5f, 0.45f, 0.75f)) * Distance;
        Solids.Make("Moon", holder, Mesh.Sphere, moonAt, new Vector3(14f), Color.Hex("#F4F1E0"), unlit: true);
        return holder;
    }
}
