/*
 * Loads a native ad and shows it in a panel. Start initialises the network, RequestNativeAd begins
 * a load, and OnLoaded fills the widgets and swaps the loading object for the loaded one.
 * AdsIAPBridge reaches the handler through the session's instance slot.
 */
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Services.Ads;
using Crease.Runtime.UI;

namespace Crease.Game.services;

/// <summary>Fills the native-ad panel: icon, headline and body. Built and working; no screen of the game asks for it.</summary>
public sealed class NativeAdHandler : Behaviour
{
    static readonly SessionValue<NativeAdHandler?> instanceSlot = new(default(NativeAdHandler?));
    public static NativeAdHandler? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// Must be assigned before Start, which uses it without a null check.
    /// </summary>
    public IAdNetwork network = null!;
    public string nativeAdId = "";
    public NativeAd? nativeAd;
    public UiImage? AdIconTexture;
    public UiText? AdHeadline, AdDescription;
    public SceneObject? AdLoaded, AdLoading;

    public override void Awake() => instance = this;

    public override void Start() => network.Initialize(_ => { });

    public override void OnDestroy()
    {
        // Clears the slot only if it still holds this handler, so a newer one that registered in
        // Awake stays reachable.
        if (instance == this) instance = null;
    }

    public void RequestNativeAd()
    {
        var request = network.LoadNative(nativeAdId);
        request.Loaded += OnLoaded;
        request.FailedToLoad += message => Log.Info("Native ad failed to load: " + message);
    }

    void OnLoaded(NativeAd loaded)
    {
        Log.Info("Native ad loaded.");
        nativeAd = loaded;
        // Without a texture in the ad, the icon keeps its previous sprite.
        if (AdIconTexture != null && loaded.IconTexture != null) AdIconTexture.Sprite = new Sprite("NativeAdIcon", loaded.IconTexture);
        if (AdHeadline != null) AdHeadline.Text = loaded.Headline;
        if (AdDescription != null) AdDescription.Text = loaded.Body;
        // A failed registration is only logged; the panel still appears.
        if (!loaded.Register(AdIconTexture)) Log.Info("error registering icon");
        if (!loaded.Register(AdHeadline)) Log.Info("error registering headline");
        if (!loaded.Register(AdDescription)) Log.Info("error registering description");
        AdLoaded?.SetActive(true);
        AdLoading?.SetActive(false);
    }

    /// <summary>
    /// Leaves nativeAd and AdLoading untouched; the next successful load shows the panel again.
    /// </summary>
    public void Hide() => AdLoaded?.SetActive(false);
}
