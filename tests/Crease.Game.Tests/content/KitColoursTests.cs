/*
 * Checks that the shirts in KitColours.All, leaving out the entry named Test, differ enough
 * between countries, by converting both colours to L*a*b* and taking the straight-line distance.
 * Failing pairs are gathered as text, so a failure names them.
 */
using Crease.Game.content.kits;
using Crease.Runtime.Rendering;

namespace Crease.Game.Tests.content;

public class KitColoursTests
{
    /// <summary>CIE L*a*b* distance of two colours: about 2 is the least a person sees, over 35 reads as another colour.</summary>
    static double Difference(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>
    /// Undoes the sRGB gamma, goes to XYZ scaled by the D65 white, then to L*a*b*. White (1, 1, 1)
    /// gives about (100, 0, 0).
    /// </summary>
    static (double l, double a, double b) Lab(Color c)
    {
        static double Linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        double r = Linear(c.R), g = Linear(c.G), bl = Linear(c.B);
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * bl) / 0.95047, y = 0.2126 * r + 0.7152 * g + 0.0722 * bl,
            z = (0.0193 * r + 0.1192 * g + 0.9505 * bl) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    [Fact]
    public void Every_two_countries_shirts_are_told_apart_at_a_glance()
    {
        var countries = KitColours.All.Where(k => k.Country != "Test").ToList();
        // The ordinal comparison keeps one order of each pair and drops a country paired with
        // itself, whose distance of 0 would fail.
        var close = from a in countries
                    from b in countries
                    where string.CompareOrdinal(a.Country, b.Country) < 0 && Difference(a.Shirt, b.Shirt) < 35
                    select $"{a.Country} and {b.Country}: {Difference(a.Shirt, b.Shirt):0}";
        Assert.Empty(close);
    }
}
