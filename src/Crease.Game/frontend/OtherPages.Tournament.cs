using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

// The tournament's steps: the fixture list, the end of a round and the draw of the next.
public sealed partial class OtherPages
{
    public const string TournamentWinScene = "TournamentWin";
    /// <summary>Seconds between the end of a round and its winners appearing on the list.</summary>
    const float MarkWinnersDelay = 0.25f;

    public MatchesDetail? matchesDetail;

    /// <summary>True while the fixture list is on screen.</summary>
    public bool FixturesShown => tournamentListPage is { ActiveSelf: true };

    static List<string> Field => GameSave.instance?.tournamentAvailableCountry ?? new List<string>();

    void ShowFixtures()
    {
        action = PageActions.TournamentStart;
        isTournament = true;
        ResumePoint.Save(ResumePoint.BetweenPages, action);
        tournamentListPage?.SetActive(true);
        matchesDetail?.SetDetail();
    }

    /// <summary>Opens the list of a round that begins this visit; a field the player does not head is rebuilt from the stored teams.</summary>
    void OpenTournament()
    {
        if (resumedRound is { } round)
        {
            // A tournament resumed after a round: its list opens as it was left, the winners marked.
            resumedRound = null;
            ShowRoundEnd(round.advancing, round.marked);
            return;
        }
        var field = Field;
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        if (field.Count < 2 || field[0] != you || !field.Contains(opp))
        {
            Log.Warning($"The tournament's field [{string.Join(", ", field)}] does not start with {you}; it is drawn afresh");
            var fresh = TournamentRounds.FirstField(you, opp, GameSave.instance?.availableCountries ?? new List<string>());
            field.Clear();
            field.AddRange(fresh);
        }
        ShowFixtures();
    }

    /// <summary>The question before leaving the tournament, over the fixture list.</summary>
    public SceneObject? leaveTournamentCard;

    /// <summary>True while the question before leaving the tournament is on screen.</summary>
    public bool LeaveAsked => leaveTournamentCard is { ActiveSelf: true };

    /// <summary>The fixture list's back button and the back key there: asks before leaving.</summary>
    public void OnTournamentBack()
    {
        if (!FixturesShown || loadingPage is { ActiveSelf: true }) return;
        leaveTournamentCard?.SetActive(true);
    }

    public void OnStayInTournament() => leaveTournamentCard?.SetActive(false);

    /// <summary>Leaves the tournament for the menu: the player's run ends, nothing is paid or paid back.</summary>
    public void OnLeaveTournament()
    {
        if (!LeaveAsked) return;
        Log.Info("The player left the tournament");
        leaveTournamentCard?.SetActive(false);
        tournamentListPage?.SetActive(false);
        CancelInvoke(nameof(SetDetail));
        isTournament = false;
        isStatusChnage = false;
        ResumePoint.Drop();
        StartCoroutine(TryLoadingMenu());
    }

    /// <summary>
    /// The back key on these pages: the top card first, then the fixture list's question; a
    /// tournament's VS page goes back to its fixture list, staying in the tournament.
    /// </summary>
    void OnBackKey()
    {
        if (scorecard?.IsOpen ?? false) return; // the scorecard closes itself
        if (LeaveAsked) OnStayInTournament();
        else if (FixturesShown) OnTournamentBack();
        else if (isTournament && action == "VS" && vsObj.Count > 0 && vsObj[0].ActiveSelf)
        {
            SetAll(vsObj, false);
            currentLoadTime = Time.time;
            ShowFixtures();
        }
    }

    /// <summary>Ends a round: the winners go on the list, or after the final the cup is handed out.</summary>
    public void LoadNextTournament()
    {
        var field = Field;
        if (TournamentRounds.IsFinal(field))
        {
            Log.Info("Must Be New");
            Engine.Scenes.LoadScene(TournamentWinScene);
            return;
        }
        string you = GameData.GetYourCurrentTeam();
        var advancing = TournamentRounds.Winners(field, you, GameRandom.Range);
        // A round ended without its match played (the debug key) has no result of its own to show.
        ShowRoundEnd(advancing, TournamentRounds.FixtureWinners(field, advancing, playerMatchWinner == "" ? you : playerMatchWinner));
    }

    /// <summary>The list of the round just played; its winners follow a moment later, and the next press draws the next round.</summary>
    void ShowRoundEnd(List<string> advancing, List<string> marked)
    {
        action = PageActions.TournamentStart;
        isTournament = true;
        newList = advancing;
        roundWinners = marked;
        ResumePoint.Save(ResumePoint.BetweenPages, action, (advancing, marked));
        // The list opens on the round just played; its winners follow a moment later.
        tournamentListPage?.SetActive(true);
        matchesDetail?.SetDetail();
        isStatusChnage = true;
        Invoke(nameof(SetDetail), MarkWinnersDelay);
    }

    /// <summary>Marks the finished round's winners on the list.</summary>
    public void SetDetail() => matchesDetail?.SetWinners(roundWinners);

    /// <summary>The list's go-on button: after a round it shows the next one; otherwise it starts the player's match.</summary>
    public void OnMatchNext()
    {
        currentLoadTime = Time.time;
        if (isStatusChnage)
        {
            isStatusChnage = false;
            OnNextMatchUpdate();
            return;
        }
        ResetBatsManAndBowlerData();
        GameData.currentInning = 1;
        // The figures behind the pages were dressed for the last match's sides when the page opened.
        SetBatsManSkin();
        SetFieldersSkin();
        MatchIdentity.StartMatch();
        tournamentListPage?.SetActive(false);
        action = PageActions.VS;
        ResumePoint.Save(ResumePoint.BetweenPages, action);
        SetVS();
    }

    /// <summary>Draws the next round from the winners; the player meets the other team of the first match.</summary>
    public void OnNextMatchUpdate()
    {
        // A quick press before the winners were marked must not have them marked on the new round.
        CancelInvoke(nameof(SetDetail));
        if (newList.Count < 2)
        {
            Log.Info("Must Be New");
            Engine.Scenes.LoadScene(TournamentWinScene);
            return;
        }
        var next = TournamentRounds.NextField(newList);
        var field = Field;
        field.Clear();
        field.AddRange(next);
        GameData.SetOppCurrentTeam(TournamentRounds.OpponentOf(next));
        ShowFixtures();
    }

    /// <summary>Clears both sides' figures before the next match.</summary>
    public void ResetBatsManAndBowlerData() =>
        PlayerFigures.ResetFor(GameData.GetYourCurrentTeam(), GameData.GetOppCurrentTeam());
}
