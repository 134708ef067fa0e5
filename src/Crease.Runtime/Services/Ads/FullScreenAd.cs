namespace Crease.Runtime.Services.Ads;

/// <summary>
/// One interstitial, reward video or app-open ad, from its load request until it is closed.
/// Events are raised on the main thread during the frame. An ad is shown at most once.
/// </summary>
public sealed class FullScreenAd
{
    public FullScreenAd(AdFormat format, string unitId)
    {
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool WasShown { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    /// <summary>The card is on screen (for app-open ads: presented).</summary>
    public event Action? Opened;
    /// <summary>The card has gone (for app-open ads: dismissed).</summary>
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? EarnedReward;
    public event Action? Impression;
    public event Action<AdValue>? Paid;

    internal void RaiseLoaded() { IsLoaded = true; Loaded?.Invoke(); }
    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
    internal void RaiseOpened() { WasShown = true; Opened?.Invoke(); }
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);
    internal void RaiseEarnedReward(AdReward reward) => EarnedReward?.Invoke(reward);
    internal void RaiseImpression() => Impression?.Invoke();
    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);
}
