namespace Crease.Runtime.Services.Ads;

/// <summary>What a watched reward video grants, as the network reports it.</summary>
public readonly record struct AdReward(double Amount, string Type);
