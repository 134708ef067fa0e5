using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>
/// "GameStart": the pages between the menu and the match and between its stretches. Builds the
/// ground, the figures and the pages, and wires them into <see cref="OtherPages"/>, which shows
/// the page that <see cref="OtherPages.action"/> names.
/// </summary>
public static class GameStartSceneBuilder
{
    public const string SceneName = "GameStart";

    public static void Build(SceneManager scenes)
    {
        GameSave.EnsureCreated();
        EnsureSides(scenes);
        var dressing = GroundBuilder.Build();
        var camera = WalkOnBuilder.BuildCamera();

        var pages = new SceneObject("OtherPages").AddComponent<OtherPages>();
        pages.theme1Stuff = dressing.Theme1;
        pages.theme2Stuff = dressing.Theme2;
        pages.theme3Stuff = dressing.Theme3;
        pages.skyDay = dressing.Day;
        pages.skyNight = dressing.Night;
        var countries = GameSave.instance?.availableCountries ?? new List<string>();

        var yours = WalkOnBuilder.BuildCaptainSlot("YourCaptain", new(-1.08f, 0, -6f), -12f, countries);
        var opp = WalkOnBuilder.BuildCaptainSlot("OppCaptain", new(1.08f, 0, -6f), 12f, countries);
        var winner = WalkOnBuilder.BuildCaptainSlot("WinnerCaptain", new(-1.75f, 0, -6f), -18f, countries);
        var fielding = WalkOnBuilder.BuildFieldingSide(camera);
        var (batsmen, batsmanSkins) = WalkOnBuilder.BuildBatsmen();

        var canvas = PageUi.Canvas("Canvas", 0);
        var vs = VsPageBuilder.Build(canvas, pages);
        int rows = TeamSheetBuilder.RowCount(GameSave.instance);
        var batsmanPage = TeamSheetBuilder.Build(canvas, "BatsmanSelection", bowlerSheet: false, rows, pages.OnSelectBatsman);
        var bowlerPage = TeamSheetBuilder.Build(canvas, "BowlerSelection", bowlerSheet: true, rows, pages.OnSelectBowler);
        var result = ResultPageBuilder.BuildResult(canvas, pages);
        // Every match of the largest round needs its row.
        var (fixtures, matches) = FixtureListBuilder.Build(canvas, pages, Math.Max(1, countries.Count / 2));

        var overlay = PageUi.Canvas("OverlayCanvas", 10);
        var reward = ResultPageBuilder.BuildRewardPanel(overlay, pages);
        pages.inningsBreak = InningsBreakBuilder.Build(overlay);
        // Built after the innings break, which opens it, so it is drawn above it.
        var scorecard = ScorecardPageBuilder.Build(overlay);
        pages.inningsBreak.scorecard = scorecard;
        pages.scorecard = scorecard;
        pages.resultScorecardButton = ResultPageBuilder.AddScorecardButton(result, scorecard);
        var loading = LoadingPage.Build(overlay);

        pages.vsObj.AddRange(new[] { vs, yours.Owner, opp.Owner });
        pages.yoursCaptains = yours;
        pages.oppCaptains = opp;
        pages.bowlerObj.Add(fielding.Root);
        pages.cameraHolderBowler = fielding.CameraHolder;
        pages.batsmanObj.Add(batsmen);
        pages.winObj.AddRange(new[] { result, winner.Owner });
        pages.winnerPrefabs = winner;

        pages.batsmanSelection = batsmanPage.Panel;
        pages.batsmanTeamDetail = batsmanPage.Sheet;
        pages.batsManSelectTeamPageHeader = batsmanPage.Header;
        pages.batsManFlag = batsmanPage.Flag;
        pages.opponentSelectingBatsMan = batsmanPage.OpponentNote;
        pages.bowlerSelection = bowlerPage.Panel;
        pages.bowlerTeamDetail = bowlerPage.Sheet;
        pages.bowlerSelectTeamPageHeader = bowlerPage.Header;
        pages.bowlerFlag = bowlerPage.Flag;
        pages.opponentSelectingBowler = bowlerPage.OpponentNote;

        pages.tournamentListPage = fixtures;
        pages.matchesDetail = matches;

        pages.rewardPanel = reward;
        pages.loadingPage = loading;
        pages.batsmanSkinCont.AddRange(batsmanSkins);
        pages.fielderSkinCont.AddRange(fielding.Skins);
    }

    /// <summary>
    /// Started on its own (development, <c>--scene GameStart</c>) a scene after the menu fills in
    /// the roster's first two countries. Loaded from another scene, the menu has stored both sides;
    /// a side missing then is a fault in the setup, logged as one, and the same fill keeps the game going.
    /// </summary>
    internal static void EnsureSides(SceneManager scenes, string scene = SceneName)
    {
        var countries = GameSave.instance?.availableCountries;
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        if (countries == null || countries.Count < 2 || (you != "" && opp != "" && you != opp)) return;
        string from = scenes.PreviousSceneName;
        if (from != "") Log.Error($"{scene} loaded from {from} without two sides stored (team '{you}', opponent '{opp}'): the match setup lost a choice");
        if (you == "") GameData.SetYourCurrentTeam(you = countries[0]);
        if (opp == "" || opp == you) GameData.SetOppCurrentTeam(countries.First(c => c != you));
    }
}
