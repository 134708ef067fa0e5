using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.services;

/// <summary>
/// The one ad manager of the run: loads and shows interstitials, reward videos and app-open ads,
/// keeps their loading and showing flags, spaces the interstitials by game time and hands an
/// earned reward to the bridge. Split by kind of ad: this file holds start-up and interstitials.
/// </summary>
public sealed partial class AdmobManager : Behaviour
{
    static readonly SessionValue<AdmobManager?> instanceSlot = new(default(AdmobManager?));
    public static AdmobManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public IAdNetwork network = null!;
    public AdController ids = null!;
    public NativeAdHandler? nativeAdHandler;
    public IReadOnlyList<string> testDevices = Array.Empty<string>();

    public FullScreenAd? interstitial;
    public bool isInterstitialLoading, isInterstitialIsShowing;
    /// <summary>Game time of the last interstitial attempt; the next must wait adTime after it.</summary>
    public float previousShowTime;

    public override void Awake() => instance = this;

    public override void Start() => network.Initialize(OnInitialized);

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void OnInitialized(IReadOnlyList<AdapterStatus> adapters)
    {
        foreach (var adapter in adapters)
        {
            if (!adapter.Ready)
            {
                Log.Info("Adapter: " + adapter.Name + " not ready.");
                continue;
            }
            Log.Info("Adapter: " + adapter.Name + " is initialized.");
            RequestInterstitial();
            RequestRewardedVideo();
            RequestAppOpenAd();
            network.SetTestDevices(testDevices);
        }
    }

    // ---- interstitials ----

    public void RequestInterstitial()
    {
        if (isInterstitialLoading) return;
        isInterstitialLoading = true;
        var ad = network.Load(AdFormat.Interstitial, ids.adMobInterstitialId);
        interstitial = ad;
        ad.Loaded += () =>
        {
            isInterstitialLoading = false;
            Log.Info("HandleAdLoaded event received");
        };
        ad.FailedToLoad += message =>
        {
            isInterstitialLoading = false;
            AfterInterstitial();
            Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        };
        ad.Opened += () => Log.Info("HandleAdOpened event received");
        ad.Closed += () =>
        {
            isInterstitialLoading = false;
            AfterInterstitial();
            Log.Info("HandleAdClosed event received");
        };
        // Without this the showing flag would stay up for good and no app-open ad could follow.
        ad.FailedToShow += message =>
        {
            AfterInterstitial();
            Log.Info("HandleAdFailedToShow event received with message: " + message);
        };
    }

    void AfterInterstitial()
    {
        Invoke(nameof(RequestInterstitial), 1f);
        Invoke(nameof(onInsterstitialShown), 1f);
    }

    public void onInsterstitialShown() => isInterstitialIsShowing = false;

    /// <summary>True when the interstitial in hand has loaded and has not been shown.</summary>
    public bool IsInterstitialReady => !isInterstitialLoading && interstitial is { IsLoaded: true, WasShown: false };

    public void ShowInterstitial()
    {
        float clock = Time.time;
        if (!(clock > previousShowTime + ids.adTime)) return;
        previousShowTime = clock;
        Log.Info("previousShowTime" + clock);
        if (IsInterstitialReady)
        {
            isInterstitialIsShowing = true;
            network.Show(interstitial!);
        }
        else RequestInterstitial();
    }
}
