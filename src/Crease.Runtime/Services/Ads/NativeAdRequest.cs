namespace Crease.Runtime.Services.Ads;

/// <summary>A pending native ad: one of its two events follows.</summary>
public sealed class NativeAdRequest
{
    public NativeAdRequest(string unitId) => UnitId = unitId;

    public string UnitId { get; }

    public event Action<NativeAd>? Loaded;
    public event Action<string>? FailedToLoad;

    internal void RaiseLoaded(NativeAd ad) => Loaded?.Invoke(ad);
    internal void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(message);
}
