/*
 * Covers the life of scenes and of the objects in them: loading by name or index, what survives a
 * load, destruction, parent transforms, and lookup by path or type. Loads and destructions are
 * requests that take effect at the end of a frame, so the tests ask, check that nothing has
 * changed yet, run a frame and check again. Recorder components journal their steps, which shows
 * whether an object is still being run.
 */
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Filled by scene A's builder in the first test and read there after scene B has replaced it.
    /// </summary>
    static Recorder? kept;

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_only_kept_alive_objects()
    {
        Recorder plain = null!;
        var builds = 0;
        var host = Hosts.WithScenes(
            ("A", () =>
            {
                plain = new SceneObject("plain").AddComponent<Recorder>();
                var k = new SceneObject("kept");
                new SceneObject("child", k);
                kept = k.AddComponent<Recorder>();
                // Only the parent is marked; its child has to survive the load along with it.
                k.Scenes.DontDestroyOnLoad(k);
            }),
            ("B", () => builds++));
        host.Frame();
        host.Engine.Scenes.LoadScene("B");
        // The load is merely queued at this point, so the old scene and its objects are still in
        // place.
        Assert.True(plain.IsAlive());
        Assert.Equal("A", host.Engine.Scenes.ActiveSceneName);
        host.Frame();
        Assert.Equal("B", host.Engine.Scenes.ActiveSceneName);
        // The builder runs when the scene is loaded, not when it is registered, and runs once for
        // one load.
        Assert.Equal(1, builds);
        Assert.False(plain.IsAlive());
        Assert.Contains("r.OnDestroy", plain.Journal);
        Assert.True(kept.IsAlive());
        Assert.NotNull(kept.Owner.Find("child"));
        // Surviving is not enough: the kept object must also go on being updated in the new scene.
        host.Frame();
        Assert.Contains("r.Update", kept.Journal);
    }

    [Fact]
    public void The_load_count_moves_when_the_same_scene_is_built_again_and_not_for_a_refused_load()
    {
        var host = Hosts.WithScenes(("Over", () => { }));
        host.Engine.Scenes.LoadSceneNow("Over");
        // Read after a load that needs no frame, so the checks compare against this baseline and
        // not against a fixed count.
        int first = host.Engine.Scenes.LoadCount;
        host.Engine.Scenes.LoadScene("Over");
        host.Frame();
        Assert.Equal(first + 1, host.Engine.Scenes.LoadCount);
        host.ExpectError("Scene 'Nowhere' is not registered");
        host.Engine.Scenes.LoadScene("Nowhere");
        host.Frame();
        // Still one above the baseline: the reload counted, the refused name did not.
        Assert.Equal(first + 1, host.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void Load_by_build_index_and_unknown_names_are_refused_with_a_log_line()
    {
        var host = Hosts.WithScenes(("Zero", () => { }), ("One", () => { }));
        // Build indices follow the order of registration from zero, so 1 is "One" and 7 lies past
        // the end.
        host.Engine.Scenes.LoadScene(1);
        host.Frame();
        Assert.Equal("One", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(1, host.Engine.Scenes.ActiveSceneIndex);
        host.ExpectError("Scene 'Nowhere' is not registered");
        host.ExpectError("No scene at build index 7");
        host.Engine.Scenes.LoadScene("Nowhere");
        host.Engine.Scenes.LoadScene(7);
        host.Frame();
        // Both refusals leave the active scene as it was.
        Assert.Equal("One", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Destroyed_components_and_objects_read_as_none()
    {
        SceneObject o = null!;
        var host = Hosts.WithScenes(("S", () => o = new SceneObject("o")));
        var r = o.AddComponent<Recorder>();
        SceneObject child = new("c", o);
        Assert.True(r.IsAlive());
        Behaviour.Destroy(o);
        Assert.True(r.IsAlive()); // destroy happens at the end of the frame
        host.Frame();
        Assert.False(r.IsAlive());
        // Only the parent was destroyed; the child goes with it.
        Assert.False(child.IsAlive());
        // IsAlive can be called on null and answers false, so callers need no separate null check.
        Assert.False(((Recorder?)null).IsAlive());
    }

    [Fact]
    public void World_transform_follows_the_parent()
    {
        SceneObject parent = null!, child = null!;
        Hosts.WithScenes(("S", () =>
        {
            parent = new SceneObject("p") { LocalPosition = new(10, 0, 0) };
            parent.LocalRotation = Crease.Runtime.Mathematics.MathX.Euler(0, 90, 0);
            child = new SceneObject("c", parent) { LocalPosition = new(0, 0, 1) };
        }));
        // +90° about y turns local +z toward +x.
        Assert.Equal(11f, child.Position.X, 4);
        Assert.Equal(0f, child.Position.Z, 4);
        // Writing the world position converts it back through the parent: the offset from (10, 0,
        // 0) is (0, 0, -2), which the parent's quarter turn makes (2, 0, 0) locally.
        child.Position = new(10, 0, -2);
        Assert.Equal(2f, child.LocalPosition.X, 4); // local +x points along world -z
        Assert.Equal("p/c", child.Path);
        Assert.Same(child, parent.Find("c"));
    }

    /// <summary>
    /// The path starts below the object searched and each part must match a whole child name. "Arm"
    /// alone fails because it is a grandchild, "Ar" and "ArmL" because the match is exact, and a
    /// trailing slash or an empty path finds nothing.
    /// </summary>
    [Theory]
    [InlineData("D_Player", "D_Player")]
    [InlineData("D_Player/Arm", "Arm")]
    [InlineData("D_Player/Arm/Hand", "Hand")]
    [InlineData("D_Player/ArmL", null)]
    [InlineData("D_Player/Ar", null)]
    [InlineData("D_Player/Arm/", null)]
    [InlineData("Arm", null)]
    [InlineData("", null)]
    public void Find_walks_a_path_of_child_names_and_passes_over_a_destroyed_namesake(string path, string? found)
    {
        SceneObject root = null!, hand = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            root = new SceneObject("Figure");
            var player = new SceneObject("D_Player", root);
            // Made before the live "Arm" and given a "Hand" of its own, so a search that entered
            // the destroyed one would come back with the wrong hand.
            var stale = new SceneObject("Arm", player);
            new SceneObject("Hand", stale);
            hand = new SceneObject("Hand", new SceneObject("Arm", player));
            Behaviour.Destroy(stale);
        }));
        // The destruction takes effect in this frame; before it, the stale arm would still count
        // as live.
        host.Frame();
        var hit = root.Find(path);
        Assert.Equal(found, hit?.Name);
        if (found == "Hand") Assert.Same(hand, hit);
    }

    [Fact]
    public void The_first_found_is_the_earliest_made_live_one_on_an_active_object()
    {
        Recorder destroyed = null!, hidden = null!, second = null!, third = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            destroyed = new SceneObject("destroyed").AddComponent(new Recorder { Label = "destroyed" });
            var parent = new SceneObject("hidden parent");
            hidden = new SceneObject("hidden", parent).AddComponent(new Recorder { Label = "hidden" });
            parent.SetActive(false);
            var both = new SceneObject("both");
            second = both.AddComponent(new Recorder { Label = "second" });
            third = both.AddComponent(new Recorder { Label = "third" });
        }));
        Behaviour.Destroy(destroyed);
        host.Frame();
        var scenes = host.Engine.Scenes;
        // "destroyed" and "hidden" were both made earlier but are passed over, one as dead and one
        // as inactive. Of two components on the same object, the one added first wins.
        Assert.Same(second, scenes.FindFirst<Recorder>());
        Behaviour.Destroy(second);
        host.Frame();
        Assert.Same(third, scenes.FindFirst<Recorder>());
        hidden.Owner.Parent!.SetActive(true);
        // Activation counts at once, with no frame in between, and "hidden" now comes first
        // because it was made before "third".
        Assert.Same(hidden, scenes.FindFirst<Recorder>());
        Assert.Equal(new[] { hidden, third }, scenes.FindAll<Recorder>());
    }
}
