/*
 * Copies the match in progress between live state and a MatchSnapshot that ResumePoint stores as
 * JSON. Live state is spread over the engine's Prefs, static fields of GameData and OtherPages,
 * and the lists of GameSave. Capture reads them all, using Keys to choose the preferences, and
 * Restore writes them back after checking both teams. A value added to one method needs its
 * counterpart in the other.
 */
using Crease.Game.frontend;
using Crease.Runtime.Hosting;

namespace Crease.Game.state.history;

/// <summary>Takes the live match state into a snapshot, and puts a snapshot back into the live state.</summary>
public static class SnapshotState
{
    public static MatchSnapshot Capture(string scene, string action, (IReadOnlyList<string> advancing, IReadOnlyList<string> marked)? round = null)
    {
        var prefs = GameSession.Current.Engine.Prefs;
        var snapshot = new MatchSnapshot
        {
            Scene = scene,
            Action = action,
            Tournament = OtherPages.isTournament,
            Inning = GameData.currentInning,
            RoundAdvancing = round?.advancing.ToList() ?? new List<string>(),
            RoundWinners = round?.marked.ToList() ?? new List<string>(),
        };
        foreach (var key in Keys())
        {
            // Missing keys are recorded too, so that Restore can delete them; otherwise a value
            // left by another match would survive. Integers and strings are kept apart because
            // each must go back through its own setter.
            if (!prefs.HasKey(key)) snapshot.Absent.Add(key);
            else if (prefs.IsInt(key)) snapshot.Ints[key] = prefs.GetInt(key);
            else snapshot.Strings[key] = prefs.GetString(key);
        }
        // Without a GameSave the snapshot keeps its initial lists, and only the preferences and
        // static fields are captured.
        if (GameSave.instance is { } save)
        {
            snapshot.Out = save.outPlayer.Select(p => new[] { p.playerName ?? "", p.country ?? "" }).ToList();
            snapshot.Bowled = save.bowledPlayer.Select(p => new[] { p.playerName ?? "", p.country ?? "" }).ToList();
            snapshot.TeamScores = save.teamScores.Select(t => new[] { t.country ?? "", t.score.ToString() }).ToList();
            snapshot.Marks = save.currentScoreData.Select(d => d.val).ToList();
            snapshot.Field = save.tournamentAvailableCountry.ToList();
        }
        return snapshot;
    }

    /// <summary>Puts the match back; false (nothing changed) when its sides are not in the roster.</summary>
    public static bool Restore(MatchSnapshot snapshot)
    {
        var save = GameSave.instance;
        if (save == null) return false;
        string you = snapshot.Strings.GetValueOrDefault("YourCurrentTeam", ""), opp = snapshot.Strings.GetValueOrDefault("OppCurrentTeam", "");
        // Must stay ahead of every write below: returning false here leaves the live state
        // untouched, and ResumePoint then drops the stored match.
        if (!save.availableCountries.Contains(you) || !save.availableCountries.Contains(opp)) return false;

        var prefs = GameSession.Current.Engine.Prefs;
        foreach (var key in snapshot.Absent) prefs.DeleteKey(key);
        foreach (var (key, value) in snapshot.Ints) prefs.SetInt(key, value);
        foreach (var (key, value) in snapshot.Strings) prefs.SetString(key, value);
        // Any stored value other than 2 resumes as the first innings.
        GameData.currentInning = snapshot.Inning == 2 ? 2 : 1;
        OtherPages.isTournament = snapshot.Tournament;
        OtherPages.action = snapshot.Action;
        OtherPages.resumedRound = snapshot.RoundAdvancing.Count > 0 ? (snapshot.RoundAdvancing.ToList(), snapshot.RoundWinners.ToList()) : null;

        save.outPlayer = snapshot.Out.Where(p => p.Length == 2).Select(p => new OutPlayer { playerName = p[0], country = p[1] }).ToList();
        save.bowledPlayer = snapshot.Bowled.Where(p => p.Length == 2).Select(p => new OutPlayer { playerName = p[0], country = p[1] }).ToList();
        // Entries of the wrong length or with an unreadable score are skipped, which is why
        // int.Parse on the next line cannot fail on them.
        save.teamScores = snapshot.TeamScores.Where(t => t.Length == 2 && int.TryParse(t[1], out _))
            .Select(t => new TeamScore { country = t[0], score = int.Parse(t[1]) }).ToList();
        save.ResetScoreData();
        // Stops at the shorter list, so a snapshot with fewer or more marks than the board has
        // places does not overrun either.
        for (int i = 0; i < save.currentScoreData.Count && i < snapshot.Marks.Count; i++) save.currentScoreData[i].val = snapshot.Marks[i];
        // The list object is the one the pages hold: refilled in place.
        save.tournamentAvailableCountry.Clear();
        save.tournamentAvailableCountry.AddRange(snapshot.Field);
        return true;
    }

    /// <summary>The match keys of the two sides now set up.</summary>
    static IEnumerable<string> Keys()
    {
        // Depends on the teams set up at the moment of the call, so Capture must run while they
        // are still the match's own. With no GameSave the sides carry no player names. Distinct
        // keeps a key from being captured twice.
        var save = GameSave.instance;
        var sides = new[] { GameData.GetYourCurrentTeam(), GameData.GetOppCurrentTeam() }.Distinct()
            .Select(c => (c, save?.GetPlayerDetailOfCountry(c).Select(p => p.playerName) ?? Enumerable.Empty<string>()));
        return GameData.MatchKeys(sides).Concat(MatchIdentity.Keys).Distinct();
    }
}
