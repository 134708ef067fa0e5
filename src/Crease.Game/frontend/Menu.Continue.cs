using System.Collections;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The match or tournament left unfinished: CONTINUE MATCH on the main menu, and the question
// before a new one takes its place.
public sealed partial class Menu
{
    public SceneObject? continueMatch;
    public UiText? continueTxt, continueScoreTxt;

    /// <summary>The main menu offers the unfinished match, with its score and overs, when there is one.</summary>
    void RefreshContinue()
    {
        var unfinished = ResumePoint.Unfinished;
        continueMatch?.SetActive(unfinished != null);
        // Confirm continues the unfinished match when there is one, else starts a quick match.
        if (menu_middle?.Find("QuickMatch")?.GetComponent<UiButton>() is { } quick) quick.FocusFirst = unfinished == null;
        if (unfinished == null) return;
        if (continueTxt != null) continueTxt.Text = unfinished.Tournament ? "CONTINUE TOURNAMENT" : "CONTINUE MATCH";
        if (continueScoreTxt != null) continueScoreTxt.Text = $"{unfinished.Team.ToUpperInvariant()} v {unfinished.Opponent.ToUpperInvariant()}  ·  {unfinished.Score}";
    }

    public void OnContinueMatch()
    {
        if (PageLocked || currentPage != "Menu") return;
        CanClick();
        var scene = ResumePoint.Continue();
        if (scene == null)
        {
            RefreshContinue();
            return;
        }
        loadStarted = true;
        StartCoroutine(ContinueRoutine(scene));
    }

    IEnumerator ContinueRoutine(string scene)
    {
        DeTweenMenu();
        DeTweenTopBar();
        if (loadingTxt != null) loadingTxt.Text = continueScoreTxt?.Text ?? "";
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(1f);
        Engine.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Before the setup of a new match or tournament: with one unfinished, the player is asked
    /// first. True when the setup may go on now; otherwise it goes on once he says yes.
    /// </summary>
    bool MayStartAnother(Action startSetup)
    {
        if (ResumePoint.Unfinished is not { } unfinished || PopUpManager.instance is not { } popUp) return true;
        string what = unfinished.Tournament ? "tournament" : "match";
        Log.Info($"A new {(isTournament ? "tournament" : "match")} asked for with the {what} {unfinished.Team} v {unfinished.Opponent} unfinished");
        popUp.Ask("START ANOTHER?", $"{unfinished.Team} v {unfinished.Opponent} is unfinished",
            unfinished.Score, $"The {what} is lost once the new one begins", "START NEW", "KEEP IT", startSetup);
        return false;
    }
}
