using Crease.Game.content.charts;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The story of an innings in two pictures: the wagon wheel of its scoring shots with the runs
/// by region, for all the batsmen or one, and the pitch map of its deliveries with what came of
/// each, for all the bowlers or one. Opened over the full scorecard, from the innings break, the
/// result page and the pause page; it reads the card kept in the match state.
/// </summary>
public sealed class InningsChartsPage : Behaviour
{
    public const int WheelSize = 380, MapWidth = 230, MapHeight = 400;

    public UiText? title, batsmanName, bowlerName, offRuns, straightRuns, legRuns;
    public UiImage? wheel, map;
    /// <summary>Beside each outcome's mark in the legend, how many deliveries had it (by <see cref="PitchOutcome"/>).</summary>
    public List<UiText> outcomeCounts = new();
    public UiButton? firstTab, secondTab;

    /// <summary>The batsman and the bowler shown, by their place in the card's lists; -1 shows them all.</summary>
    int batsman = -1, bowler = -1;

    public int ShownInnings { get; private set; } = 1;
    public bool IsOpen => Owner.ActiveSelf;
    /// <summary>Who the wagon wheel and the pitch map show now ("" for all).</summary>
    public string ShownBatsman { get; private set; } = "";
    public string ShownBowler { get; private set; } = "";

    /// <summary>Where the cards come from: the match in progress, or a recorded match opened from the records.</summary>
    Func<int, InningsCard> cards = Scorecard.Of;

    /// <summary>Opens on an innings of the given cards (the match in progress when none are given).</summary>
    public void Show(int innings, Func<int, InningsCard>? from = null)
    {
        cards = from ?? Scorecard.Of;
        ShowInnings(innings);
    }

    /// <summary>Another innings of the same cards (the tabs).</summary>
    public void ShowInnings(int innings)
    {
        ShownInnings = Math.Clamp(innings, 1, 2);
        batsman = bowler = -1;
        Owner.SetActive(true);
        if (secondTab != null) secondTab.Interactable = GameData.currentInning == 2 || cards(2).Deliveries.Count > 0;
        Refresh();
    }

    public void Close() => Owner.SetActive(false);

    public void NextBatsman() => StepBatsman(1);
    public void PreviousBatsman() => StepBatsman(-1);
    public void NextBowler() => StepBowler(1);
    public void PreviousBowler() => StepBowler(-1);

    void StepBatsman(int step)
    {
        batsman = Step(batsman, step, cards(ShownInnings).Batsmen().Count);
        Refresh();
    }

    void StepBowler(int step)
    {
        bowler = Step(bowler, step, cards(ShownInnings).Bowlers().Count);
        Refresh();
    }

    /// <summary>Steps round all (-1) and each of <paramref name="count"/> in turn.</summary>
    public static int Step(int at, int step, int count) => (at + 1 + step + (count + 1) * 2) % (count + 1) - 1;

    void Refresh()
    {
        var card = cards(ShownInnings);
        Set(title, $"{card.Batting.ToUpperInvariant()}  ·  {(card.Innings == 1 ? "1ST" : "2ND")} INNINGS");

        var batsmen = card.Batsmen();
        var b = batsman >= 0 && batsman < batsmen.Count ? batsmen[batsman] : null;
        ShownBatsman = b?.Name ?? "";
        Set(batsmanName, b == null ? "ALL BATSMEN" : $"{b.Name}  {b.Runs}{(b.Out ? "" : "*")} ({b.Balls})");
        var shots = card.WagonWheel().Where(s => b == null || s.Batsman == b.Name).ToList();
        Set(offRuns, RegionRuns(shots, ShotRegion.Off));
        Set(straightRuns, RegionRuns(shots, ShotRegion.Straight));
        Set(legRuns, RegionRuns(shots, ShotRegion.Leg));
        if (wheel != null) wheel.Sprite = InningsPictures.Wheel(WheelSize, shots);

        var bowlers = card.Bowlers();
        var w = bowler >= 0 && bowler < bowlers.Count ? bowlers[bowler] : null;
        ShownBowler = w?.Name ?? "";
        Set(bowlerName, w == null ? "ALL BOWLERS" : $"{w.Name}  {w.Wickets}-{w.Runs} ({ScoreboardText.Overs(w.Balls)})");
        var marks = card.PitchMap().Where(m => w == null || m.Bowler == w.Name).ToList();
        for (int i = 0; i < outcomeCounts.Count; i++)
            outcomeCounts[i].Text = marks.Count(m => (int)m.Outcome == i).ToString();
        if (map != null) map.Sprite = InningsPictures.Map(MapWidth, MapHeight, marks);
    }

    static string RegionRuns(IEnumerable<ShotLine> shots, ShotRegion region) =>
        shots.Where(s => s.Region == region).Sum(s => s.Runs).ToString();

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
