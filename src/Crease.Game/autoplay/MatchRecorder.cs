using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.autoplay;

/// <summary>
/// Watches the scene changes of a match and notes what the stored state does not keep: who
/// batted in each innings, in order, and each bowler's spells. Called after every frame.
/// </summary>
public sealed class MatchRecorder
{
    sealed class Spell
    {
        public required int Innings;
        public required string Bowler;
        public int BallsAtStart, WicketsAtStart, Balls, Wickets;
    }

    readonly Engine engine;
    readonly DeliveryTally deliveries = new();
    readonly List<string>[] batsmen = { new(), new() };
    readonly List<Spell> spells = new();
    Spell? open;
    string lastScene = "";

    public MatchRecorder(Engine engine) => this.engine = engine;

    /// <summary>The winner named by the result page, once it has been shown.</summary>
    public string Winner { get; private set; } = "";
    public bool ReachedMenuAfterResult { get; private set; }

    public void Observe()
    {
        deliveries.Observe();
        string scene = engine.Scenes.ActiveSceneName;
        if (scene != lastScene)
        {
            if (lastScene == "Game") CloseSpell();
            if (scene == "Game") OpenSpell();
            if (scene == "Menu" && Winner != "") ReachedMenuAfterResult = true;
            lastScene = scene;
        }
        if (scene == "GameStart" && Winner == "" && OtherPages.instance is { } pages && pages.IsAlive() && pages.ResultShown)
            Winner = pages.youWin ? GameData.GetYourCurrentTeam() : GameData.GetOppCurrentTeam();
    }

    // Runs right after the load, before the new scene's controllers start: the counters are still those of the play that ended.
    void OpenSpell()
    {
        int innings = GameData.currentInning;
        var list = batsmen[Math.Clamp(innings, 1, 2) - 1];
        foreach (var name in new[] { GameData.GetFirstStricker(), GameData.GetSecondStricker() })
            if (name != "" && !list.Contains(name)) list.Add(name);
        open = new Spell
        {
            Innings = innings, Bowler = GameData.GetCurrentBowler(),
            BallsAtStart = GameData.GetTotalBall(innings), WicketsAtStart = GameData.GetTotalWicket(innings),
        };
    }

    /// <summary>Closes a spell still open when the run stops in the middle of play.</summary>
    public void Finish()
    {
        deliveries.Finish();
        if (lastScene == "Game") CloseSpell();
    }

    void CloseSpell()
    {
        if (open == null) return;
        open.Balls = GameData.GetTotalBall(open.Innings) - open.BallsAtStart;
        open.Wickets = GameData.GetTotalWicket(open.Innings) - open.WicketsAtStart;
        spells.Add(open);
        open = null;
    }

    /// <summary>The scorecard of one innings from the stored totals and what was noted.</summary>
    public InningsLine Innings(int innings)
    {
        bool youBatFirst = GameData.GetYouChoose() == "Bat";
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        string batting = (innings == 1) == youBatFirst ? you : opp;
        var outs = GameSave.instance?.outPlayer ?? new List<OutPlayer>();
        var lines = batsmen[innings - 1]
            .Select(n => new BatsmanLine(n, GameData.GetScoreOf(n, batting), outs.Any(o => o.playerName == n && o.country == batting)))
            .ToList();
        var bowlers = spells.Where(s => s.Innings == innings && s.Bowler != "")
            .GroupBy(s => s.Bowler)
            .Select(g => new BowlerLine(g.Key, g.Sum(s => s.Balls), g.Sum(s => s.Wickets)))
            .ToList();
        return new InningsLine(batting, GameData.GetTotalScore(innings), GameData.GetTotalWicket(innings),
            GameData.GetTotalBall(innings), lines, bowlers, deliveries.Of(innings));
    }
}
