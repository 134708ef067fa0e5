namespace Crease.Runtime.Services.Ads;

/// <summary>The house ad on screen: how long it has run, whether it may be closed, and its close.</summary>
public sealed class HouseAdShow
{
    readonly HouseAdNetwork network;
    readonly HouseAdSettings settings;

    internal HouseAdShow(HouseAdNetwork network, HouseAdSettings settings, FullScreenAd ad, float startedAt, float timeScaleFound)
    {
        this.network = network;
        this.settings = settings;
        Ad = ad;
        StartedAt = startedAt;
        TimeScaleFound = timeScaleFound;
    }

    public FullScreenAd Ad { get; }
    public AdFormat Format => Ad.Format;
    public float StartedAt { get; }
    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; private set; }
    /// <summary>The time scale the ad found; it is given back when the ad closes.</summary>
    public float TimeScaleFound { get; }
    public bool RewardEarned { get; private set; }
    /// <summary>What a reward video pays at its end.</summary>
    public AdReward Reward => settings.VideoReward;
    public float VideoSeconds => settings.VideoSeconds;
    public float CloseAfter => settings.InterstitialCloseAfter;
    public bool IsClosed { get; private set; }

    /// <summary>How far a reward video has run, 0 to 1; 0 for the other kinds.</summary>
    public float Progress => Format == AdFormat.Rewarded ? Math.Clamp(Elapsed / settings.VideoSeconds, 0f, 1f) : 0f;

    /// <summary>An interstitial offers its close after a wait; a video and an app-open card at once.</summary>
    public bool CanClose => Format != AdFormat.Interstitial || Elapsed >= settings.InterstitialCloseAfter;

    /// <summary>Closes the card if it may be closed; a video closed before its end pays nothing.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose) return false;
        IsClosed = true;
        network.EndShow(this);
        return true;
    }

    internal void Advance(float now)
    {
        Elapsed = now - StartedAt;
        if (Format == AdFormat.Rewarded && !RewardEarned && Elapsed >= settings.VideoSeconds)
        {
            RewardEarned = true;
            network.NoteReward();
            Ad.RaiseEarnedReward(settings.VideoReward);
        }
    }
}
