namespace Crease.Runtime.Services.Ads;

/// <summary>The full-screen kinds of ad.</summary>
public enum AdFormat { Interstitial, Rewarded, AppOpen }
