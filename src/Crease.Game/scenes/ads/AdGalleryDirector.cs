/*
 * Runs a fixed sequence from Update, where step selects the one condition to wait for. When it
 * holds, the card on screen is closed if there is one, and Next moves to the following step and
 * starts its action. After step 4 no case matches and the director idles.
 */
using Crease.Game.frontend;
using Crease.Game.services;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.scenes.ads;

/// <summary>Plays the ad cards and the rating prompt in turn, each held a while, so each can be looked at and photographed.</summary>
sealed class AdGalleryDirector : Behaviour
{
    const float HoldSeconds = 2.5f;

    public RatingHandler rating = null!;
    int step;
    float stepStartedAt;

    HouseAdNetwork Network => AdServicesBuilder.Network!;
    AdmobManager Manager => AdmobManager.instance!;
    float Now => Time.unscaledTime;

    public override void Update()
    {
        var show = Network.Showing;
        switch (step)
        {
            case 0 when Manager.IsInterstitialReady && Manager.IsRewardedVideoReady && Manager.ad != null:
                Next("interstitial", AdsIAPBridge.ShowInterestitial);
                break;
            // A card that may be closed after 5 s is held for 7.5 s, so it is never closed before
            // its own limit.
            case 1 when show != null && Now - stepStartedAt > HoldSeconds + show.CloseAfter:
                show.Close();
                Next("reward video", () => AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.MenuPlacement, Menu.VideoCoins));
                break;
            case 2 when show != null && show.RewardEarned && Now - stepStartedAt > show.VideoSeconds + HoldSeconds:
                show.Close();
                // The card opens 1.1 s after this step's clock starts; the next case adds the same
                // 1.1 s so the card still gets its full hold.
                Next("app-open card", () => Invoke(nameof(ShowAppOpen), 1.1f));
                break;
            case 3 when show != null && Now - stepStartedAt > HoldSeconds + 1.1f:
                show.Close();
                Next("rating prompt", rating.ShowRating);
                break;
            case 4 when Now - stepStartedAt > HoldSeconds:
                Next("four stars", () => rating.OnStarClick(4));
                break;
        }
    }

    void ShowAppOpen() => AdsIAPBridge.ShowAppOpenAd();

    void Next(string what, Action start)
    {
        // Step and clock change before the action runs, so the hold is measured from its start.
        step++;
        stepStartedAt = Now;
        Log.Info($"Ad gallery: {what} at frame {Time.frameCount}");
        start();
    }
}
