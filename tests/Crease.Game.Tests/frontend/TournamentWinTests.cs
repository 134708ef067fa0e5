/*
 * Tests the cup scene shown after a tournament final: who is named champion, what the reward is
 * and how it is paid. AfterFinal writes the stadium and both totals to GameData, loads the scene
 * and waits for its page to appear. A tap on the page then opens the reward panel, where a claim
 * or a finished video pays once and the menu follows. The harness's youChoose value decides whose
 * score comes first: "Bat" makes the first total the player's, "Bowl" the opponent's.
 */
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend;

public class TournamentWinTests
{
    /// <summary>The cup scene after a final of <paramref name="first"/> against <paramref name="second"/>, past its page's delay.</summary>
    static TournamentWin AfterFinal(PagesHarness h, int first, int second, int stadium = 1)
    {
        // Stadium and scores are set before the scene loads, because the winner and the reward are
        // worked out from them.
        GameData.SetCurrentStadium(stadium);
        GameData.currentInning = 1;
        GameData.SetTotalScore(first);
        GameData.currentInning = 2;
        GameData.SetTotalScore(second);
        h.Host.LoadScene(TournamentWinSceneBuilder.SceneName);
        h.Host.Frame();
        var win = TournamentWin.instance!;
        // The page must still be hidden after one frame; it appears only once its delay has run,
        // and the small extra time carries the test past that moment.
        Assert.False(win.PageShown);
        h.Run(TournamentWin.ShowPageDelay + 0.05f);
        Assert.True(win.PageShown);
        return win;
    }

    [Theory]
    [InlineData(false, 4000)]
    [InlineData(true, 8000)]
    public void A_final_won_with_150_runs_at_stadium_3_pays_4000_or_8000_with_the_video(bool video, int paid)
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var win = AfterFinal(h, 150, 120, stadium: 3);
        Assert.Equal(("YOU WIN", "150", "4000"), (win.winnerCountryTxt!.Text, win.winnerScoreTxt!.Text, win.winnerRewardTxt!.Text));
        Assert.Equal("CHAMPIONS", win.headlineTxt!.Text);
        Assert.Same(h.Save.GetFlagOf(h.You), win.winnerFlag!.Sprite);
        Assert.True(win.celebration!.ActiveSelf);
        // The page ignores taps for a while after it appears, so a tap made at once would not open
        // the panel.
        h.Run(0.5f);
        h.TapEmpty();
        Assert.True(win.RewardPanelShown);
        Assert.False(win.PageShown);
        Assert.Equal(("4000", "8000"), (win.rewardTxt!.Text, win.reward2XTxt!.Text));
        if (video)
        {
            win.OnClaim2X();
            // Asking for the video pays nothing; the coins come with the first report. The second
            // report must leave the total at 8000.
            Assert.Equal(0, GameData.GetCoins());
            win.OnCallBackVideo();
            win.OnCallBackVideo();
        }
        else h.Tap(win.rewardPanel!.Find("Card/Claim")!);
        Assert.Equal(paid, GameData.GetCoins());
        Assert.False(win.RewardPanelShown);
        // After the claim a tap must not open the panel again, which would offer the same reward
        // twice while the scene waits to change.
        h.TapEmpty();
        Assert.False(win.RewardPanelShown);
        h.Run(3.1f);
        Assert.Equal("Menu", h.Host.Engine.Scenes.ActiveSceneName);
        // Checked again in the menu, so a second payment during the scene change would show up.
        Assert.Equal(paid, GameData.GetCoins());
    }

    [Fact]
    public void A_lost_final_names_the_opponent_and_its_panel_offers_nothing()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        // A non-zero balance shows both that nothing is added and that the old coins are kept.
        GameData.SetCoins(90);
        var win = AfterFinal(h, 150, 99, stadium: 2);
        Assert.Equal((h.Opp + " WIN", "150", "0"), (win.winnerCountryTxt!.Text, win.winnerScoreTxt!.Text, win.winnerRewardTxt!.Text));
        Assert.Equal(h.Save.GetCaptainName(h.Opp), win.winnerCaptainTxt!.Text);
        Assert.False(win.celebration!.ActiveSelf);
        Assert.True(h.Logged.Contains("You is the Losser"));
        h.Run(0.5f);
        h.TapEmpty();
        Assert.Equal(("0", "0"), (win.rewardTxt!.Text, win.reward2XTxt!.Text));
        Assert.False(win.claim2XButton!.Interactable);
        // Called directly instead of through a button: even then a lost final pays 0.
        win.OnClaim();
        Assert.Equal(90, GameData.GetCoins());
    }

    [Fact]
    public void A_tied_final_is_the_players_cup()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var win = AfterFinal(h, 77, 77, stadium: 1);
        Assert.True(win.youWin);
        // At stadium 1 the reward is 250 plus 20 for each run, here 250 + 1540 = 1790. A tie
        // counts as the player's win.
        Assert.Equal(("YOU WIN", 250 + 20 * 77), (win.winnerCountryTxt!.Text, win.expectedPrice));
    }

    [Fact]
    public void Taps_in_the_first_two_seconds_do_nothing()
    {
        using var h = new PagesHarness();
        var win = AfterFinal(h, 10, 5);
        // Measured from when the page appeared, a tap after 0.3 seconds is too early and one after
        // 0.5 seconds is accepted. The early tap must leave the page as it was.
        h.Run(0.3f);
        h.TapEmpty();
        Assert.False(win.RewardPanelShown);
        Assert.True(win.PageShown);
        h.Run(0.2f);
        h.TapEmpty();
        Assert.True(win.RewardPanelShown);
    }

    [Fact]
    public void A_video_finishing_after_a_plain_claim_pays_nothing_more()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var win = AfterFinal(h, 10, 5);
        win.ShowRewardPanel();
        win.OnClaim2X();
        // The plain claim is made while the video is still pending, so the later report finds the
        // reward spent. Ten runs at stadium 1 give 250 + 200 = 450.
        win.OnClaim();
        win.OnCallBackVideo();
        Assert.Equal(250 + 200, GameData.GetCoins());
    }

    /// <summary>
    /// The player bats first in both cases, so 150 to 120 is a win and 100 to 120 a loss. The music
    /// plays either way.
    /// </summary>
    [Theory]
    [InlineData(150, 120, true)]
    [InlineData(100, 120, false)]
    public void The_cup_scene_plays_the_menu_music_and_applauds_the_champions_only(int first, int second, bool applause)
    {
        using var h = new PagesHarness(youChoose: "Bat");
        AfterFinal(h, first, second);
        var sound = Crease.Game.audio.MusicController.Live!;
        Assert.True(sound.music!.IsPlaying);
        Assert.Equal(applause, sound.applause!.IsPlaying);
    }
}
