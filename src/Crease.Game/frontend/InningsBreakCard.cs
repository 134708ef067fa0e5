using Crease.Game.content.charts;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>The innings break: the first innings' total, its top batsmen and best bowling, its wagon wheel and pitch map, and the target.</summary>
public sealed class InningsBreakCard : Behaviour
{
    public UiText? total, target;
    /// <summary>The first innings' wagon wheel and pitch map, small, beside its figures.</summary>
    public UiImage? wheel, map;
    public const int WheelSize = 200, MapWidth = 104, MapHeight = 200;
    public List<UiText> batsmen = new(), bowlers = new();
    public ScorecardPage? scorecard;

    public bool IsOpen => Owner.ActiveSelf;

    public void Show()
    {
        var card = Scorecard.Of(1);
        Set(total, $"{card.Batting.ToUpperInvariant()}  {card.Total}/{card.Wickets}  ({ScoreboardText.Overs(card.LegalBalls)} ov)");
        int balls = GameData.GetCurrentOvers() * 6;
        Set(target, $"{card.Fielding} need {card.Total + 1} to win off {balls} balls");
        var top = card.TopBatsmen(batsmen.Count);
        for (int i = 0; i < batsmen.Count; i++)
            batsmen[i].Text = i < top.Count ? $"{top[i].Name}   {top[i].Runs}{(top[i].Out ? "" : "*")} ({top[i].Balls})" : "";
        var best = card.BestBowlers(bowlers.Count);
        for (int i = 0; i < bowlers.Count; i++)
            bowlers[i].Text = i < best.Count ? $"{best[i].Name}   {best[i].Wickets}-{best[i].Runs} ({ScoreboardText.Overs(best[i].Balls)})" : "";
        if (wheel != null) wheel.Sprite = InningsPictures.Wheel(WheelSize, card.WagonWheel());
        if (map != null) map.Sprite = InningsPictures.Map(MapWidth, MapHeight, card.PitchMap());
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    public void OpenScorecard() => scorecard?.Show(1);

    /// <summary>The first innings' wagon wheel and pitch map.</summary>
    public void OpenCharts() => scorecard?.ShowCharts(1);

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
