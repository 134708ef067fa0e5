using Crease.Runtime.Hosting;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.services;

/// <summary>The build's ad settings: unit identifiers, the interstitial spacing and the house network's behaviour.</summary>
public sealed record AdSettings
{
    public string AppOpenId { get; init; } = "house/app-open";
    public string InterstitialId { get; init; } = "house/interstitial";
    public string BannerId { get; init; } = "house/banner";
    public string RewardId { get; init; } = "house/reward-video";
    public string NativeAdId { get; init; } = "house/native";
    /// <summary>The least game time, in seconds, between two interstitials.</summary>
    public int AdTime { get; init; } = 120;
    public IReadOnlyList<string> TestDevices { get; init; } = Array.Empty<string>();
    public HouseAdSettings HouseAds { get; init; } = new()
    {
        NativeHeadline = "Crease Cricket Tournament",
        NativeBody = "Take your country through the knock-out rounds to the final.",
    };

    /// <summary>The settings of this run; the command line may replace them before the first scene.</summary>
    static readonly SessionValue<AdSettings> current = new(() => new AdSettings());
    public static AdSettings Current { get => current.Value; set => current.Value = value; }
}
