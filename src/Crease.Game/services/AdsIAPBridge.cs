using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.services;

/// <summary>
/// The scenes' only way to the ads. The static operations forward to the ad manager and do
/// nothing without one; an earned reward is routed by placement to the page that asked for it.
/// One instance in the layout is the app's pause watcher: it shows an app-open ad on return.
/// </summary>
public sealed class AdsIAPBridge : Behaviour
{
    /// <summary>Placements of reward videos: who asked.</summary>
    public const int MenuPlacement = 1, TournamentPlacement = 2, BetweenMatchesPlacement = 3;

    /// <summary>The placement of the pending reward video; 0 once its reward has been routed.</summary>
    static readonly SessionValue<int> rewardTypeSlot = new(0);
    public static int rewardType { get => rewardTypeSlot.Value; set => rewardTypeSlot.Value = value; }
    /// <summary>The coins the asking page pays for the pending video: the video's card says so.</summary>
    static readonly SessionValue<long> coinsOnOffer = new(0L);
    public static long CoinsOnOffer { get => coinsOnOffer.Value; private set => coinsOnOffer.Value = value; }

    static AdmobManager? Manager => AdmobManager.instance.IsAlive() ? AdmobManager.instance : null;

    public static void ShowInterestitial() => Manager?.ShowInterstitial();

    /// <param name="count">The placement: the page that asked, and pays.</param>
    /// <param name="coins">What that page pays when the video is watched to its end.</param>
    public static void ShowRewardVideo(int count, long coins)
    {
        var manager = Manager;
        if (manager == null) { Log.Info($"No reward video: the ads are not running (placement {count})"); return; }
        rewardType = count;
        CoinsOnOffer = coins;
        manager.ShowRewardedVideo();
    }

    /// <summary>True when a reward video could be shown now.</summary>
    public static bool IsRewardVideoReady => Manager?.IsRewardedVideoReady ?? false;

    public static void CallBackVideoWatched()
    {
        int placement = rewardType;
        // A second report for the same ask must not pay again.
        rewardType = 0;
        switch (placement)
        {
            case MenuPlacement when Menu.instance.IsAlive(): Menu.instance.OnCallBackVideo(); break;
            case TournamentPlacement when TournamentWin.instance.IsAlive(): TournamentWin.instance.OnCallBackVideo(); break;
            case BetweenMatchesPlacement when OtherPages.instance.IsAlive(): OtherPages.instance.OnCallBackVideo(); break;
            case MenuPlacement or TournamentPlacement or BetweenMatchesPlacement:
                Log.Warning($"A reward video was watched for placement {placement}, but the page that asked for it is gone: nothing is paid");
                break;
            default:
                Log.Warning($"A reward video was watched with no pending placement ({placement}): nothing is paid");
                break;
        }
    }

    public static void ShowAppOpenAd() => Manager?.ShowAppOpenAd();
    public static void ShowBanner() => Manager?.ShowBanner();
    public static void HideBanner() => Manager?.HideBanner();
    public static void ShowMediumBanner() => Manager?.showMediumBanner();
    public static void HideMediumBanner() => Manager?.HideMediumBanner();
    public static void ShowNativeAd() => (NativeAdHandler.instance.IsAlive() ? NativeAdHandler.instance : null)?.RequestNativeAd();
    public static void HideNativeAd() => (NativeAdHandler.instance.IsAlive() ? NativeAdHandler.instance : null)?.Hide();

    // ---- the pause watcher ----

    /// <summary>Real seconds the window must have been away before a welcome card greets the player.</summary>
    public const float AwayBeforeWelcome = 30f;

    /// <summary>Real time the window went away; below zero while it is here.</summary>
    float awaySince = -1f;

    public override void Start() => Engine.ApplicationPause += OnApplicationPause;

    public override void OnDestroy() => Engine.ApplicationPause -= OnApplicationPause;

    void OnApplicationPause(bool paused)
    {
        Log.Info("On Application Pause " + paused);
        float now = Time.unscaledTime;
        if (paused)
        {
            awaySince = now;
            return;
        }
        // On a desktop the focus comes and goes all the time: only a real absence earns a welcome.
        float away = awaySince < 0f ? 0f : now - awaySince;
        awaySince = -1f;
        if (away < AwayBeforeWelcome) return;
        // A delivery in play (a match that did not pause itself) is never covered.
        if (GameManager.instance.IsAlive() && Time.timeScale != 0f)
        {
            Log.Info("Back during a delivery in play: no app-open card");
            return;
        }
        ShowAppOpenAd();
    }
}
