namespace Crease.Game.state;

/// <summary>One country and its players in sheet order.</summary>
public class CountryDetail
{
    public string? countryName;
    public List<PlayerDetail> players = new();
}
