using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.state;

/// <summary>
/// Checks the stored match set-up before any scene reads it: a value the game cannot play (an
/// edited file, an older version's key) falls back to its default with a log line, so a stored
/// 7 never plays a 7-over match and an unknown team never plays under a blank flag.
/// </summary>
public static class StoredSetupCheck
{
    public static void Run(IReadOnlyCollection<string> countries)
    {
        var prefs = GameSession.Current.Engine.Prefs;
        CheckInt("CurrentOvers", 2, v => GameData.OverChoices.Contains(v));
        CheckInt("CurrentDifficulty", 1, v => v is >= 1 and <= 3);
        CheckInt("CurrentStadium", 1, v => v is >= 1 and <= 3);
        CheckInt("Coins", 0, v => v >= 0);
        CheckTeam("YourCurrentTeam");
        CheckTeam("OppCurrentTeam");

        void CheckInt(string key, int fallback, Func<int, bool> playable)
        {
            if (!prefs.HasKey(key)) return;
            int value = prefs.GetInt(key, fallback);
            if (playable(value)) return;
            Log.Warning($"Stored {key} {value} cannot be played; using {fallback}");
            prefs.SetInt(key, fallback);
        }

        void CheckTeam(string key)
        {
            var team = prefs.GetString(key, "");
            if (team.Length == 0 || countries.Contains(team)) return;
            Log.Warning($"Stored {key} '{team}' is not in the roster; cleared, the set-up picks a team again");
            prefs.DeleteKey(key);
        }
    }
}
