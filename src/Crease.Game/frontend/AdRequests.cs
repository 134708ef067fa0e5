using Crease.Runtime;
using Crease.Runtime.Logging;

namespace Crease.Game.frontend;

/// <summary>
/// The seam between the pages and the ad bridge. The ad bridge is not in the game yet, so by
/// default no ad is shown and no reward video is ever ready; the bridge replaces <see cref="Current"/>.
/// </summary>
public static class AdRequests
{
    sealed class NoAds : IAdRequests
    {
        public bool IsRewardVideoReady => false;
        public void ShowInterstitial() { }
        public void ShowRewardVideo(int rewardType) => Log.Info($"No reward video available (reward type {rewardType})");
    }

    public static IAdRequests Current { get; set; } = new NoAds();

    static AdRequests() => StaticState.OnReset(() => Current = new NoAds());
}
