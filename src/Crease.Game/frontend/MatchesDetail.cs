using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The fixture list of a tournament round: one row per match of the field
/// (<see cref="GameSave.tournamentAvailableCountry"/>), then the round's winners marked on it.
/// </summary>
public sealed class MatchesDetail
{
    public List<MatchContent> matchDetail = new();
    /// <summary>The round's name, whether it shows fixtures or results, and the go-on button's caption; optional.</summary>
    public UiText? roundTxt, stageTxt, goOnTxt;

    public void SetDetail()
    {
        var field = GameSave.instance?.tournamentAvailableCountry ?? new List<string>();
        string you = GameData.GetYourCurrentTeam();
        foreach (var row in matchDetail) row.Row.SetActive(false);
        var fixtures = TournamentRounds.Fixtures(field);
        if (fixtures.Count > matchDetail.Count)
            Log.Warning($"The fixture list has {matchDetail.Count} rows for {fixtures.Count} matches; the last are not shown");
        for (int k = 0; k < Math.Min(fixtures.Count, matchDetail.Count); k++)
        {
            var (home, away) = fixtures[k];
            matchDetail[k].Show(home, away, home == you || away == you, GameSave.instance?.GetFlagOf(home), GameSave.instance?.GetFlagOf(away));
        }
        Set(roundTxt, TournamentRounds.RoundName(field.Count));
        Set(stageTxt, "FIXTURES");
        Set(goOnTxt, TournamentRounds.IsFinal(field) ? "PLAY THE FINAL" : "PLAY MATCH");
    }

    /// <summary>
    /// Marks each row with its match's real winner (<paramref name="winners"/> in fixture order); a
    /// row the player's side lost says it goes through all the same.
    /// </summary>
    public void SetWinners(IReadOnlyList<string> winners)
    {
        Log.Info($"Round winners: {winners.Count}");
        string you = GameData.GetYourCurrentTeam();
        for (int k = 0; k < Math.Min(winners.Count, matchDetail.Count); k++)
        {
            var row = matchDetail[k];
            if (!row.Shown) continue;
            row.SetWinner(winners[k]);
            if (k == 0 && winners[k] != you && row.Involves(you)) row.SetGoesThrough();
        }
        Set(stageTxt, "RESULTS");
        Set(goOnTxt, "NEXT ROUND");
    }

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
