/*
 * Checks the page after the second innings: who has won, what the win pays, and the way through
 * the reward panel back to the menu. Finish writes both totals into GameData and opens the page,
 * which works out the winner and the prize from them. Continue leads a winner to the reward panel
 * and a loser straight to loading the menu; claiming, or a finished double-claim video, pays the
 * coins and goes on too.
 */
using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend;

public class ResultPageTests
{
    [Theory]
    [InlineData(120, 100, true, true)]
    [InlineData(120, 100, false, false)]
    [InlineData(90, 140, false, true)]
    [InlineData(90, 140, true, false)]
    [InlineData(80, 80, true, true)]
    [InlineData(80, 80, false, true)]
    [InlineData(0, 0, false, true)]
    public void The_player_wins_on_more_runs_and_on_a_tie(int s1, int s2, bool battedFirst, bool wins) =>
        Assert.Equal(wins, OtherPages.PlayerWins(s1, s2, battedFirst));

    /// <summary>
    /// SetTotalScore writes to the innings that is current, so currentInning is set before each
    /// score. The page is opened last because it reads both.
    /// </summary>
    static OtherPages Finish(PagesHarness h, int s1, int s2, int stadium = 1)
    {
        GameData.SetCurrentStadium(stadium);
        GameData.currentInning = 1;
        GameData.SetTotalScore(s1);
        GameData.currentInning = 2;
        GameData.SetTotalScore(s2);
        return h.Open("GameComplete");
    }

    [Fact]
    public void A_win_of_120_runs_at_stadium_2_pays_1700()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = Finish(h, 120, 100, stadium: 2);
        Assert.True(p.youWin);
        // 120 runs at 10 coins are 1200, and stadium 2 adds 500. The other tests fit the same sum:
        // 64 runs at stadium 3 give 640 + 1000, and 30 runs at stadium 1 give 300 + 250.
        Assert.Equal(1700, p.expectedPrice);
        Assert.Equal(("YOU WIN", "120", "1700"), (p.winnerCountryTxt!.Text, p.winnerScoreTxt!.Text, p.winnerRewardTxt!.Text));
        Assert.Equal(h.Save.GetCaptainName(h.You), p.winnerCaptainTxt!.Text);
        Assert.Same(h.Save.GetFlagOf(h.You), p.winnerFlag!.Sprite);
        Assert.True(h.Logged.Contains("You is the winner"));
    }

    [Fact]
    public void Level_scores_are_the_players_win_and_pay_for_the_players_innings()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var p = Finish(h, 64, 64, stadium: 3);
        Assert.Equal("YOU WIN", p.winnerCountryTxt!.Text);
        Assert.Equal(1000 + 640, p.expectedPrice);
        // A tie shows the winner's page but does not write the log line of a win on runs.
        Assert.False(h.Logged.Contains("You is the winner"));
    }

    [Fact]
    public void A_loss_names_the_opponent_pays_nothing_and_a_tap_goes_straight_to_the_menu()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        GameData.SetCoins(300);
        // The human chose to bowl, so the first total, 150, is the opponent's and 99 is his own.
        var p = Finish(h, 150, 99);
        Assert.False(p.youWin);
        Assert.Equal((h.Opp + " WIN", "150", "0"), (p.winnerCountryTxt!.Text, p.winnerScoreTxt!.Text, p.winnerRewardTxt!.Text));
        Assert.Equal(h.Save.GetCaptainName(h.Opp), p.winnerCaptainTxt!.Text);
        Assert.True(h.Logged.Contains("You is the Losser"));
        h.Run(2.1f);
        h.Tap(p.resultContinue!);
        Assert.False(p.rewardPanel!.ActiveSelf);
        Assert.Equal(PageActions.VS, OtherPages.action);
        Assert.Equal(300, GameData.GetCoins());
        Assert.True(p.loadingPage!.ActiveSelf);
        // The action is VS again, on which a tap would normally bring up the bowling side; while
        // the menu loads it must do nothing.
        h.TapEmpty();
        Assert.False(p.bowlerObj[0].ActiveSelf);
        h.Run(3.1f);
        Assert.Equal("Menu", h.Host.Engine.Scenes.ActiveSceneName);
        // The innings totals outlast the return to the menu.
        Assert.Equal(99, GameData.GetTotalScore(2));
    }

    [Fact]
    public void A_win_opens_the_reward_panel_and_claiming_pays_and_returns_to_the_menu()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        GameData.SetCoins(40);
        var p = Finish(h, 30, 10);
        h.Run(2.1f);
        h.Tap(p.resultContinue!);
        Assert.True(p.rewardPanel!.ActiveSelf);
        Assert.False(p.winObj[0].ActiveSelf);
        Assert.Equal(("550", "1100"), (p.rewardTxt!.Text, p.reward2XTxt!.Text));
        // A tap beside the buttons must not close the panel, or the prize would be lost unclaimed.
        h.TapEmpty();
        Assert.True(p.rewardPanel.ActiveSelf);
        h.Tap(p.rewardPanel.Find("Card/Claim")!);
        Assert.Equal(40 + 550, GameData.GetCoins());
        Assert.False(p.rewardPanel.ActiveSelf);
        h.Run(3.1f);
        Assert.Equal("Menu", h.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Reward_videos_pay_1000_coins_and_stay_or_pay_the_double_claim_and_go_on()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = Finish(h, 30, 10);
        p.ShowRewardPanel();
        // Asking for a video pays nothing yet. The page remembers which button was pressed, and
        // OnCallBackVideo pays for that one: 1000 coins here, with the panel left open.
        p.OnWatchToGetCoins();
        p.OnCallBackVideo();
        Assert.Equal(1000, GameData.GetCoins());
        Assert.True(p.rewardPanel!.ActiveSelf);
        // The balance stays at 1000 until the video's callback, which adds twice the 550 prize,
        // 2100 in all, and closes the panel.
        p.OnClaim2X();
        Assert.Equal(1000, GameData.GetCoins());
        p.OnCallBackVideo();
        Assert.Equal(1000 + 2 * 550, GameData.GetCoins());
        Assert.False(p.rewardPanel.ActiveSelf);
        Assert.True(p.loadingPage!.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_network_the_video_buttons_are_greyed_out()
    {
        using var h = new PagesHarness();
        var p = Finish(h, 30, 10);
        // The panel has not been opened here; its buttons are already set when the page is built.
        // The plain claim needs no video and stays on.
        foreach (var name in new[] { "Card/Claim2X", "Card/WatchForCoins" })
            Assert.False(p.rewardPanel!.Find(name)!.GetComponent<Crease.Runtime.UI.UiButton>()!.Interactable);
        Assert.True(p.rewardPanel!.Find("Card/Claim")!.GetComponent<Crease.Runtime.UI.UiButton>()!.Interactable);
    }

    [Fact]
    public void The_result_page_takes_no_tap_at_first_and_then_only_its_button_or_enter()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = Finish(h, 30, 10);
        // Taps meant for the last ball land on the page as it opens.
        h.TapEmpty();
        h.Host.Input.Key(Crease.Runtime.Input.Key.Enter);
        h.Host.RunFrames(2);
        // The result is up but its button is still hidden, so neither the tap nor Enter had
        // anything to press.
        Assert.False(p.resultContinue!.ActiveInHierarchy);
        Assert.True(p.ResultShown);
        h.Run(1.6f);
        Assert.True(p.resultContinue.ActiveInHierarchy);
        // Unlike on the VS page, a tap on an empty spot does not go on even after the wait; the
        // button or Enter is needed.
        h.TapEmpty();
        Assert.True(p.ResultShown);
        Assert.False(p.rewardPanel!.ActiveSelf);
        h.Host.Input.Key(Crease.Runtime.Input.Key.Enter);
        h.Host.RunFrames(2);
        Assert.False(p.ResultShown);
        Assert.True(p.rewardPanel.ActiveSelf);
    }
}
