/*
 * Compares the texture offsets of the crowd's materials before and after some running time, first
 * in the stadium the scene started with and then after switching the theme away and back.
 */
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Game.Tests.match;
using Crease.Runtime.Rendering;

namespace Crease.Game.Tests.scenes;

public class CrowdMotionTests
{
    /// <summary>
    /// Inactive objects are left out, so a crowd belonging to a hidden stadium cannot stand in for
    /// the one on show.
    /// </summary>
    static List<Vector2> Offsets(GameSceneRig rig) =>
        rig.Host.Engine.Scenes.FindAll<UVAnimation>().Where(u => u.Owner.ActiveInHierarchy)
            .Select(u => u.Owner.GetComponent<MeshRenderer>()!.Material.MainTextureOffset).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_crowd_moves_in_every_stadium_and_after_a_theme_change(int stadium)
    {
        using var rig = new GameSceneRig(tossBat: true, () => GameData.SetCurrentStadium(stadium));
        Assert.NotEmpty(Offsets(rig));
        var before = Offsets(rig);
        rig.Host.RunSeconds(1.5f);
        Assert.NotEqual(before, Offsets(rig));

        // Picks a different stadium in each case: 1 gives 2, 2 gives 3, 3 gives 1.
        GameData.SetCurrentStadium(stadium % 3 + 1);
        rig.Gm.SetTheme();
        GameData.SetCurrentStadium(stadium);
        rig.Gm.SetTheme();
        rig.Host.RunSeconds(0.2f);
        before = Offsets(rig);
        rig.Host.RunSeconds(1.5f);
        Assert.NotEqual(before, Offsets(rig));
    }
}
