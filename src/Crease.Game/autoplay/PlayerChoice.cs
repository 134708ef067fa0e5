using Crease.Game.match;

namespace Crease.Game.autoplay;

/// <summary>
/// The --player value: a profile ("skilled", "average", "random", "human", "human-average"), or
/// "always:SHOT" for a player who times his swing by the needle like the human-average one and
/// plays that one shot at every ball: the check that no single shot wins more than a player who
/// picks the shot for the ball.
/// </summary>
public static class PlayerChoice
{
    public const string AlwaysPrefix = "always:";

    public const string Help = "How the scripted player bats: skilled, average, random, human, human-average, or always:SHOT (Pull, LateCut, Sweep, UpperCut, SquererCut or Hook) to play one shot at every ball";

    /// <summary>The values that name a profile.</summary>
    static readonly (string name, PlayerProfile profile)[] names =
    {
        ("average", PlayerProfile.Average), ("skilled", PlayerProfile.Skilled), ("random", PlayerProfile.Random),
        ("human", PlayerProfile.Human), ("human-average", PlayerProfile.HumanAverage),
    };

    /// <summary>The timing error a needle-reading player swipes with when --timing-noise does not say, in milliseconds.</summary>
    public static double DefaultNoiseMs(PlayerProfile profile, string? alwaysShot) =>
        profile == PlayerProfile.Human && alwaysShot == null ? 45 : 75;

    /// <summary>Whether this player times his swipe by the drawn needle (and so takes a timing noise).</summary>
    public static bool ReadsNeedle(PlayerProfile profile, string? alwaysShot) =>
        alwaysShot != null || profile is PlayerProfile.Human or PlayerProfile.HumanAverage;

    /// <summary>Reads a --player value; false, with nothing set, for anything else.</summary>
    public static bool TryParse(string? value, out PlayerProfile profile, out string? alwaysShot)
    {
        profile = PlayerProfile.Average;
        alwaysShot = null;
        if (value == null) return false;
        if (value.StartsWith(AlwaysPrefix, StringComparison.OrdinalIgnoreCase))
        {
            string shot = value[AlwaysPrefix.Length..];
            alwaysShot = Shots.All.FirstOrDefault(s => string.Equals(s, shot, StringComparison.OrdinalIgnoreCase));
            return alwaysShot != null;
        }
        foreach (var (name, p) in names)
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
            {
                profile = p;
                return true;
            }
        return false;
    }

    /// <summary>The --player value that reads back as this profile and shot.</summary>
    public static string Name(PlayerProfile profile, string? alwaysShot) =>
        alwaysShot != null ? AlwaysPrefix + alwaysShot : names.First(n => n.profile == profile).name;
}
