using Crease.Runtime.Logging;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.services;

// The app-open ad, shown when the app comes back.
public sealed partial class AdmobManager
{
    public FullScreenAd? ad;
    public bool isShowingAd;
    /// <summary>Real time the last app-open card showed; the next waits adTime after it.</summary>
    float appOpenShownAt = float.NegativeInfinity;

    public void RequestAppOpenAd()
    {
        Log.Info("App open ad requested");
        var loading = network.Load(AdFormat.AppOpen, ids.appOpenId);
        loading.Loaded += () => ad = loading;
        loading.FailedToLoad += message =>
        {
            Log.Info(string.Format("Failed to load the ad. (reason: {0})", message));
            // Asked again like the other kinds, or one failure would end app-open ads for the run.
            Invoke(nameof(RequestAppOpenAd), 1f);
        };
    }

    public void ShowAppOpenAd()
    {
        Log.Info("*** isInterstitialIsShowing on app open ad " + isInterstitialIsShowing);
        Log.Info("*** isRewardShowing on app open ad " + isRewardShowing);
        Log.Info("*** 1 IsAdAvailable " + (ad != null));
        Log.Info("*** 2 isShowingAd " + isShowingAd);
        Log.Info("*** 3 isInterstitialIsShowing " + isInterstitialIsShowing);
        Log.Info("*** 4 isRewardShowing " + isRewardShowing);
        if (ad == null || isShowingAd || isInterstitialIsShowing || isRewardShowing || network.IsShowing) return;
        if (Time.unscaledTime - appOpenShownAt < ids.adTime)
        {
            Log.Info($"No app-open card: the last was less than {ids.adTime} s ago");
            return;
        }

        var shown = ad;
        // A paused match stays paused behind the card: give back the time scale it found.
        float timeScaleFound = Time.timeScale;
        shown.Closed += () =>
        {
            Time.timeScale = timeScaleFound;
            Log.Info("Closed app open ad");
            ad = null;
            isShowingAd = false;
            Invoke(nameof(RequestAppOpenAd), 1f);
        };
        shown.FailedToShow += message =>
        {
            Time.timeScale = timeScaleFound;
            Log.Info(string.Format("Failed to present the ad (reason: {0})", message));
            ad = null;
            Invoke(nameof(RequestAppOpenAd), 1f);
        };
        shown.Opened += () =>
        {
            Log.Info("Displayed app open ad");
            isShowingAd = true;
            appOpenShownAt = Time.unscaledTime;
        };
        shown.Impression += () => Log.Info("Recorded ad impression");
        shown.Paid += value => Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
        network.Show(shown);
        Log.Info("@@@Showing app open ad");
    }
}
