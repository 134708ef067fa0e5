using Crease.Game.state;

namespace Crease.Game.frontend;

/// <summary>The per-player figures a new match starts without.</summary>
public static class PlayerFigures
{
    /// <summary>
    /// Clears both sides' runs and bowling counters, each player under his own country, and the
    /// lists of the last match's dismissed batsmen and bowlers.
    /// </summary>
    public static void ResetFor(string you, string opp)
    {
        var save = GameSave.instance;
        if (save == null) return;
        foreach (var country in save.cricketData.countryAndPlayer)
        {
            if (country.countryName != you && country.countryName != opp) continue;
            foreach (var player in country.players)
            {
                GameData.ResetSetScoreOf(player.playerName, country.countryName, 0);
                GameData.ResetBallsOf(player.playerName, country.countryName);
            }
        }
        save.ResetBowlerOutData();
        save.ResetBatasManOutData();
    }
}
