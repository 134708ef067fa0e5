/*
 * Tests the prompts and switches laid over the menu: the rating offer, the reminder and replay
 * settings, and the button that pays coins for a video. State that the menu reads on opening, such
 * as GameData.canRate, is set through the harness's before callback. Each test then works the menu
 * and checks both the label shown and the value stored, since the two could come apart.
 */
using Crease.Game.scenes.ads;
using Crease.Game.state;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.menu;

public sealed class MenuPromptsTests
{
    [Fact]
    public void After_a_completed_match_the_main_menu_offers_the_rating_once_a_run()
    {
        using var m = new MenuHarness(before: () => GameData.canRate = true);
        Assert.False(m.Menu.rating!.panel!.ActiveSelf); // not on the title page
        m.Walk("play");
        Assert.True(m.Menu.rating.panel.ActiveSelf);
        m.Menu.rating.OnCancleRate();
        // Going back and in again is a second arrival at the main menu in the same run, which must
        // not bring the offer back.
        m.Walk("back", "play");
        Assert.False(m.Menu.rating.panel.ActiveSelf);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("button")]
    [InlineData("enter")]
    public void The_rating_prompt_says_not_now_by_its_button_or_escape_and_the_page_under_it_stays(string how)
    {
        using var m = new MenuHarness(before: () => GameData.canRate = true);
        m.Walk("play");
        var rating = m.Menu.rating!;
        Assert.True(rating.IsOpen);
        Assert.True(rating.notNowBtn!.ActiveSelf);
        switch (how)
        {
            case "escape": m.Back(); break;
            case "button": m.Tap(rating.notNowBtn); break;
            // The keys belong to the prompt: Enter presses its focused button, "not now", never a menu button behind it.
            case "enter": m.Key(Crease.Runtime.Input.Key.Enter); break;
        }
        m.Settle();
        Assert.False(rating.IsOpen);
        Assert.Equal("Menu", m.Menu.currentPage);
        // "Not now" only puts the question off: the player still counts as one who may be asked.
        Assert.True(GameData.CanShowRating());
    }

    [Fact]
    public void Without_a_completed_match_or_once_rated_no_rating_is_offered()
    {
        using var fresh = new MenuHarness();
        fresh.Walk("play");
        Assert.False(fresh.Menu.rating!.panel!.ActiveSelf);

        // Menu is read through a static instance, so the first harness is finished with before
        // this one loads its own menu. Here a match was completed, but the rating already given
        // keeps the prompt away.
        using var rated = new MenuHarness(before: () => { GameData.canRate = true; GameData.SetRatingTo("true"); });
        rated.Walk("play");
        Assert.False(rated.Menu.rating!.panel!.ActiveSelf);
    }

    [Fact]
    public void Remind_me_to_play_writes_the_switch_and_shows_it()
    {
        using var m = new MenuHarness();
        m.Walk("settings");
        Assert.Equal("ON", m.Menu.remindTxt!.Text);
        m.Menu.OnRemindToggle();
        // The stored switch is the reverse of the label: 0 reads as ON and 1, meaning stop, reads
        // as OFF.
        Assert.Equal(1, GameData.GetStopNotification());
        Assert.Equal("OFF", m.Menu.remindTxt.Text);
        m.Menu.OnRemindToggle();
        Assert.Equal(0, GameData.GetStopNotification());
    }

    [Fact]
    public void Replay_wickets_and_sixes_writes_the_switch_and_shows_it()
    {
        using var m = new MenuHarness();
        m.Walk("settings");
        Assert.Equal("ON", m.Menu.autoReplaysTxt!.Text);
        m.Menu.OnAutoReplaysToggle();
        Assert.False(GameData.AutoReplaysOn());
        Assert.Equal("OFF", m.Menu.autoReplaysTxt.Text);
        m.Menu.OnAutoReplaysToggle();
        Assert.True(GameData.AutoReplaysOn());
    }

    [Fact]
    public void The_video_button_lights_when_a_video_has_loaded_and_its_video_pays_the_menu()
    {
        using var m = new MenuHarness(coins: 100);
        AdServicesBuilder.Build(opensMenu: false);
        var button = m.Menu.rewardVideoBtn!.GetComponent<UiButton>()!;
        // One frame lets the button see the new ad services; no video has loaded yet, so it must
        // still be off.
        m.Host.RunFrames(1);
        Assert.False(button.Interactable);
        Assert.True(m.Host.RunUntil(() => button.Interactable, 5f));

        m.Tap(button.Owner);
        var show = AdServicesBuilder.Network!.Showing!;
        Assert.Equal(AdFormat.Rewarded, show.Format);
        // Steps at most 400 frames and stops as soon as the reward is earned, so that the video is
        // closed only after that.
        for (int i = 0; i < 400 && !show.RewardEarned; i++) m.Host.Frame();
        Assert.True(show.Close());
        // The video pays 1000 on top of the 100 held. The label must follow the balance without
        // the page being opened again.
        Assert.Equal(1100, GameData.GetCoins());
        Assert.Equal("1100", m.Menu.coinsTxt!.Text);
    }
}
