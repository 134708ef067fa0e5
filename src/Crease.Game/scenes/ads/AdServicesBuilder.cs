using System.Numerics;
using Crease.Game.scenes.gamestart;
using Crease.Game.services;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.ads;

/// <summary>
/// The ad objects that live for the whole run: the ad controller with the manager, the native
/// handler and the pause watcher under it, and the house network's screen over every scene.
/// </summary>
public static class AdServicesBuilder
{
    /// <summary>Builds them once a run; a second call finds them alive and returns the same controller.</summary>
    public static AdController Build(bool opensMenu)
    {
        if (AdController.instance.IsAlive()) return AdController.instance!;
        var settings = AdSettings.Current;
        var network = new HouseAdNetwork(settings.HouseAds);
        var root = new SceneObject("AdController");
        root.Engine.AddFrameService(network);
        var controller = root.AddComponent(new AdController
        {
            appOpenId = settings.AppOpenId,
            adMobInterstitialId = settings.InterstitialId,
            adMobBannerId = settings.BannerId,
            adMobRewardId = settings.RewardId,
            nativeAdId = settings.NativeAdId,
            adTime = settings.AdTime,
            opensMenu = opensMenu,
        });

        var screen = PageUi.Canvas("HouseAdCanvas", HouseAdOverlay.SortOrder);
        screen.AddComponent(new HouseAdOverlay { network = network });
        var native = BuildNativePanel(screen, network, settings.NativeAdId);

        new SceneObject("AdmobManager", root).AddComponent(new AdmobManager
        {
            network = network, ids = controller, nativeAdHandler = native, testDevices = settings.TestDevices,
        });
        new SceneObject("PauseWatcher", root).AddComponent<AdsIAPBridge>();
        return controller;
    }

    /// <summary>The network behind the running ad objects, or none.</summary>
    public static HouseAdNetwork? Network =>
        AdmobManager.instance.IsAlive() ? AdmobManager.instance.network as HouseAdNetwork : null;

    static NativeAdHandler BuildNativePanel(SceneObject screen, IAdNetwork network, string unitId)
    {
        var holder = PageUi.Group(screen, "NativeAd", new(-440, -250), new(360, 120));
        var loaded = PageUi.Panel(holder, "AdLoaded", Vector2.Zero, new(360, 120), Palette.CardTop.WithAlpha(1f), radius: 14f,
            outline: Palette.CardEdge).Owner;
        var icon = PageUi.Picture(loaded, "Icon", new(-130, 0), new(80, 80));
        var headline = PageUi.Label(loaded, "Headline", "", new(45, 26), new(250, 30), 18f, Palette.Gold, TextAlign.Left, bold: true);
        var body = PageUi.Label(loaded, "Body", "", new(45, -18), new(250, 56), 14f, Color.White, TextAlign.Left);
        var loading = PageUi.Label(holder, "AdLoading", "", Vector2.Zero, new(360, 30), 16f, Palette.Muted).Owner;
        // Both parts start inactive, so the panel shows nothing until one is switched on. The
        // handler sits on the holder, which is left active here.
        loaded.SetActive(false);
        loading.SetActive(false);
        return holder.AddComponent(new NativeAdHandler
        {
            network = network, nativeAdId = unitId, AdIconTexture = icon, AdHeadline = headline, AdDescription = body,
            AdLoaded = loaded, AdLoading = loading,
        });
    }
}
