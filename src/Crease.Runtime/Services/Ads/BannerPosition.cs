/*
 * Names the screen places a caller can pick in LoadBanner.
 */
namespace Crease.Runtime.Services.Ads;

public enum BannerPosition { Top, BottomLeft }
