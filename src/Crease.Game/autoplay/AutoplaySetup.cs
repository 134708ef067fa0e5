using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.autoplay;

/// <summary>What an autoplay run writes into the store before it starts, as the menu would have.</summary>
public static class AutoplaySetup
{
    /// <summary>The two sides of the first match: the options' or the roster's first two; the opponent may be drawn.</summary>
    public static (string team, string opponent) Teams(AutoplayOptions options, Func<List<string>, string>? drawOpponent = null)
    {
        var countries = GameSave.instance?.availableCountries ?? new List<string>();
        if (countries.Count < 2) throw new InvalidOperationException("The roster needs at least two countries");
        string team = options.Team == "" ? countries[0] : Known(countries, options.Team, "--team");
        var others = countries.Where(c => c != team).ToList();
        string opponent = options.Opponent != "" ? Known(countries, options.Opponent, "--opponent")
            : drawOpponent != null ? drawOpponent(others) : others[0];
        if (team == opponent) throw new ArgumentException("--team and --opponent must differ");
        return (team, opponent);
    }

    /// <summary>
    /// Stores the setup: teams, overs, difficulty, the stadium (unlocked, its fee granted when the
    /// balance is short) and the toss; the help pages count as seen. Returns the balance before the fee.
    /// </summary>
    public static int Write(AutoplayOptions options, string team, string opponent)
    {
        GameData.SetYourCurrentTeam(team);
        GameData.SetOppCurrentTeam(opponent);
        GameData.SetMatch(1);
        GameData.SetCurrentOvers(options.Overs);
        GameData.SetCurrentDifficulty(options.Difficulty);
        GameData.SetCurrentStadium(options.Stadium);
        GameData.YouChoose(options.Toss == "bat" ? "Bat" : "Bowl");
        // A seasoned player: the help pages of a first match would only pause play.
        GameData.SetSwipeHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        GameData.SetBowlerHelpShownTo(1);
        // The run plays the stadium it was asked for, so the balance always covers its fee.
        GameData.UnlockStadiumTo(options.Stadium, "true");
        int fee = QuickMatchSetup.FeeOf(options.Stadium);
        if (GameData.GetCoins() < fee) GameData.SetCoins(fee);
        return GameData.GetCoins();
    }

    /// <summary>The roster's spelling of a country, matched without regard to case.</summary>
    static string Known(List<string> countries, string name, string option) =>
        countries.FirstOrDefault(c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"{option}: no country named '{name}'. Countries: {string.Join(", ", countries)}");
}
