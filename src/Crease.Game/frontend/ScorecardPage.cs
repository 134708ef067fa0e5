using Crease.Game.match;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The full scorecard of either innings, opened from the pause page, the innings break and the
/// result page: batting with how out, extras, total and fall of wickets; bowling; the run rate
/// and, in the chase, the target and the required rate. It reads the card kept in the match state,
/// or a recorded match's cards opened from the records.
/// </summary>
public sealed class ScorecardPage : Behaviour
{
    public UiText? title, total, extras, falls, rates;
    /// <summary>One row per batsman: name, how out, runs, balls, fours, sixes.</summary>
    public List<UiText[]> battingRows = new();
    /// <summary>One row per bowler: name, overs, runs, wickets, no-balls, economy.</summary>
    public List<UiText[]> bowlingRows = new();
    public UiButton? firstTab, secondTab, closeButton;
    /// <summary>The wagon wheel and pitch map, opened over this page.</summary>
    public InningsChartsPage? charts;

    public int ShownInnings { get; private set; }

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>A recorded match's cards and overs; none for the match in progress.</summary>
    (InningsCard first, InningsCard second, int overs)? recorded;

    /// <summary>Opens on the innings being played.</summary>
    public void Open()
    {
        recorded = null;
        Show(GameData.currentInning);
    }

    /// <summary>Opens a recorded match on its first innings.</summary>
    public void OpenRecorded(InningsCard first, InningsCard second, int overs)
    {
        recorded = (first, second, overs);
        Show(1);
    }

    InningsCard Card(int innings) => recorded is { } r ? innings == 1 ? r.first : r.second : Scorecard.Of(innings);

    int Overs => recorded?.overs ?? GameData.GetCurrentOvers();

    public void Show(int innings)
    {
        ShownInnings = Math.Clamp(innings, 1, 2);
        Owner.SetActive(true);
        Fill(Card(ShownInnings));
        if (secondTab != null) secondTab.Interactable = recorded != null || GameData.currentInning == 2 || Scorecard.Of(2).Deliveries.Count > 0;
    }

    public void Close()
    {
        charts?.Close();
        Owner.SetActive(false);
    }

    /// <summary>The charts of the innings shown.</summary>
    public void OpenCharts() => charts?.Show(ShownInnings, Card);

    /// <summary>The scorecard with the charts of an innings over it (from the innings break and the result page).</summary>
    public void ShowCharts(int innings)
    {
        Show(innings);
        OpenCharts();
    }

    /// <summary>The back key: the charts go back to the card, the card closes.</summary>
    public void Back()
    {
        if (charts is { IsOpen: true }) charts.Close();
        else Close();
    }

    /// <summary>Between matches the back key closes the page; in the match the pause page's back key does, in the menu the menu's.</summary>
    public override void Update()
    {
        if (IsOpen && GameInput.BackPressed && !GameManager.instance.IsAlive() && !Menu.instance.IsAlive()) Back();
    }

    void Fill(InningsCard card)
    {
        string which = card.Innings == 1 ? "1ST INNINGS" : "2ND INNINGS";
        Set(title, $"{card.Batting.ToUpperInvariant()}  ·  {which}");
        Set(total, $"TOTAL  {card.Total}/{card.Wickets}  ({ScoreboardText.Overs(card.LegalBalls)} ov)");
        Set(extras, $"Extras  {card.Extras.Runs}  (nb {card.Extras.NoBalls})");
        var fow = card.FallOfWickets();
        Set(falls, fow.Count == 0 ? "" : "Fall of wickets:  " + string.Join(",  ", fow.Select(ScorecardText.Fall)));
        Set(rates, Rates(card));

        var batsmen = card.Batsmen();
        for (int i = 0; i < battingRows.Count; i++)
        {
            var b = i < batsmen.Count ? batsmen[i] : null;
            Row(battingRows[i], b == null ? null : new[]
            {
                b.Name, b.Out ? b.HowOut : "not out", b.Runs.ToString(), b.Balls.ToString(), b.Fours.ToString(), b.Sixes.ToString(),
            });
        }
        var bowlers = card.Bowlers();
        for (int i = 0; i < bowlingRows.Count; i++)
        {
            var b = i < bowlers.Count ? bowlers[i] : null;
            Row(bowlingRows[i], b == null ? null : new[]
            {
                b.Name, ScoreboardText.Overs(b.Balls), b.Runs.ToString(), b.Wickets.ToString(), b.NoBalls.ToString(),
                ScorecardText.Rate(InningsCard.RateOf(b.Runs, b.Balls)),
            });
        }
    }

    /// <summary>Wickets that end an innings.</summary>
    const int AllOut = 10;

    /// <summary>The run rate; in the chase also the target, what is needed and the required rate.</summary>
    string Rates(InningsCard card)
    {
        string rate = ScorecardText.RunRate(card.Total, card.LegalBalls);
        if (card.Innings != 2) return rate;
        int target = Card(1).Total + 1;
        int left = Overs * 6 - card.LegalBalls;
        string chase = ScorecardText.Chase(target, card.Total, left, over: card.Wickets >= AllOut);
        if (card.Total >= target || left <= 0 || card.Wickets >= AllOut) return $"{rate}    {chase}";
        return $"{rate}    {chase}    Required rate {ScorecardText.Rate(ScorecardText.RequiredRate(target, card.Total, left))}";
    }

    static void Row(UiText[] cells, string[]? values)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            cells[c].Text = values?[c] ?? "";
            cells[c].Enabled = values != null;
        }
    }

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
