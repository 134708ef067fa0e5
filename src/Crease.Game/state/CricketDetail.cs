namespace Crease.Game.state;

/// <summary>The roster: every country in roster order. The root of the roster file.</summary>
public class CricketDetail
{
    public List<CountryDetail> countryAndPlayer = new();
}
