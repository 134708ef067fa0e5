using Crease.Game.match;

namespace Crease.Game.autoplay;

/// <summary>
/// The --player value: a profile ("skilled", "average", "random"), or "always:SHOT" for a
/// player who times his swing like the average one and plays that one shot at every ball —
/// the check that no single shot wins more than a player who picks the shot for the ball.
/// </summary>
public static class PlayerChoice
{
    public const string AlwaysPrefix = "always:";

    public const string Help = "How the scripted player bats: skilled, average, random, or always:SHOT (Pull, LateCut, Sweep, UpperCut, SquererCut or Hook) to play one shot at every ball";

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
        // By name only: Enum.TryParse would take "1" as well.
        return Enum.GetNames<PlayerProfile>().Any(n => string.Equals(n, value, StringComparison.OrdinalIgnoreCase))
            && Enum.TryParse(value, ignoreCase: true, out profile);
    }

    /// <summary>The --player value that reads back as this profile and shot.</summary>
    public static string Name(PlayerProfile profile, string? alwaysShot) =>
        alwaysShot != null ? AlwaysPrefix + alwaysShot : profile.ToString().ToLowerInvariant();
}
