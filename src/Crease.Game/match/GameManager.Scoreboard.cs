using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.match;

/// <summary>The score bug: sides, total, batsmen, bowler, overs, the chase target and the row of this over's balls.</summary>
public partial class GameManager
{
    public UiText? currentPlayingCountryTxt, playedOrUnPlayedCountryTxt;
    public UiText? ballVsWicketScoreTxt, totalBallsTxt;
    public UiText? strickerNameTxt, nonStrickerNameTxt, strickerScoreTxt, nonStrickerScoreTxt;
    public UiText? bowlerNameTxt, bowlerBalls, noBallTxt, inningFirstScore;
    /// <summary>Symbols by index: runs 0 to 6, then "Out", "NB" and any other value.</summary>
    public List<Sprite> scoreSymbol = new();
    /// <summary>One slot per delivery of the over, counting no-balls; slot 0 is never used.</summary>
    public List<UiImage> scoreImage = new();

    /// <summary>Refreshes every label from the match state.</summary>
    public void SetDetail()
    {
        string batting = GameData.GetCurrentInningCountry();
        string fielding = GameData.GetOtherInningCountry();
        string bowler = GameData.GetCurrentBowler();
        string striker = GameData.GetFirstStricker();
        string nonStriker = GameData.GetSecondStricker();

        Set(currentPlayingCountryTxt, ScoreboardText.Side(batting));
        Set(playedOrUnPlayedCountryTxt, ScoreboardText.Side(fielding));
        Set(ballVsWicketScoreTxt, ScoreboardText.RunsForWickets(GameData.GetTotalScore(), GameData.GetTotalWicket()));
        Set(strickerNameTxt, ScoreboardText.CutName(striker));
        Set(nonStrickerNameTxt, ScoreboardText.CutName(nonStriker));
        Set(strickerScoreTxt, GameData.GetScoreOf(striker, batting).ToString());
        Set(nonStrickerScoreTxt, GameData.GetScoreOf(nonStriker, batting).ToString());
        Set(bowlerNameTxt, ScoreboardText.CutName(bowler));
        int balls = GameData.GetBallsOf(bowler, fielding);
        int noBalls = GameData.GetNoBallsOf(bowler, fielding);
        Set(bowlerBalls, ScoreboardText.BowlerOver(balls, noBalls));
        if (noBalls > 0) Set(noBallTxt, ScoreboardText.NoBalls(noBalls));
        Set(totalBallsTxt, ScoreboardText.InningsOvers(GameData.GetTotalBall()));
        Set(inningFirstScore, GameData.currentInning == 2 ? ScoreboardText.FirstInnings(GameData.GetTotalScore(1)) : "");
    }

    /// <summary>Records the value of the delivery in progress and shows it in its slot.</summary>
    public void SetScoreDetailOnBoard(string val)
    {
        NotePitchIfUnknown();
        Scorecard.Settle(delivery.IsNoBall);
        int k = GameData.GetBallsOf(GameData.GetCurrentBowler(), GameData.GetOtherInningCountry());
        var records = ScoreRecords();
        if (records != null)
        {
            if (k < 0 || k >= records.Count)
            {
                // A delivery without a record has no slot to keep: the over is over.
                SetBoradImage(null, -1);
                return;
            }
            records[k].val = val;
        }
        SetBoradImage(val, k);
    }

    /// <summary>Shows the symbol of a value in a slot; a delivery with no slot ends the over at once.</summary>
    public void SetBoradImage(string? val, int currentBall)
    {
        int index = ScoreboardText.SymbolIndex(val);
        if (val is "" or " ") Log.Warning(" &&&&&&&&&&&&&& at scoreSymbol 9");
        if (currentBall < 0 || currentBall >= scoreImage.Count || index >= scoreSymbol.Count)
        {
            // Out of slots (a run of no-balls): the over ends here and counts as bowled.
            Log.Info("Lots Of Ball Throws");
            EndOver();
            return;
        }
        var slot = scoreImage[currentBall];
        slot.Sprite = scoreSymbol[index];
        slot.Owner.SetActive(true);
    }

    /// <summary>Redraws the over's earlier deliveries after a reload (a wicket in mid-over).</summary>
    public void CheckOrResetScoreBoard()
    {
        int a = GameData.GetBallsOf(GameData.GetCurrentBowler(), GameData.GetOtherInningCountry());
        var records = ScoreRecords();
        if (records == null) return;
        if (records.Count == 0) GameSave.instance!.ResetScoreData();
        for (int k = 1; k < a; k++)
            SetBoradImage(k < records.Count ? records[k].val : null, k);
    }

    /// <summary>The over's records, kept by the roster holder so they outlive the scene.</summary>
    static List<ScoreData>? ScoreRecords()
    {
        var save = GameSave.instance;
        if (!save.IsAlive())
        {
            Log.Warning("No roster holder: the over's ball marks are not kept");
            return null;
        }
        return save.currentScoreData;
    }

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
