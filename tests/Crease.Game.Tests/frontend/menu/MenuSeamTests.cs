using Crease.Game.frontend;
using Crease.Runtime.Services;

namespace Crease.Game.Tests.frontend.menu;

public class MenuSeamTests
{
    sealed class CountingAds : IAdRequests
    {
        public int Interstitials, Videos;
        public bool IsRewardVideoReady => true;
        public void ShowInterstitial() => Interstitials++;
        public void ShowRewardVideo(int rewardType) => Videos++;
    }

    [Fact]
    public void The_quick_match_team_page_asks_for_an_interstitial_a_second_after_it_opens()
    {
        using var h = new MenuHarness();
        var ads = new CountingAds();
        AdRequests.Current = ads;
        h.Walk("play");
        h.Menu.OnMatchClick(1);
        h.Run(0.25f + 0.9f);
        Assert.Equal(0, ads.Interstitials);
        h.Run(0.2f);
        Assert.Equal(1, ads.Interstitials);
    }

    [Fact]
    public void The_deals_yes_asks_for_a_coins_video()
    {
        using var h = new MenuHarness(100);
        var ads = new CountingAds();
        AdRequests.Current = ads;
        Menu.stadiumOpenCount = 2;
        h.Walk("play", "quick", "teams");
        h.Tap(h.Menu.freeDealCoins!.Find("Card/Yes")!);
        Assert.Equal((1, "Coins"), (ads.Videos, h.Menu.rewardType));
        Assert.False(h.Menu.freeDealCoins.ActiveSelf);
    }

    [Fact]
    public void The_store_links_open_web_addresses_through_the_link_opener()
    {
        using var h = new MenuHarness();
        var opened = new List<string>();
        Application.LinkOpener = opened.Add;
        h.Tap(h.Menu.menu_moreGames!.Find("MoreGames")!);
        h.Walk("settings");
        h.Tap(h.Menu.settingPage!.Find("Card/RateUs")!);
        Assert.Equal(new[] { Menu.DeveloperPageUrl, Menu.StoreListingUrl }, opened);
        Assert.All(opened, u => Assert.StartsWith("https://", u));
    }
}
