/*
 * Names the banner sizes a caller can pick in LoadBanner.
 */
namespace Crease.Runtime.Services.Ads;

public enum BannerSize { Standard, MediumRectangle }
