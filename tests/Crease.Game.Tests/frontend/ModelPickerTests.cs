/*
 * Checks which figure the model pickers switch on and whether its skin gets the right country.
 * Figure builds inactive walkers with a SkinController, the tests put them into a TeamPrefabs
 * entry or a captain list, and the picker is then called with a role or a country name. The two
 * pickers differ on purpose in the expectations: ShowPlayer leaves at most one model of the entry
 * active, while ShowCaptain does not touch the other captains.
 */
using Crease.Game.content.figures;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.frontend;

public class ModelPickerTests
{
    static SceneObject Figure(string name)
    {
        var f = Figures.CreateWalker(name);
        f.AddComponent(new SkinController { addIt = true });
        f.SetActive(false);
        return f;
    }

    /// <summary>
    /// The value 9 matches no role, so the expected name is null: no model may stay visible.
    /// </summary>
    [Theory]
    [InlineData(playerType.bowler, "bowler")]
    [InlineData(playerType.batsman, "batsMan")]
    [InlineData(playerType.both, "batsMan2")]
    [InlineData(playerType.keeper, "keeper")]
    [InlineData((playerType)9, null)]
    public void ShowPlayer_shows_the_one_model_of_the_role_in_the_countrys_kit(playerType type, string? shown)
    {
        using var h = new PagesHarness();
        var entry = new TeamPrefabs
        {
            countryName = h.You, batsMan = Figure("batsMan"), bowler = Figure("bowler"), keeper = Figure("keeper"),
            fielderbowler = Figure("fielderbowler"), fielderbowler2 = Figure("fielderbowler2"), batsMan2 = Figure("batsMan2"),
        };
        var manager = new SceneObject("Models").AddComponent<TeamPrefabManager>();
        manager.teamPrefabs.Add(entry);
        // The keeper starts out visible, so the other roles pass just when ShowPlayer also hides
        // what was showing before.
        entry.keeper!.SetActive(true);
        h.Host.Frame();

        manager.ShowPlayer(type, h.You);

        Assert.Same(entry, manager.temPrefab);
        // SingleOrDefault throws if two models are active, so this also proves that no second one
        // is left on.
        Assert.Equal(shown, entry.Models.SingleOrDefault(m => m.ActiveSelf)?.Name);
        if (shown != null) Assert.Equal(h.You, entry.Models.Single(m => m.ActiveSelf).GetComponent<SkinController>()!.countryCode);
        // The country lookup is case-sensitive: the lower-cased name finds no entry.
        Assert.Null(manager.GetTeamPrefabOf(h.You.ToLowerInvariant()));
    }

    [Fact]
    public void ShowCaptain_shows_the_countrys_captain_and_leaves_the_others_alone()
    {
        using var h = new PagesHarness();
        var slot = new SceneObject("Captains").AddComponent<CaptainPrefabs>();
        var yours = Figure("yours");
        var theirs = Figure("theirs");
        // The other captain is made visible first; otherwise the last assertion could not tell
        // "left alone" from "hidden".
        theirs.SetActive(true);
        slot.captains.Add(new CaptainList { countryName = h.You, captain = yours });
        slot.captains.Add(new CaptainList { countryName = h.Opp, captain = theirs });
        h.Host.Frame();

        slot.ShowCaptain(h.You);

        Assert.True(yours.ActiveSelf);
        Assert.Equal(h.You, yours.GetComponent<SkinController>()!.countryCode);
        Assert.True(theirs.ActiveSelf);
    }
}
