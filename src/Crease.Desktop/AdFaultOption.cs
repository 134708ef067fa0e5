using System.CommandLine;
using Crease.Desktop.Options;
using Crease.Game.services;

namespace Crease.Desktop;

/// <summary>--ad-faults: the share of house-ad loads and shows that fail, to try the failure paths by hand.</summary>
static class AdFaultOption
{
    public static Option<double> Create() => new("--ad-faults")
    {
        Description = "Share of ad loads and shows that fail, 0 to 1 (to try the failure paths)",
        CustomParser = r => OptionValues.Number(r, 0, 1),
    };

    public static void Apply(double rate)
    {
        // A rate of 0 leaves the settings untouched; otherwise only FaultRate changes in the
        // copies.
        if (rate > 0) AdSettings.Current = AdSettings.Current with { HouseAds = AdSettings.Current.HouseAds with { FaultRate = rate } };
    }
}
