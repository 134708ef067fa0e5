namespace Crease.Runtime.Services.Ads;

/// <summary>What an impression earned, in millionths of the currency.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);
