/*
 * Tests the points where the menu hands over to outside services: interstitial and rewarded ads,
 * and the links to web pages. StartAds sets the ad spacing, builds the services and waits until
 * both kinds of ad are ready, so that a missing ad cannot be mistaken for one not asked for. The
 * link tests replace the opener or leave the pages unset. Ad settings, placements and link
 * addresses are static and shared.
 */
using Crease.Game.frontend;
using Crease.Game.scenes.ads;
using Crease.Game.services;
using Crease.Runtime.Services;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.Tests.frontend.menu;

public class MenuSeamTests
{
    /// <summary>The run's ads on the house network, with their first interstitial and video loaded.</summary>
    static HouseAdNetwork StartAds(MenuHarness h, int adTime)
    {
        // Set before the services are built, so they start with this spacing.
        AdSettings.Current = new AdSettings { AdTime = adTime };
        AdServicesBuilder.Build(opensMenu: false);
        var manager = AdmobManager.instance!;
        Assert.True(h.Host.RunUntil(() => manager.IsInterstitialReady && manager.IsRewardedVideoReady, 5f));
        return AdServicesBuilder.Network!;
    }

    [Fact]
    public void The_quick_match_team_page_asks_for_an_interstitial_a_second_after_it_opens()
    {
        using var h = new MenuHarness();
        var ads = StartAds(h, adTime: 0);
        h.Walk("play");
        // Called directly, because Walk would settle for 0.8 seconds and spoil the timing. The
        // page change takes about 0.25 seconds and the request comes a second later, at 1.25:
        // nothing is shown at 1.15, one ad at 1.35.
        h.Menu.OnMatchClick(1);
        h.Run(0.25f + 0.9f);
        Assert.Equal(0, ads.ShownCount(AdFormat.Interstitial));
        h.Run(0.2f);
        Assert.Equal(1, ads.ShownCount(AdFormat.Interstitial));
        Assert.Equal("TeamSelection", h.Menu.currentPage);
    }

    [Fact]
    public void The_deals_yes_asks_for_a_coins_video()
    {
        using var h = new MenuHarness(100);
        // Spaced so that no interstitial comes over the pages of the walk.
        var ads = StartAds(h, adTime: 120);
        // Makes the next opening of the stadium page the third, the one on which the deal shows.
        Menu.stadiumOpenCount = 2;
        h.Walk("play", "quick", "teams");
        h.Tap(h.Menu.freeDealCoins!.Find("Card/Yes")!);
        Assert.Equal((AdFormat.Rewarded, "Coins"), (ads.Showing?.Format, h.Menu.rewardType));
        // The bridge's own field records where the video was asked for, apart from the menu's,
        // which says what it pays.
        Assert.Equal(AdsIAPBridge.MenuPlacement, AdsIAPBridge.rewardType);
        Assert.False(h.Menu.freeDealCoins.ActiveSelf);
    }

    [Fact]
    public void The_store_links_open_the_configured_pages_through_the_link_opener()
    {
        // The pages are the session's: a build that has them sets them before the menu is built.
        using var h = new MenuHarness(before: () =>
        {
            Menu.StoreListingUrl = "https://crease.example.org/";
            Menu.DeveloperPageUrl = "https://crease.example.org/games";
        });
        var opened = new List<string>();
        // Collects the addresses instead of opening them, in the order tapped: the developer's
        // page first, then the store listing.
        Application.LinkOpener = opened.Add;
        h.Tap(h.Menu.menu_moreGames!.Find("MoreGames")!);
        h.Walk("settings");
        h.Tap(h.Menu.settingPage!.Find("Card/RateUs")!);
        Assert.Equal(new[] { Menu.DeveloperPageUrl, Menu.StoreListingUrl }, opened);
    }

    [Fact]
    public void With_no_page_configured_the_link_buttons_are_not_shown()
    {
        using var h = new MenuHarness();
        h.Walk("settings");
        Assert.False(h.Menu.menu_moreGames!.Find("MoreGames")!.ActiveSelf);
        Assert.False(h.Menu.settingPage!.Find("Card/RateUs")!.ActiveSelf);
        Assert.False(h.Menu.settingPage.Find("Card/RateRow")!.ActiveSelf);
        // The rows close up: no gap where the rating row would be.
        float Y(string row) => h.Menu.settingPage.Find("Card/" + row)!.LocalPosition.Y;
        // Controls, reminder and replays must stand 50 apart from top to bottom, as Y grows
        // upwards; a gap left by the hidden row would make one difference larger.
        Assert.Equal(new[] { 50f, 50f }, new[] { Y("ControlsRow") - Y("RemindRow"), Y("RemindRow") - Y("ReplaysRow") });
    }
}
