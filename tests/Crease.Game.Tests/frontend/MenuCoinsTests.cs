/*
 * Checks when the menu offers a reward video and what the free coins deal does on a refusal or a
 * yes. The first test loads the real menu scene at coin counts around the limit; the second builds
 * a bare Menu with just the deal panel and calls its handlers directly, with AdsHarness recording
 * which ad is showing.
 */
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Game.Tests.services;

namespace Crease.Game.Tests.frontend;

public sealed class MenuCoinsTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(499, true)]
    [InlineData(500, false)]
    public void The_video_button_is_offered_below_500_coins_when_the_menu_opens(int coins, bool offered)
    {
        using var ads = new AdsHarness();
        GameData.SetCoins(coins);
        ads.Host.LoadScene(MenuSceneBuilder.SceneName);
        ads.Host.Frame();
        var menu = Menu.instance!;
        Assert.Equal(offered, menu.rewardVideoBtn!.ActiveSelf);
        Assert.Equal(coins.ToString(), menu.coinsTxt!.Text);

        // The new balance is far above the limit, yet the button must keep the state it got when
        // the menu opened.
        GameData.SetCoins(coins + 1000);
        ads.Host.Frame();
        Assert.Equal(offered, menu.rewardVideoBtn.ActiveSelf); // decided once a visit
    }

    [Fact]
    public void Refusing_the_deal_closes_it_and_pays_nothing_and_yes_asks_for_a_menu_video()
    {
        using var ads = new AdsHarness().Ready();
        var deal = new Crease.Runtime.Scenes.SceneObject("FreeDeal");
        var menu = new Crease.Runtime.Scenes.SceneObject("Menu").AddComponent(new Menu { freeDealCoins = deal });
        menu.NoAtFreeCoinsDeal();
        Assert.False(deal.ActiveSelf);
        Assert.Equal("", menu.rewardType);
        Assert.Null(ads.Showing);

        // The refusal above closed the panel, so it is opened again to see that yes closes it as
        // well.
        deal.SetActive(true);
        menu.YesGetFreeCoinsDeal();
        Assert.False(deal.ActiveSelf);
        Assert.Equal("Coins", menu.rewardType);
        Assert.Equal(Crease.Game.services.AdsIAPBridge.MenuPlacement, Crease.Game.services.AdsIAPBridge.rewardType);
        Assert.Equal(Crease.Runtime.Services.Ads.AdFormat.Rewarded, ads.Showing?.Format);
        // Asking for the video pays nothing by itself; no callback for a finished video has run
        // here.
        Assert.Equal(0, GameData.GetCoins());
    }
}
