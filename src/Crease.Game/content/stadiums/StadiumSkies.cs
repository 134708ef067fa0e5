using System.Numerics;
using Crease.Game.audio;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.stadiums;

/// <summary>The two skies of the game: a clear day with the sun high behind the bowler, and a night lit from the floodlights.</summary>
public static class StadiumSkies
{
    public static StadiumSky Day() => new()
    {
        Name = "SkyDay",
        Top = Color.Hex("#2F6FC0"),
        Horizon = Color.Hex("#CFE4F6"),
        Ambient = new Color(0.5f, 0.52f, 0.56f),
        Light = new Color(1f, 0.96f, 0.88f),
        LightDirection = new Vector3(0.35f, -1f, 0.45f),
        FogDensity = 0.0016f,
    };

    /// <summary>A dark sky; the light falls steeply from above, white and a little cool, as floodlights give it.</summary>
    public static StadiumSky Night() => new()
    {
        Name = "SkyNight",
        Top = Color.Hex("#02040C"),
        Horizon = Color.Hex("#17223A"),
        Fog = Color.Hex("#0B1222"),
        Ambient = new Color(0.2f, 0.22f, 0.28f),
        Light = new Color(0.86f, 0.9f, 0.98f),
        LightDirection = new Vector3(-0.12f, -1f, 0.18f),
        FogDensity = 0.0022f,
    };
}
