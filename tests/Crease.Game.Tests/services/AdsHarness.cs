using Crease.Game.scenes;
using Crease.Game.scenes.ads;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.Tests.services;

/// <summary>
/// A headless game with the run's ad objects built as the splash builds them, on a house network
/// whose loads all take half a second, and an empty scene to stand in.
/// </summary>
sealed class AdsHarness : IDisposable
{
    public const float LoadSeconds = 0.5f;

    public HeadlessHost Host { get; }
    public MemoryLogSink Logged { get; } = new();

    public AdsHarness(int adTime = 10, double faultRate = 0, Action<HeadlessHost>? beforeAds = null)
    {
        Host = new HeadlessHost();
        GameScenes.RegisterAll(Host.Engine.Scenes.Registry);
        Host.Engine.Scenes.Registry.Register("Empty", () => { });
        Log.AddScopedSink(Logged);
        GameSave.EnsureCreated();
        AdSettings.Current = new AdSettings
        {
            AdTime = adTime,
            HouseAds = new HouseAdSettings { LoadDelayMin = LoadSeconds, LoadDelayMax = LoadSeconds, FaultRate = faultRate, Seed = 3 },
        };
        Host.LoadScene("Empty");
        beforeAds?.Invoke(Host);
        AdServicesBuilder.Build(opensMenu: false);
        Network = AdServicesBuilder.Network!;
    }

    public AdmobManager Manager => AdmobManager.instance!;
    public HouseAdNetwork Network { get; }
    public HouseAdShow? Showing => Network.Showing;
    public float Now => Host.Engine.Clock.Time;

    /// <summary>Runs until the first ads have loaded.</summary>
    public AdsHarness Ready()
    {
        Assert.True(Host.RunUntil(() => Manager.IsInterstitialReady && Manager.IsRewardedVideoReady && Manager.ad != null, 5f), "the ads never loaded");
        return this;
    }

    /// <summary>Runs game time on, or real frames while game time stands still.</summary>
    public void RunGameSeconds(float seconds)
    {
        float until = Now + seconds;
        Assert.True(Host.RunUntil(() => Now >= until, seconds + 1f), "game time did not run");
    }

    /// <summary>Waits out the card's close button and closes it.</summary>
    public void CloseCard()
    {
        var show = Showing;
        Assert.NotNull(show);
        Host.RunFrames(1);
        Assert.True(RunRealUntil(() => show!.CanClose, 10f));
        Assert.True(show!.Close());
    }

    public bool RunRealUntil(Func<bool> condition, float realSeconds)
    {
        for (int i = 0; i < realSeconds / Host.FrameTime; i++)
        {
            if (condition()) return true;
            Host.Frame();
        }
        return condition();
    }

    /// <summary>One frame in which the window loses (false) or regains (true) the focus.</summary>
    public void Focus(bool focused)
    {
        Host.Engine.Update(Host.FrameTime, new InputFrame { Focused = focused });
        Host.Engine.EndFrame();
    }

    /// <summary>The window goes away for so many real seconds and comes back.</summary>
    public void Away(float seconds)
    {
        Focus(false);
        StayAway(Host, seconds);
        Focus(true);
    }

    /// <summary>Real seconds pass with the window away, in frames of the longest step the clock takes.</summary>
    public static void StayAway(HeadlessHost host, float seconds)
    {
        for (float gone = 0f; gone < seconds; gone += 0.1f)
        {
            host.Engine.Update(0.1f, new InputFrame { Focused = false });
            host.Engine.EndFrame();
        }
    }

    public void Dispose() => Log.RemoveScopedSink(Logged);
}
