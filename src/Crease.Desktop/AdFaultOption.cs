using System.CommandLine;
using Crease.Game.services;

namespace Crease.Desktop;

/// <summary>--ad-faults: the share of house-ad loads and shows that fail, to try the failure paths by hand.</summary>
static class AdFaultOption
{
    public static Option<double> Create()
    {
        var option = new Option<double>("--ad-faults") { Description = "Share of ad loads and shows that fail, 0 to 1 (to try the failure paths)" };
        option.Validators.Add(r =>
        {
            double v = r.GetValueOrDefault<double>();
            if (!(v >= 0 && v <= 1)) r.AddError("--ad-faults must be between 0 and 1");
        });
        return option;
    }

    public static void Apply(double rate)
    {
        if (rate > 0) AdSettings.Current = AdSettings.Current with { HouseAds = AdSettings.Current.HouseAds with { FaultRate = rate } };
    }
}
