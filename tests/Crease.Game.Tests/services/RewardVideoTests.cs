using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.scenes.ads;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.services;

public sealed class RewardVideoTests
{
    static AdsHarness AtTheMenu(int coins)
    {
        var ads = new AdsHarness();
        // Coins are set after the harness is built, since building it resets the static state, and
        // before the menu loads.
        GameData.SetCoins(coins);
        ads.Host.LoadScene(MenuSceneBuilder.SceneName);
        ads.Ready();
        return ads;
    }

    static void WatchToTheEnd(AdsHarness ads)
    {
        // A second video can start only once the next one has loaded and the previous one's
        // showing flag is cleared.
        Assert.True(ads.RunRealUntil(() => ads.Manager.IsRewardedVideoReady && !ads.Manager.isRewardShowing, 5f));
        Menu.instance!.OnWatchToGetCoins();
        var show = ads.Showing!;
        Assert.Equal(AdFormat.Rewarded, show.Format);
        Assert.True(ads.RunRealUntil(() => show.RewardEarned, 6f));
        Assert.True(show.Close());
    }

    [Fact]
    public void Two_videos_watched_in_one_visit_pay_2000_and_one_closed_early_pays_nothing()
    {
        using var ads = AtTheMenu(100);
        Menu.instance!.OnWatchToGetCoins();
        var early = ads.Showing!;
        ads.RunRealUntil(() => early.Progress >= 0.5f, 4f);
        Assert.True(early.Close());
        Assert.Equal(100, GameData.GetCoins());

        WatchToTheEnd(ads);
        WatchToTheEnd(ads);
        // The early close paid nothing, so the sum is 100 + 2 × 1000.
        Assert.Equal(2100, GameData.GetCoins());
        Assert.Equal("2100", Menu.instance!.coinsTxt!.Text);
    }

    [Fact]
    public void A_video_earned_after_its_page_is_gone_pays_nothing_and_says_so()
    {
        using var ads = AtTheMenu(100);
        Menu.instance!.OnWatchToGetCoins();
        var show = ads.Showing!;
        // The scene change removes the menu while its video is still running.
        ads.Host.Engine.Scenes.LoadScene("Empty");
        Assert.True(ads.RunRealUntil(() => show.RewardEarned, 6f));
        Assert.Equal(100, GameData.GetCoins());
        Assert.True(ads.Logged.Contains("the page that asked for it is gone: nothing is paid"));
    }

    [Fact]
    public void A_video_that_is_not_ready_shows_nothing_and_starts_a_load()
    {
        using var ads = new AdsHarness();
        ads.Host.RunFrames(1);
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement, Menu.VideoCoins);
        Assert.Null(ads.Showing);
        Assert.True(ads.Manager.isRewardLoading);
    }

    /// <summary>
    /// Placement 2 pays the tournament page's doubled prize, 2 × 300 = 600; 0 and 7 belong to no
    /// page and pay nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 600)]
    [InlineData(3, 1000)]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    public void A_watched_video_pays_the_page_of_its_placement_once(int placement, int paid)
    {
        using var ads = new AdsHarness();
        var menu = new SceneObject("Menu").AddComponent(new Menu { rewardType = "Coins" });
        Menu.instance = menu;
        var pages = new SceneObject("OtherPages").AddComponent(new OtherPages { rewardType = "Coins" });
        OtherPages.instance = pages;
        TournamentWin.instance = new SceneObject("TournamentWin").AddComponent(new TournamentWin { rewardType = "Claim2X", expectedPrice = 300 });
        AdsIAPBridge.rewardType = placement;

        AdsIAPBridge.CallBackVideoWatched();
        // The first report uses up the placement, so this one finds none pending and adds no
        // coins.
        AdsIAPBridge.CallBackVideoWatched(); // a repeated report of the same video
        Assert.Equal(paid, GameData.GetCoins());
        Assert.True(ads.Logged.Contains("no pending placement"));
    }

    [Fact]
    public void A_doubled_prize_s_video_says_what_it_paid()
    {
        using var ads = new AdsHarness();
        GameData.SetYourCurrentTeam(GameSave.instance!.availableCountries[0]);
        GameData.SetOppCurrentTeam(GameSave.instance!.availableCountries[1]);
        GameData.YouChoose("Bat");
        GameData.SetCoins(0);
        // The VS page: the result page's interstitial would come between.
        OtherPages.action = PageActions.VS;
        ads.Host.LoadScene(GameStartSceneBuilder.SceneName);
        ads.Ready();
        var pages = OtherPages.instance!;
        pages.expectedPrice = 250;
        pages.ShowRewardPanel();
        Assert.True(ads.RunRealUntil(() => ads.Manager.IsRewardedVideoReady && ads.Showing == null, 5f));
        var claim2X = pages.rewardPanel!.Find("Card/Claim2X")!.GetComponent<UiButton>()!;
        Assert.True(ads.RunRealUntil(() => claim2X.Interactable, 5f));
        claim2X.Click();
        var show = ads.Showing!;
        var overlay = ads.Host.Engine.Scenes.FindFirst<HouseAdOverlay>()!;
        ads.Host.RunFrames(2);
        Assert.Contains("500", CardText(overlay.Owner));
        Assert.True(ads.RunRealUntil(() => show.RewardEarned, 8f));
        ads.Host.RunFrames(2);
        Assert.Equal("REWARD EARNED: +500 COINS", overlay.CountdownText);
        Assert.True(show.Close());
        Assert.Equal(500, GameData.GetCoins());
    }

    static string CardText(SceneObject root) =>
        string.Join("|", root.GetComponentsInChildren<UiText>().Select(t => t.Text));

    [Fact]
    public void The_video_s_countdown_follows_the_seconds_left()
    {
        using var ads = AtTheMenu(100);
        Assert.True(ads.RunRealUntil(() => ads.Manager.IsRewardedVideoReady && ads.Showing == null, 5f));
        Menu.instance!.OnWatchToGetCoins();
        var show = ads.Showing!;
        var overlay = ads.Host.Engine.Scenes.FindFirst<HouseAdOverlay>()!;
        ads.Host.RunFrames(1);
        Assert.Equal("Reward in 5 s", overlay.CountdownText);
        Assert.True(ads.RunRealUntil(() => show.Elapsed >= 1.05f, 3f));
        ads.Host.RunFrames(1);
        Assert.Equal("Reward in 4 s", overlay.CountdownText);
        Assert.True(ads.RunRealUntil(() => show.Elapsed >= 4.05f, 5f));
        ads.Host.RunFrames(1);
        Assert.Equal("Reward in 1 s", overlay.CountdownText);
    }
}
