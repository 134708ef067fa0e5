using Crease.Game.state;

namespace Crease.Game.content.rosters;

/// <summary>The game's roster: eight countries of eleven, so a tournament is a clean 8-4-2 knock-out.</summary>
public static class Rosters
{
    /// <summary>The country the team sheets show first.</summary>
    public const string DefaultCountry = "India";

    public static CricketDetail Create() => new()
    {
        countryAndPlayer =
        {
            IndiaSquad.Create(),
            AustraliaSquad.Create(),
            EnglandSquad.Create(),
            PakistanSquad.Create(),
            SouthAfricaSquad.Create(),
            NewZealandSquad.Create(),
            SriLankaSquad.Create(),
            WestIndiesSquad.Create(),
        },
    };

    /// <summary>The countries of the roster, in its order.</summary>
    public static IReadOnlyList<string> CountryNames { get; } =
        Create().countryAndPlayer.Select(c => c.countryName ?? "").Where(n => n.Length > 0).ToArray();
}
