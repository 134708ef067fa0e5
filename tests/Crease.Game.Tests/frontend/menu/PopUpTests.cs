/*
 * Drives the menu's shared pop-up through a headless menu and checks its button rows, wording,
 * listeners, ways of closing and its turn at the back key. Each test builds a MenuHarness first
 * and only then reads PopUpManager.instance. Most call SetMessage directly with a button row and a
 * message; the back-key test gets its box by walking the menu instead. Tests that wait for the box
 * to grow or shrink move time on with Run or Settle before they assert.
 */
using Crease.Game.frontend;

namespace Crease.Game.Tests.frontend.menu;

public class PopUpTests
{
    [Theory]
    [InlineData(TypeOfButton.ok, true, false, false)]
    [InlineData(TypeOfButton.yesNo, false, true, false)]
    [InlineData(TypeOfButton.retry, false, false, true)]
    public void Each_button_row_shows_alone(TypeOfButton row, bool ok, bool yesNo, bool retry)
    {
        using var h = new MenuHarness();
        var box = PopUpManager.instance!;
        box.SetMessage(row, TypeOfMessage.GetCoins_Succ);
        // The three states are compared as one tuple, so a second row left showing fails the case
        // too. Retry is judged by its button's own object, the other two by their groups.
        Assert.Equal((ok, yesNo, retry), (box.okGroup!.ActiveSelf, box.yesNoGroup!.ActiveSelf, box.retryBtn!.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(TypeOfMessage.insufficentCoins, "OOPS!", "INSUFFICIENT COINS!", "You have insufficient Coins")]
    [InlineData(TypeOfMessage.pleaseWait, "LOADING", "PLEASE WAIT!", "If Video don\u2019t load please click retry\n")]
    [InlineData(TypeOfMessage.youtubsubsSucc, "AWESOME", "CONGRATULATIONS!", "You just rewarded some 1,000 coins for subscribing our channel")]
    [InlineData(TypeOfMessage.GetGems_Succ, "AWESOME", "CONGRATULATIONS!", "You just reward some Gems")]
    public void Messages_read_word_for_word(TypeOfMessage message, string title, string top, string middle)
    {
        using var h = new MenuHarness();
        var box = PopUpManager.instance!;
        box.SetMessage(TypeOfButton.ok, message);
        Assert.Equal((title, top, middle), (box.titleTxt!.Text, box.destTTxt!.Text, box.destMTxt!.Text));
    }

    [Fact]
    public void Two_messages_in_a_row_leave_one_listener_the_second_messages()
    {
        using var h = new MenuHarness();
        var box = PopUpManager.instance!;
        box.SetMessage(TypeOfButton.yesNo, TypeOfMessage.levelisUnlock_Succ);
        // The second message arrives with the first box still open, so SetMessage itself has to
        // replace the listener. If it only added one, a single click would run both messages'
        // actions.
        box.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
        Assert.Equal(1, box.yesBtn!.ListenerCount);
        box.yesBtn.Click();
        Assert.False(box.IsOpen);
        // Changing the row must also empty the row that goes away: yes drops from 1 listener to 0
        // while retry gets its 1.
        box.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        Assert.Equal((0, 1), (box.yesBtn.ListenerCount, box.retryBtn!.ListenerCount));
    }

    [Fact]
    public void A_please_wait_box_can_be_closed()
    {
        using var h = new MenuHarness();
        var box = PopUpManager.instance!;
        box.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        h.Run(0.5f);
        // Retry leaves this box open, so the close button has to be reachable or the player would
        // be stuck waiting.
        box.retryBtn!.Click();
        Assert.True(box.IsOpen);
        Assert.True(box.closeBtn!.Owner.ActiveInHierarchy);
        h.Tap(box.closeBtn.Owner);
        h.Run(0.5f);
        Assert.False(box.IsOpen);
        Assert.Equal(0f, box.Owner.LocalScale.X);
    }

    [Fact]
    public void While_the_game_is_paused_the_box_grows_and_closing_hides_it_at_once()
    {
        using var h = new MenuHarness();
        var box = PopUpManager.instance!;
        h.Host.Engine.Time.timeScale = 0f;
        box.SetMessage(TypeOfButton.ok, TypeOfMessage.insufficentCoins);
        // With the time scale at 0 the box still reaches full size, so its growth cannot run on
        // scaled time.
        h.Run(0.5f);
        Assert.Equal(1f, box.Owner.LocalScale.X, 3);
        box.OnClosePopUP();
        // Nothing runs between the close and this check: the scale must be 0 when the call
        // returns.
        Assert.Equal(0f, box.Owner.LocalScale.X);
        h.Host.Engine.Time.timeScale = 1f;
    }

    [Fact]
    public void The_back_key_closes_an_open_box_first_and_the_page_stays()
    {
        using var h = new MenuHarness(coins: 100);
        // 100 coins are below stadium 2's entry fee of 500. The first tap only stays on the page;
        // the second opens the pop-up.
        h.Walk("play", "quick", "teams", "stadium2", "stadium2");
        Assert.True(PopUpManager.instance!.IsOpen);
        h.Back();
        h.Settle();
        Assert.False(PopUpManager.instance.IsOpen);
        Assert.Equal("StadiumSelection", h.Menu.currentPage);
    }
}
