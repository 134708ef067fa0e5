/*
 * Checks when ads may appear and what they do to the game while on screen, using AdsHarness with
 * half-second loads. Requests go through AdsIAPBridge, and the outcome is read from the network's
 * current card, its show counts, the manager's fields and the log. Spacing and retries are
 * measured in game time, which stands still under a card or a pause, so the tests close a card
 * before running game seconds.
 */
using Crease.Game.services;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.Tests.services;

public sealed class InterstitialTests
{
    [Fact]
    public void Two_requests_within_adTime_show_one_and_the_next_comes_after_the_spacing()
    {
        using var ads = new AdsHarness(adTime: 10).Ready();
        AdsIAPBridge.ShowInterestitial();
        Assert.Null(ads.Showing); // the first may come adTime after the start at the earliest

        ads.RunGameSeconds(10f);
        AdsIAPBridge.ShowInterestitial();
        AdsIAPBridge.ShowInterestitial();
        // Showing could not tell one card from two, so the count is what proves the second request
        // was refused.
        Assert.Equal(1, ads.Network.ShownCount(AdFormat.Interstitial));
        ads.CloseCard();
        // Two seconds cover the half-second load of the next ad but stay well inside the 10 s
        // spacing. The refusal that follows is therefore due to the spacing and not to a missing
        // ad.
        ads.RunGameSeconds(2f);
        Assert.True(ads.Manager.IsInterstitialReady);

        AdsIAPBridge.ShowInterestitial();
        Assert.Null(ads.Showing);
        ads.RunGameSeconds(10f);
        AdsIAPBridge.ShowInterestitial();
        Assert.Equal(2, ads.Network.ShownCount(AdFormat.Interstitial));
        Assert.True(ads.Logged.Contains("previousShowTime"));
    }

    [Fact]
    public void A_request_while_paused_reads_the_stopped_clock()
    {
        using var ads = new AdsHarness(adTime: 10).Ready();
        ads.RunGameSeconds(10f);
        AdsIAPBridge.ShowInterestitial();
        ads.CloseCard();
        float shownAt = ads.Manager.previousShowTime;

        ads.Host.Engine.Time.timeScale = 0f;
        // Thirty real seconds would satisfy a 10 s spacing three times over, but at scale 0 the
        // game clock has not moved since the pause.
        ads.Host.RunSeconds(30f); // half a minute of real time in a paused game
        AdsIAPBridge.ShowInterestitial();
        Assert.Null(ads.Showing);
        // A refused request must leave the time of the last show alone, or repeated requests would
        // keep pushing the next ad back.
        Assert.Equal(shownAt, ads.Manager.previousShowTime);
    }

    [Fact]
    public void An_ad_stops_game_time_and_the_input_beneath_and_gives_back_the_scale_it_found()
    {
        using var ads = new AdsHarness(adTime: 0).Ready();
        // Half speed is neither stopped nor normal, so a card that simply set the scale to 1 on
        // closing would be caught.
        ads.Host.Engine.Time.timeScale = 0.5f;
        ads.Host.RunFrames(1);
        AdsIAPBridge.ShowInterestitial();
        Assert.NotNull(ads.Showing);
        float frozenAt = ads.Now;
        ads.Host.Input.Tap(640, 360);
        ads.Host.Frame();
        // The tap is spent on the card: the game's own input sees neither the press nor the
        // release.
        Assert.False(ads.Host.Engine.GameInput.PointerDown || ads.Host.Engine.GameInput.PointerUp);
        ads.Host.RunSeconds(1f);
        Assert.Equal(frozenAt, ads.Now);
        Assert.False(ads.Showing!.Close()); // no close button in the first 2 s

        ads.CloseCard();
        Assert.Equal(0.5f, ads.Host.Engine.Time.timeScale);
        Assert.False(ads.Host.Engine.Input.Captured);
    }

    [Fact]
    public void With_every_load_failing_nothing_is_shown_and_each_kind_is_asked_again_on_its_own_timing()
    {
        var recorder = default(RecordingNetwork);
        using var ads = new AdsHarness(adTime: 0, faultRate: 1);
        // The recorder wraps the manager's network once the harness is built, so it notes only the
        // requests made from here on.
        recorder = new RecordingNetwork(ads.Manager.network);
        ads.Manager.network = recorder;
        // Long enough for three retries of the slowest kind: videos asked 2.5 s apart come at
        // about 2.5, 5 and 7.5 s.
        ads.RunGameSeconds(8f);

        AdsIAPBridge.ShowInterestitial();
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement, Crease.Game.frontend.Menu.VideoCoins);
        Assert.Null(ads.Showing);
        Assert.False(AdsIAPBridge.IsRewardVideoReady);

        // Loads take 0.5 s; an interstitial or app-open ad is asked again 1 s after its failure, a video 2 s after.
        AssertSpacing(recorder.LoadTimes(AdFormat.Interstitial), 1.5f);
        // The gap is the failed load plus the wait after it: 0.5 + 2 = 2.5 s for a video, 0.5 + 1
        // = 1.5 s for the other two.
        AssertSpacing(recorder.LoadTimes(AdFormat.Rewarded), 2.5f);
        AssertSpacing(recorder.LoadTimes(AdFormat.AppOpen), 1.5f);
        Assert.True(ads.Logged.Contains("HandleFailedToReceiveAd event received with message: "));
        Assert.True(ads.Logged.Contains("HandleOnAdFailedToLoad event received with message: "));
        Assert.True(ads.Logged.Contains("Failed to load the ad. (reason: "));
    }

    /// <summary>
    /// Takes the first three request times and checks the two gaps between them, allowing 0.05 s
    /// either way because requests fall on whole frames.
    /// </summary>
    static void AssertSpacing(IEnumerable<float> times, float gap)
    {
        // Only the retries: the requests made by the show calls at the end come on top.
        var t = times.Take(3).ToList();
        Assert.True(t.Count >= 3, $"only {t.Count} loads");
        for (int i = 1; i < t.Count; i++) Assert.InRange(t[i] - t[i - 1], gap - 0.05f, gap + 0.05f);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_clears_its_flag_so_app_open_cards_still_come()
    {
        using var ads = new AdsHarness(adTime: 0).Ready();
        AdsIAPBridge.ShowAppOpenAd();
        AdsIAPBridge.ShowInterestitial(); // refused: another card is on screen
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Format);
        Assert.True(ads.Logged.Contains("HandleAdFailedToShow event received with message: Another ad is on screen"));

        ads.CloseCard();
        // Gives the next app-open ad time to load, so the last request depends on the flag alone.
        ads.RunGameSeconds(2f);
        Assert.False(ads.Manager.isInterstitialIsShowing);
        AdsIAPBridge.ShowAppOpenAd();
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Format);
    }
}
