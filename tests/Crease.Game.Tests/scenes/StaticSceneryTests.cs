/*
 * Merges the static scenery of the match and menu scenes and checks that nothing was lost on the
 * way. MergeAndCheck merges each holder and compares vertices, leftover parts and colliders;
 * AssertShownWithTheme then looks for the merged meshes under each theme, so it depends on the
 * merge having run first.
 */
using Crease.Game.state;
using Crease.Game.Tests.frontend.menu;
using Crease.Game.Tests.match;
using Crease.Runtime.Hosting;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.scenes;

public class StaticSceneryTests
{
    /// <summary>
    /// A box has 6 faces of 4 corners each, 24 in all, as corners are not shared between faces.
    /// Other kinds count as 0, which keeps them out of the tally of parts still drawn alone.
    /// </summary>
    static int Vertices(Mesh mesh) => mesh.Kind switch { PrimitiveKind.Box => 24, PrimitiveKind.Plane => 4, _ => 0 };

    /// <summary>Merges every holder as the window does on drawing it, and checks the parts went into the holders' meshes whole.</summary>
    static void MergeAndCheck(Engine engine, int holdersExpected)
    {
        var holders = engine.Scenes.FindAll<StaticScenery>().ToList();
        Assert.Equal(holdersExpected, holders.Count);
        int colliders = engine.Scenes.FindAll<BoxCollider>().Count();
        foreach (var holder in holders)
        {
            holder.Merge();
            var renderers = holder.Owner.GetComponentsInChildren<MeshRenderer>().ToList();
            var merged = renderers.Where(r => r.Owner.Parent == holder.Owner && r.Owner.Name.StartsWith("Merged", StringComparison.Ordinal)).ToList();
            // A part that went into a merged mesh has its renderer switched off, so disabled
            // renderers are the merge's sources.
            var parts = renderers.Where(r => !r.Enabled).ToList();
            Assert.NotEmpty(merged);
            // Two boxes and a plane, for example, must leave 24 + 24 + 4 = 52 vertices in the
            // merged meshes; fewer means a part was dropped, more that one went in twice.
            Assert.Equal(parts.Sum(p => Vertices(p.Mesh)), merged.Sum(m => m.Mesh.Vertices.Length));
            // Only what stands alone in its material and side of the ground (a textured pitch, a roof by the open ends) is still drawn on its own.
            int alone = renderers.Count(r => r.Enabled && Vertices(r.Mesh) > 0);
            Assert.True(alone <= 8, $"{holder.Owner.Name}: {alone} parts drawn on their own, {parts.Count} merged");
        }
        // Merging may only change what is drawn. A lost collider would let the ball or a player
        // pass through scenery that is still visible.
        Assert.Equal(colliders, engine.Scenes.FindAll<BoxCollider>().Count());
    }

    static void AssertShownWithTheme(int stadium, SceneObject[][] themes)
    {
        for (int t = 0; t < themes.Length; t++)
        {
            var merged = themes[t][0].Children.Where(c => c.Name.StartsWith("Merged", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(merged);
            // Themes are indexed from 0 and stadiums from 1, so stadium 2 must show only the
            // meshes under themes[1].
            Assert.All(merged, m => Assert.Equal(t + 1 == stadium, m.ActiveInHierarchy));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_matchs_scenery_is_drawn_merged_keeps_its_colliders_and_shows_only_the_chosen_stadium(int stadium)
    {
        using var rig = new GameSceneRig(tossBat: true, () => GameData.SetCurrentStadium(stadium));
        MergeAndCheck(rig.Host.Engine, holdersExpected: 4);
        var gm = rig.Gm;
        AssertShownWithTheme(stadium, new[] { gm.theme1Stuff, gm.theme2Stuff, gm.theme3Stuff });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_menus_ground_is_drawn_merged_and_its_theme_shows_only_the_chosen_stadium(int stadium)
    {
        using var h = new MenuHarness(coins: 9000);
        MergeAndCheck(h.Host.Engine, holdersExpected: 4);
        // The stadium is picked after the merge, so the merged meshes must follow a later theme
        // switch as the separate parts would.
        h.Walk("play", "quick", "teams", "stadium" + stadium);
        AssertShownWithTheme(stadium, new[] { h.Menu.theme1Stuff, h.Menu.theme2Stuff, h.Menu.theme3Stuff });
    }
}
