/*
 * Turns a command-line share into the house ads' fault rate: the option's parser refuses bad
 * input, and Apply puts an accepted value into AdSettings.Current.
 */
using System.CommandLine;
using Crease.Game.services;

namespace Crease.Desktop;

/// <summary>--ad-faults: the share of house-ad loads and shows that fail, to try the failure paths by hand.</summary>
static class AdFaultOption
{
    public static Option<double> Create()
    {
        var option = new Option<double>("--ad-faults") { Description = "Share of ad loads and shows that fail, 0 to 1 (to try the failure paths)" };
        option.CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // Invariant culture makes "0.25" read alike on every machine; NaN parses but fails
            // both comparisons, so it is refused too.
            if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= 0 && v <= 1) return v;
            r.AddError($"--ad-faults takes a share from 0 to 1, not '{text}'");
            return 0;
        };
        return option;
    }

    public static void Apply(double rate)
    {
        // A rate of 0 leaves the settings untouched; otherwise only FaultRate changes in the
        // copies.
        if (rate > 0) AdSettings.Current = AdSettings.Current with { HouseAds = AdSettings.Current.HouseAds with { FaultRate = rate } };
    }
}
