using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>Captain models by country (VS page, result page).</summary>
public sealed class CaptainPrefabs : Behaviour
{
    public List<CaptainList> captains = new();

    /// <summary>Shows and dresses the country's captain; other captains are left as they are.</summary>
    public void ShowCaptain(string countryName)
    {
        foreach (var entry in captains)
        {
            if (entry.countryName != countryName || entry.captain == null) continue;
            entry.captain.SetActive(true);
            entry.captain.GetComponentInChildren<SkinController>()?.SetDressOf(countryName);
        }
    }
}
