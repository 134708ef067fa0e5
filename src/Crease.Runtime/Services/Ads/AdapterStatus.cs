namespace Crease.Runtime.Services.Ads;

/// <summary>One mediation adapter in the network's start-up report.</summary>
public readonly record struct AdapterStatus(string Name, bool Ready);
