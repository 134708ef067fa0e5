using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.audio;

/// <summary>
/// A sky and the light it gives: the colours above and at the horizon, the fog, the light on the
/// ground, and what hangs in it (clouds by day, stars by night), shown only with its sky.
/// </summary>
public sealed class StadiumSky
{
    public required string Name { get; init; }
    public required Color Top { get; init; }
    public required Color Horizon { get; init; }
    public required Color Ambient { get; init; }
    public required Color Light { get; init; }
    public required Vector3 LightDirection { get; init; }
    public float FogDensity { get; init; } = 0.0016f;
    /// <summary>Fog colour; the horizon's when not set.</summary>
    public Color? Fog { get; init; }
    public SceneObject? Dressing { get; set; }

    /// <summary>Makes this the scene's sky.</summary>
    public void Apply(SceneManager scenes)
    {
        var env = scenes.Environment;
        env.SkyMaterial = null;
        env.SkyTop = Top;
        env.SkyHorizon = Horizon;
        env.FogColor = Fog ?? Horizon;
        env.FogDensity = FogDensity;
        env.Ambient = Ambient;
        env.LightColor = Light;
        env.LightDirection = Vector3.Normalize(LightDirection);
        Dressing?.SetActive(true);
    }

    public void Hide() => Dressing?.SetActive(false);
}
