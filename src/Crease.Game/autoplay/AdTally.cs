using Crease.Game.scenes.ads;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.autoplay;

/// <summary>The ad cards shown (interstitials and app-open cards) and the reward videos watched to their end.</summary>
public readonly record struct AdTally(int AdsShown, int VideosWatched)
{
    /// <summary>The counts of the running ad network so far; none without one.</summary>
    public static AdTally Now()
    {
        var ads = AdServicesBuilder.Network;
        return ads == null ? default : new(ads.ShownCount(AdFormat.Interstitial) + ads.ShownCount(AdFormat.AppOpen), ads.RewardsEarned);
    }

    public AdTally Since(AdTally before) => new(AdsShown - before.AdsShown, VideosWatched - before.VideosWatched);
}
