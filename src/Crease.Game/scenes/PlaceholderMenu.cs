/*
 * A small menu that displays the stored match setup and coins and starts a quick match. Start
 * makes sure teams exist before Refresh writes the texts; OnPlay tries to start the match and, on
 * success, runs a coroutine that shows the loading page and then opens the GameStart scene.
 */
using System.Collections;
using Crease.Game.audio;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>Until the real menu is in the game: shows the stored setup and starts a quick match with it.</summary>
public sealed class PlaceholderMenu : Behaviour
{
    public UiText? setupTxt, coinsTxt, messageTxt;
    public SceneObject? loadingPage;
    /// <summary>
    /// Set once a match has started and not cleared here, so a second press during the one-second
    /// wait cannot call TryStart again.
    /// </summary>
    bool starting;

    public override void Start()
    {
        MusicController.Ensure()?.LoadMusic("Menu");
        QuickMatchSetup.EnsureTeams();
        Refresh();
    }

    void Refresh()
    {
        if (setupTxt != null)
            setupTxt.Text = $"{GameData.GetYourCurrentTeam()}  v  {GameData.GetOppCurrentTeam()}\n" +
                            $"{GameData.GetCurrentOvers()} OVERS  ·  {GameData.GetCurrentDifficultyAsString()}  ·  {GameData.GetCurrentStadiumAsString()}\n" +
                            (GameData.GetYouChoose() == "Bat" ? "YOU BAT FIRST" : "YOU BOWL FIRST");
        if (coinsTxt != null) coinsTxt.Text = $"COINS  {GameData.GetCoins()}";
    }

    public void OnPlay()
    {
        if (starting) return;
        // On failure starting stays false, so the player can press again.
        if (!QuickMatchSetup.TryStart())
        {
            if (messageTxt != null) messageTxt.Text = $"Not enough coins for {GameData.GetCurrentStadiumAsString()}";
            return;
        }
        starting = true;
        Refresh();
        StartCoroutine(LoadGameStart());
    }

    IEnumerator LoadGameStart()
    {
        // Shown before the wait, so the page is visible for a second before the scene changes.
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(1f);
        Engine.Current.Scenes.LoadScene(GameStartSceneBuilder.SceneName);
    }
}
