/*
 * Keeps one player model on view: ShowPlayer hides the models of every entry in teamPrefabs, looks
 * up the country's entry, picks the model for the player type and dresses it in that country's
 * kit.
 */
using Crease.Runtime.Hosting;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.frontend;

/// <summary>Shows one player model of a country in its kit (the menu's statistics page).</summary>
public sealed class TeamPrefabManager : Behaviour
{
    static readonly SessionValue<TeamPrefabManager?> instanceSlot = new(default(TeamPrefabManager?));
    public static TeamPrefabManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public List<TeamPrefabs> teamPrefabs = new();
    /// <summary>The entry last shown.</summary>
    public TeamPrefabs? temPrefab;

    /// <summary>
    /// The last manager to start takes the slot; nothing here clears it.
    /// </summary>
    public override void Start() => instance = this;

    public void DisableAllPrefabs()
    {
        foreach (var entry in teamPrefabs)
            foreach (var model in entry.Models) model.SetActive(false);
    }

    /// <summary>
    /// Exact, case-sensitive match; the first of duplicate entries wins, and no match gives null.
    /// </summary>
    public TeamPrefabs? GetTeamPrefabOf(string countryName) => teamPrefabs.FirstOrDefault(t => t.countryName == countryName);

    public void ShowPlayer(playerType type, string countryName)
    {
        // Hiding comes first, so an unknown country or unmapped type leaves no model showing
        // instead of the previous one.
        DisableAllPrefabs();
        // Overwritten even when the lookup fails, so temPrefab is null after an unknown country.
        temPrefab = GetTeamPrefabOf(countryName);
        if (temPrefab == null) { Log.Warning($"No player models for {countryName}"); return; }
        var model = type switch
        {
            playerType.bowler => temPrefab.bowler,
            playerType.batsman => temPrefab.batsMan,
            playerType.both => temPrefab.batsMan2,
            playerType.keeper => temPrefab.keeper,
            _ => null,
        };
        if (model == null) return;
        model.SetActive(true);
        // A model without a SkinController still shows, undressed by this call.
        model.GetComponentInChildren<SkinController>()?.SetDressOf(countryName);
    }
}
