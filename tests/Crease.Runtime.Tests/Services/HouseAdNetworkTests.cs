/*
 * Drives the house ad network on a headless engine, so loading and showing advance with simulated
 * frames. Network registers one with a fixed seed and load delays of 0.2 to 0.6 seconds; Loaded
 * requests an ad, hooks its events and runs the host until the load has ended. The handlers append
 * to one shared list, so events of several ads stand there in the order they came, and a test
 * clears it to look at a later ad alone.
 */
using Crease.Runtime.Tests.Support;
using Crease.Runtime.Hosting;
using Crease.Runtime.Services.Ads;

namespace Crease.Runtime.Tests.Services;

public sealed class HouseAdNetworkTests
{
    readonly HeadlessHost host = new();
    readonly List<string> events = new();

    HouseAdNetwork Network(double faultRate = 0)
    {
        var network = new HouseAdNetwork(new HouseAdSettings { LoadDelayMin = 0.2f, LoadDelayMax = 0.6f, FaultRate = faultRate, Seed = 9 });
        host.Engine.AddFrameService(network);
        return network;
    }

    FullScreenAd Loaded(HouseAdNetwork network, AdFormat format)
    {
        var ad = network.Load(format, "unit");
        // Handlers can be added after Load because the outcome comes on a later frame, not inside
        // the call.
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += m => events.Add("failed to load");
        ad.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        ad.FailedToShow += m => events.Add("failed to show");
        ad.EarnedReward += r => events.Add($"earned {r.Amount} {r.Type}");
        // 0.7 seconds outlasts the longest delay of 0.6, so the load has succeeded or failed by
        // the return.
        host.RunSeconds(0.7f);
        return ad;
    }

    [Fact]
    public void Loads_finish_after_a_short_seeded_delay_and_the_same_seed_gives_the_same_delays()
    {
        float[] LoadTimes()
        {
            // A new host and network for each call, so both series start from the same clock and
            // the same seed.
            var h = new HeadlessHost();
            var n = new HouseAdNetwork(new HouseAdSettings { Seed = 4 });
            h.Engine.AddFrameService(n);
            var times = new float[3];
            // The copy k is needed because the handlers run after the loop, when i is already 3
            // and would index past the array.
            for (int i = 0; i < 3; i++) { int k = i; n.Load(AdFormat.Interstitial, "u").Loaded += () => times[k] = h.Engine.Clock.Time; }
            h.RunSeconds(2f);
            return times;
        }
        var first = LoadTimes();
        // A load that never finished would leave its time at 0 and fall below the range.
        Assert.All(first, t => Assert.InRange(t, 0.3f, 1.25f));
        Assert.Equal(first, LoadTimes());
    }

    [Fact]
    public void A_frame_with_a_load_waiting_but_not_due_builds_nothing()
    {
        var network = Network();
        network.Load(AdFormat.Interstitial, "unit");
        // The shortest delay is 0.2 seconds, so after one frame the load is still waiting and the
        // measured ticks take that path.
        host.Frame();
        Assert.Equal(0, Allocations.Least(() => network.Tick(host.Engine)));
    }

    [Fact]
    public void A_video_pays_once_at_its_end_and_nothing_when_closed_before()
    {
        var network = Network();
        var early = Loaded(network, AdFormat.Rewarded);
        network.Show(early);
        host.RunSeconds(4.5f);
        // 4.5 seconds at about 0.9 progress puts the video's length near 5 seconds, so this close
        // comes just before the reward.
        Assert.InRange(network.Showing!.Progress, 0.85f, 0.95f);
        Assert.True(network.Showing.Close());
        Assert.DoesNotContain(events, e => e.StartsWith("earned"));

        events.Clear();
        var full = Loaded(network, AdFormat.Rewarded);
        network.Show(full);
        // Seven seconds run past the end. The reward comes without a close, and the ad stays up
        // until Close is called.
        host.RunSeconds(7f);
        Assert.Equal(new[] { "loaded", "opened", "earned 1000 Coins" }, events);
        network.Showing!.Close();
        Assert.Equal("closed", events[^1]);
    }

    [Fact]
    public void An_interstitial_offers_its_close_after_two_seconds_and_is_shown_once()
    {
        var network = Network();
        var ad = Loaded(network, AdFormat.Interstitial);
        network.Show(ad);
        // 1.9 seconds falls just short of the two-second mark; the next 0.2 brings it to 2.1.
        host.RunSeconds(1.9f);
        Assert.False(network.Showing!.CanClose);
        host.RunSeconds(0.2f);
        Assert.True(network.Showing.Close());
        network.Show(ad);
        Assert.Null(network.Showing);
        Assert.Equal("failed to show", events[^1]);
    }

    [Fact]
    public void Only_a_loaded_ad_is_shown_and_only_one_at_a_time()
    {
        var network = Network();
        var pending = network.Load(AdFormat.Interstitial, "unit");
        // Only this ad gets the "refused" text, so its refusal can be told from that of b, which
        // logs "failed to show".
        pending.FailedToShow += m => events.Add("refused: " + m);
        network.Show(pending);
        Assert.Null(network.Showing);
        var a = Loaded(network, AdFormat.AppOpen);
        var b = Loaded(network, AdFormat.AppOpen);
        network.Show(a);
        network.Show(b);
        Assert.Same(a, network.Showing!.Ad);
        Assert.Contains("refused: The ad has not loaded", events);
        Assert.Equal("failed to show", events[^1]);
    }

    [Fact]
    public void With_every_load_failing_no_ad_loads()
    {
        var network = Network(faultRate: 1);
        var ad = Loaded(network, AdFormat.Interstitial);
        Assert.False(ad.IsLoaded);
        Assert.Equal(new[] { "failed to load" }, events);
    }

    /// <summary>
    /// Each row breaks one rule: a rate below 0, a rate above 1, and a minimum delay above the
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(-0.1, 0.1f, 0.2f)]
    [InlineData(1.5, 0.1f, 0.2f)]
    [InlineData(0.5, 0.3f, 0.2f)]
    public void Settings_out_of_range_are_refused(double faultRate, float min, float max) =>
        Assert.Throws<ArgumentException>(() => new HouseAdNetwork(new HouseAdSettings { FaultRate = faultRate, LoadDelayMin = min, LoadDelayMax = max }));
}
