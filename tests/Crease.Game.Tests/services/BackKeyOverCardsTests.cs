/*
 * Opens an ad over a page that itself reacts to Escape, presses the key once and checks both
 * layers. The match test covers an interstitial over the pause page, the menu test a reward video
 * over the menu page.
 */
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.scenes;
using Crease.Game.scenes.ads;
using Crease.Game.services;
using Crease.Game.Tests.match;
using Crease.Runtime.Input;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.Tests.services;

/// <summary>Escape closes the card on top and nothing under it.</summary>
public sealed class BackKeyOverCardsTests
{
    [Fact]
    public void Escape_on_an_ad_over_the_pause_page_closes_the_ad_and_the_match_stays_paused()
    {
        using var rig = new GameSceneRig(tossBat: true);
        // Zero spacing lets the pause bring up an ad at once. The settings go in before Build,
        // which sets up the ad objects.
        AdSettings.Current = new AdSettings { AdTime = 0 };
        AdServicesBuilder.Build(opensMenu: false);
        Assert.True(rig.Host.RunUntil(() => AdmobManager.instance!.IsInterstitialReady, 5f));
        var gm = GameManager.instance!;
        gm.OnPauseClick();
        rig.Host.RunFrames(1);
        var network = AdServicesBuilder.Network!;
        var show = network.Showing!;
        Assert.Equal(AdFormat.Interstitial, show.Format);
        // An interstitial refuses to close at first, so Escape has to wait for CanClose. The loop
        // is bounded so that a card that never opens up fails the test instead of hanging it.
        for (int i = 0; i < 200 && !show.CanClose; i++) rig.Host.Frame();
        rig.Host.Input.Key(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.Null(network.Showing);
        Assert.True(gm.pausePage!.ActiveSelf);
        // The scale is still 0 because the pause had stopped time before the ad came; closing the
        // card must not start the match again.
        Assert.Equal(0f, rig.Host.Engine.Time.timeScale);
    }

    [Fact]
    public void Escape_on_a_reward_video_leaves_the_menu_page_behind_it()
    {
        using var ads = new AdsHarness();
        ads.Host.LoadScene(MenuSceneBuilder.SceneName);
        ads.Ready();
        var menu = Menu.instance!;
        menu.OnPlayAtMenu();
        ads.Host.RunSeconds(0.8f);
        Assert.Equal("Menu", menu.currentPage);
        menu.OnWatchToGetCoins();
        Assert.Equal(AdFormat.Rewarded, ads.Showing?.Format);
        ads.Host.Input.Key(Key.Escape);
        ads.Host.RunFrames(2);
        Assert.Null(ads.Showing);
        // Waits as long as the earlier page change was given, so that a page change wrongly set
        // off by Escape would have finished and be seen.
        ads.Host.RunSeconds(0.8f);
        Assert.Equal("Menu", menu.currentPage);
    }
}
