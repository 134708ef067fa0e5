/*
 * Runs the toss page, from the coin call to the loading of the match scene. TweenTossSelection
 * opens the page, and OnCallChance then tosses the coin. A wrong call lets the computer decide and
 * goes straight to OnLoad, while a right one shows the bat-or-bowl buttons and waits for OnChoose,
 * which ends in OnLoad too. The two handlers use the page name, the visible panels and loadStarted
 * as guards, so each step is accepted only in its turn.
 */
using System.Collections;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Timing;

namespace Crease.Game.frontend;

// The toss, the bat-or-bowl choice and the load of the match.
public sealed partial class Menu
{
    /// <summary>The coin's face of the last toss, "Heads" or "Tails"; empty before it.</summary>
    public string tossFace = "";

    public void TweenTossSelection()
    {
        SetCaptainSkin();
        SetBackdropOut(true);
        // The toss handlers and HandleBackEvent both test this exact name.
        currentPage = "Toss";
        // The panels are put back to their starting state here because DeTweenTossSelection leaves
        // the header panel as it was. An active makeACall is also what lets OnCallChance through.
        makeACall?.SetActive(true);
        batBowlChooses?.SetActive(false);
        headerPanelOnToss?.SetActive(false);
        choosePanelToss?.SetActive(false);
        PlaceCamera(tosPos);
        tossArea?.SetActive(true);
        tossCoin?.Rest();
        SlideIn(tosePage);
        MusicController.Live?.LoadCrowdSound();
    }

    public void DeTweenTossSelection()
    {
        makeACall?.SetActive(false);
        batBowlChooses?.SetActive(false);
        PlaceCamera(defaultPos);
        tossArea?.SetActive(false);
        SlideOut(tosePage);
        SetBackdropOut(false);
        MusicController.Live?.StopCrowdSound();
    }

    /// <summary>Both captains wear their countries' kits.</summary>
    public void SetCaptainSkin()
    {
        captainYour?.SetDressOf(GameData.GetYourCurrentTeam());
        captainOpp?.SetDressOf(GameData.GetOppCurrentTeam());
    }

    void SetBackdropOut(bool on)
    {
        bg?.SetBool("Out", on);
        sidePanel?.SetBool("Out", on);
        cricketPos?.SetBool("Out", on);
    }

    /// <summary>
    /// Gives the 3D area the marker's position and rotation; if either object is not wired, the
    /// view stays where it is.
    /// </summary>
    void PlaceCamera(Crease.Runtime.Scenes.SceneObject? at)
    {
        if (threeDArea == null || at == null) return;
        threeDArea.Position = at.Position;
        threeDArea.Rotation = at.Rotation;
    }

    public void OnCallChance(string call)
    {
        // Hiding makeACall below turns away a second press, so one visit gives one toss. A panel
        // that is not wired does not block the call.
        if (currentPage != "Toss" || makeACall is { ActiveSelf: false } || loadStarted) return;
        CanClick();
        makeACall?.SetActive(false);
        int r = GameRandom.Range(1, 101);
        // A roll of 50 gives Tails and 51 gives Heads.
        tossFace = r <= 50 ? "Tails" : "Heads";
        if (tossCoinTxt != null) tossCoinTxt.Text = tossFace.ToUpperInvariant();
        tossCoin?.Flip(tossFace == "Heads");
        Log.Info($"Toss: called {call}, the coin shows {tossFace}");
        // The comparison is exact, so the buttons must pass "Heads" or "Tails" in this spelling;
        // anything else counts as a lost toss.
        GameData.SetTossWinner(call == tossFace ? GameData.GetYourCurrentTeam() : GameData.GetOppCurrentTeam());
        if (call == tossFace)
        {
            if (headerPanelOnTossTxt != null) headerPanelOnTossTxt.Text = call + " it is! You now control the game!";
            batBowlChooses?.SetActive(true);
            headerPanelOnToss?.SetActive(true);
            return;
        }
        batBowlChooses?.SetActive(false);
        if (headerPanelOnTossTxt != null) headerPanelOnTossTxt.Text = tossFace + " it is! Opponent now control the game!";
        choosePanelToss?.SetActive(true);
        headerPanelOnToss?.SetActive(true);
        int a = GameRandom.Range(1, 101);
        bool opponentBowls = a >= 51;
        // What is stored is the player's side of the choice, while the panel shows the opponent's.
        // With a = 51 the opponent bowls: "Bat" is stored and the text reads "Opponent choose
        // Bowl".
        GameData.YouChoose(opponentBowls ? "Bat" : "Bowl");
        GameData.SetTossChooser("Opponent");
        if (choosePanelTossTxt != null) choosePanelTossTxt.Text = "Opponent choose " + (opponentBowls ? "Bowl" : "Bat");
        OnLoad("GameStart");
    }

    public void OnChoose(string choice)
    {
        // The choice buttons are shown only after a won toss, so this also refuses a choice before
        // the call.
        if (currentPage != "Toss" || batBowlChooses is { ActiveSelf: false } || loadStarted) return;
        CanClick();
        headerPanelOnToss?.SetActive(false);
        choosePanelToss?.SetActive(true);
        batBowlChooses?.SetActive(false);
        if (choosePanelTossTxt != null) choosePanelTossTxt.Text = "You choose " + choice;
        GameData.YouChoose(choice);
        GameData.SetTossChooser("You");
        OnLoad("GameStart");
    }

    /// <summary>Starts the match: the argument is not used, the scene is always "GameStart".</summary>
    public void OnLoad(string sceneName)
    {
        if (loadStarted) return;
        // Set before the routine starts, so a second press cannot charge the entry fee twice; it
        // also locks the back key through PageLocked.
        loadStarted = true;
        StartCoroutine(LoadRoutine());
    }

    IEnumerator LoadRoutine()
    {
        // Cleared even for a tournament: action carries the kind of match, and OtherPages sets the
        // flag again when it shows the fixture list.
        OtherPages.isTournament = false;
        GameData.currentInning = 1;
        OtherPages.action = isTournament ? PageActions.TournamentStart : PageActions.VS;
        // The new match takes the unfinished one's place (the player was asked before its setup).
        ResumePoint.Drop();
        MatchIdentity.StartMatch();
        if (isTournament) MatchIdentity.StartTournament();
        else MatchIdentity.EndTournament();
        DeTweenTopBar();
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(1f);
        // An index outside the table takes the nearest entry: with four fees, stadium 7 pays the
        // fee at index 3. The table must not be empty, or Clamp throws.
        int fee = requiredMonenyToPlay[Math.Clamp(GameData.GetCurrentStadium(), 0, requiredMonenyToPlay.Length - 1)];
        GameData.AddCoins(-fee);
        Log.Info($"Entry fee of {fee} coins paid; the balance is {GameData.GetCoins()}");
        UpdateCurrency();
        SetBackdropOut(false);
        choosePanelToss?.SetActive(false);
        headerPanelOnToss?.SetActive(false);
        if (loadingTxt != null)
            loadingTxt.Text = $"{GameData.GetYourCurrentTeam().ToUpperInvariant()}  v  {GameData.GetOppCurrentTeam().ToUpperInvariant()}" +
                              $"   ·   {GameData.GetCurrentOvers()} OVERS   ·   {GameData.GetCurrentStadiumAsString()}";
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(3f);
        Engine.Scenes.LoadScene("GameStart");
    }
}
