namespace Crease.Game.state;

/// <summary>
/// How a requested name finds its kit entry: equal ignoring case, or a case-sensitive part of
/// the entry's name ("Ind" finds "India", "ind" does not). The first match in order wins.
/// </summary>
public static class KitRule
{
    public static bool Matches(string? entryCountry, string? requested)
    {
        if (entryCountry == null || requested == null) return false;
        return entryCountry.ToLowerInvariant() == requested.ToLowerInvariant()
            || entryCountry.Contains(requested, StringComparison.Ordinal);
    }

    public static DressData? Find(IEnumerable<DressData> kits, string? requested)
    {
        foreach (var kit in kits)
            if (kit != null && Matches(kit.country, requested)) return kit;
        return null;
    }
}
