using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.autoplay;

/// <summary>
/// Watches the scene changes of a match for the result, and reads the scorecard of each innings
/// from the match state. Called after every frame.
/// </summary>
public sealed class MatchRecorder
{
    readonly Engine engine;
    readonly DeliveryTally deliveries = new();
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
            if (scene == "Menu" && Winner != "") ReachedMenuAfterResult = true;
            lastScene = scene;
        }
        if (scene == "GameStart" && Winner == "" && OtherPages.instance is { } pages && pages.IsAlive() && pages.ResultShown)
            Winner = pages.youWin ? GameData.GetYourCurrentTeam() : GameData.GetOppCurrentTeam();
    }

    /// <summary>Closes a delivery still open when the run stops.</summary>
    public void Finish() => deliveries.Finish();

    /// <summary>One innings' deliveries by outcome, counted as they were played.</summary>
    public DeliveryCounts Deliveries(int innings) => deliveries.Of(innings);

    /// <summary>The scorecard of one innings: the stored totals and the full card's lines.</summary>
    public static InningsLine Innings(int innings)
    {
        bool youBatFirst = GameData.GetYouChoose() == "Bat";
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        string batting = (innings == 1) == youBatFirst ? you : opp;
        var card = Scorecard.Of(innings);
        return new InningsLine(batting, GameData.GetTotalScore(innings), GameData.GetTotalWicket(innings),
            GameData.GetTotalBall(innings), card.Batsmen(), card.Bowlers(), card.Extras, card.FallOfWickets())
        {
            WagonWheel = card.WagonWheel(),
            PitchMap = card.PitchMap(),
        };
    }
}
