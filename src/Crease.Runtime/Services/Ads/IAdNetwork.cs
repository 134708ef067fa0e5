namespace Crease.Runtime.Services.Ads;

/// <summary>What the game relies on from an advertising network. Every event arrives on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; the report lists its adapters and whether each is ready.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onComplete);
    void SetTestDevices(IReadOnlyList<string> deviceIds);
    /// <summary>Starts loading a full-screen ad; its Loaded or FailedToLoad follows.</summary>
    FullScreenAd Load(AdFormat format, string unitId);
    /// <summary>Shows a loaded ad; FailedToShow follows when it cannot be shown.</summary>
    void Show(FullScreenAd ad);
    /// <summary>True while a full-screen ad is on screen.</summary>
    bool IsShowing { get; }
    BannerAd LoadBanner(string unitId, BannerSize size, BannerPosition position);
    NativeAdRequest LoadNative(string unitId);
}
