/*
 * Manages two independent banners, a standard one at the top and a medium one at the bottom left,
 * both loaded with the same unit identifier. The show methods load a banner on first use and reuse
 * it after that.
 */
using Crease.Runtime.Logging;
using Crease.Runtime.Services.Ads;

namespace Crease.Game.services;

// Banners: built for completeness; no screen of the game asks for one.
public sealed partial class AdmobManager
{
    public BannerAd? bannerView, adMediumBanner;

    public void RequestBanner()
    {
        bannerView = network.LoadBanner(ids.adMobBannerId, BannerSize.Standard, BannerPosition.Top);
        bannerView.Loaded += () => Log.Info("HandleAdLoaded event received");
        bannerView.Opened += () => Log.Info("HandleAdOpened event received");
        bannerView.Closed += () => Log.Info("HandleAdClosed event received");
    }

    public void ShowBanner()
    {
        if (bannerView != null) bannerView.Show();
        else RequestBanner();
    }

    /// <summary>
    /// Hiding keeps the view, so a later ShowBanner brings back the same one without a new load.
    /// </summary>
    public void HideBanner() => bannerView?.Hide();

    public void RequestMediumBannerAds() =>
        adMediumBanner = network.LoadBanner(ids.adMobBannerId, BannerSize.MediumRectangle, BannerPosition.BottomLeft);

    public void showMediumBanner()
    {
        if (adMediumBanner != null) adMediumBanner.Show();
        else RequestMediumBannerAds();
    }

    public void HideMediumBanner() => adMediumBanner?.Hide();

    public void DestroyMediumBanner()
    {
        adMediumBanner?.Destroy();
        // Cleared so that the next showMediumBanner requests a new banner instead of showing a
        // destroyed one.
        adMediumBanner = null;
    }
}
