/*
 * Requests a native ad through the bridge, waits up to 3 s for its load, and checks that the panel
 * shows the house network's headline and is switched off again by the hide call.
 */
using Crease.Game.services;

namespace Crease.Game.Tests.services;

public sealed class NativeAdTests
{
    [Fact]
    public void A_native_ad_fills_its_panel_and_hides_again()
    {
        using var ads = new AdsHarness();
        AdsIAPBridge.ShowNativeAd();
        var native = NativeAdHandler.instance!;
        Assert.True(ads.Host.RunUntil(() => native.nativeAd != null, 3f));
        Assert.True(native.AdLoaded!.ActiveSelf);
        Assert.Equal(ads.Network.Settings.NativeHeadline, native.AdHeadline!.Text);
        Assert.True(ads.Logged.Contains("Native ad loaded."));
        AdsIAPBridge.HideNativeAd();
        Assert.False(native.AdLoaded.ActiveSelf);
    }
}
