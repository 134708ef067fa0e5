using Crease.Runtime.Logging;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.services;

// Reward videos.
public sealed partial class AdmobManager
{
    public FullScreenAd? rewardedAd;
    public bool isRewardShowing, isRewardLoading;
    /// <summary>The video whose reward went to the bridge: a repeated earned-reward event pays nothing more.</summary>
    FullScreenAd? rewardReported;

    public void RequestRewardedVideo()
    {
        if (isRewardLoading) return;
        isRewardLoading = true;
        var ad = network.Load(AdFormat.Rewarded, ids.adMobRewardId);
        rewardedAd = ad;
        ad.Loaded += () =>
        {
            isRewardLoading = false;
            Log.Info("HandleRewardedAdLoaded event received");
        };
        ad.FailedToLoad += message =>
        {
            isRewardLoading = false;
            Invoke(nameof(RequestRewardedVideo), 2f);
            Log.Info("HandleOnAdFailedToLoad event received with message: " + message);
        };
        ad.Opened += () => Log.Info("HandleRewardedAdOpening event received");
        ad.FailedToShow += message =>
        {
            Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
            // The flag would otherwise stay up for good and keep every app-open ad away.
            Invoke(nameof(onRewardShown), 1f);
            Invoke(nameof(RequestRewardedVideo), 2f);
        };
        ad.EarnedReward += reward =>
        {
            Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount + " " + reward.Type);
            if (rewardReported == ad)
            {
                Log.Warning("The same reward video reported its reward again; it is paid once");
                return;
            }
            rewardReported = ad;
            AdsIAPBridge.CallBackVideoWatched();
        };
        ad.Closed += () =>
        {
            Invoke(nameof(onRewardShown), 1f);
            isRewardLoading = false;
            Invoke(nameof(RequestRewardedVideo), 2f);
            Log.Info("HandleRewardedAdClosed event received");
        };
    }

    public void onRewardShown() => isRewardShowing = false;

    /// <summary>True when a video has finished loading and has not been shown: the video buttons read this live.</summary>
    public bool IsRewardedVideoReady => !isRewardLoading && rewardedAd is { IsLoaded: true, WasShown: false };

    public void ShowRewardedVideo()
    {
        if (IsRewardedVideoReady)
        {
            isRewardShowing = true;
            network.Show(rewardedAd!);
        }
        else RequestRewardedVideo();
    }
}
