/*
 * Pins the order in which a frame calls the steps of behaviours, and the moment at which a
 * behaviour joins in. Small behaviours write a word to a journal at each step; the tests run a
 * headless host for a known number of frames and compare the journal with the expected sequence.
 * Start is held back until the behaviour is enabled and its object active, while a time scale of
 * zero stops the clock but not the updates.
 */
using System.Collections;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Scenes;

public class FrameOrderTests
{
    sealed class Stepper : Behaviour
    {
        public List<string> Journal = null!;
        /// <summary>
        /// Sets up one piece of work for each later phase of the frame. Start writes nothing
        /// itself; its place in the order shows in that the work it schedules already runs in the
        /// first frame.
        /// </summary>
        public override void Start()
        {
            // A delay of zero does not run at once: the call waits for the frame's delay phase,
            // after Update.
            Invoke(nameof(Delayed), 0f);
            StartCoroutine(Routine());
            // Ten seconds outlast the two frames run, so the tween reports in both.
            Tween.Value(0, 1, 10f, _ => Journal.Add("tween"), Owner);
        }
        public override void Update() => Journal.Add("update");
        public override void LateUpdate() => Journal.Add("late");
        void Delayed() => Journal.Add("invoke");
        /// <summary>
        /// Yields before it first writes, so the frame that starts the routine leaves no "routine"
        /// entry and the next frame leaves one.
        /// </summary>
        IEnumerator Routine() { while (true) { yield return null; Journal.Add("routine"); } }
    }

    [Fact]
    public void A_frame_runs_start_update_delays_routines_tweens_then_late_update()
    {
        var journal = new List<string>();
        var host = Hosts.WithScenes(("S", () => new SceneObject("a").AddComponent<Stepper>().Journal = journal));
        host.Frame();
        host.Frame();
        // The first four entries are frame one, the rest frame two. "invoke" occurs only in the
        // first because it fires once, "routine" only in the second because of its opening yield.
        Assert.Equal(new[] { "update", "invoke", "tween", "late", "update", "routine", "tween", "late" }, journal);
    }

    [Fact]
    public void Awake_runs_after_the_builder_has_wired_fields_and_start_waits_for_the_first_frame()
    {
        Recorder? seen = null;
        string? wiredAtAwake = null;
        var host = Hosts.WithScenes(("S", () =>
        {
            seen = new SceneObject("a").AddComponent<Recorder>();
            // The label is set after AddComponent has returned, so "wired.Awake" can only appear
            // if Awake waits until the builder is done.
            seen.Label = "wired";
        }));
        wiredAtAwake = seen!.Journal.FirstOrDefault();
        Assert.Equal("wired.Awake", wiredAtAwake);
        // Loading the scene has run Awake but no frame, hence no Start yet.
        Assert.DoesNotContain("wired.Start", seen.Journal);
        host.Frame();
        Assert.Equal(new[] { "wired.Awake", "wired.Start", "wired.Update", "wired.LateUpdate" }, seen.Journal);
    }

    [Fact]
    public void Inactive_objects_get_no_updates_until_activated()
    {
        Recorder r = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            var parent = new SceneObject("p");
            parent.SetActive(false);
            // The child itself is active; only its parent holds it back.
            r = new SceneObject("c", parent).AddComponent<Recorder>();
        }));
        host.RunFrames(2);
        Assert.DoesNotContain("r.Update", r.Journal);
        r.Owner.Parent!.SetActive(true);
        host.Frame();
        Assert.Contains("r.Start", r.Journal);
        Assert.Contains("r.Update", r.Journal);
    }

    [Theory]
    [InlineData("parent activated")]
    [InlineData("enabled")]
    [InlineData("moved to an active parent")]
    public void A_behaviour_that_waited_to_start_starts_in_the_frame_after_it_can(string how)
    {
        Recorder r = null!;
        SceneObject hidden = null!, shown = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            hidden = new SceneObject("hidden");
            shown = new SceneObject("shown");
            r = new SceneObject("c", hidden).AddComponent<Recorder>();
            // Two ways of waiting: the behaviour is disabled under an active parent, or it is
            // enabled under a hidden one.
            if (how == "enabled") r.Enabled = false;
            else hidden.SetActive(false);
        }));
        host.RunFrames(3);
        Assert.DoesNotContain("r.Start", r.Journal);
        switch (how)
        {
            case "parent activated": hidden.SetActive(true); break;
            case "enabled": r.Enabled = true; break;
            // Here the old parent stays hidden, and the object becomes active only by leaving it.
            default: r.Owner.SetParent(shown); break;
        }
        host.Frame();
        // One frame is enough for Start and both updates, and Awake is there exactly once, so the
        // three waiting frames left no trace.
        Assert.Equal(new[] { "r.Awake", "r.Start", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    /// <summary>
    /// Counts the calls to the draw preparation, which comes once for each frame run with
    /// PrepareDrawing on: three frames give 3, or 0 with it off.
    /// </summary>
    sealed class Painter : Behaviour
    {
        public int Draws;
        public override void OnBeforeDraw() => Draws++;
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_draw_preparation_runs_only_when_frames_are_drawn(bool prepareDrawing, int expected)
    {
        Painter p = null!;
        var host = Hosts.WithScenes(("S", () => p = new SceneObject("p").AddComponent<Painter>()));
        host.PrepareDrawing = prepareDrawing;
        host.RunFrames(3);
        Assert.Equal(expected, p.Draws);
    }

    [Fact]
    public void Updates_go_on_at_time_scale_zero()
    {
        Recorder r = null!;
        var host = Hosts.WithScenes(("S", () => r = new SceneObject("a").AddComponent<Recorder>()));
        host.Engine.Time.timeScale = 0f;
        host.RunFrames(3);
        Assert.Equal(3, r.Journal.Count(j => j == "r.Update"));
        // The clock has not left zero although three updates ran.
        Assert.Equal(0f, host.Engine.Time.time);
        host.Engine.Time.timeScale = 1f;
    }

    class Ticker : Behaviour
    {
        public List<string> Journal = null!;
        public string Label = "";
        public override void Update() => Journal.Add($"{Label}.Update");
    }

    // The steps come from a base class: the frame loop must still find them.
    sealed class InheritedTicker : Ticker { }

    sealed class HidingTicker : Behaviour
    {
        public List<string> Journal = null!;
        // Hides the step rather than overriding it, so the frame never calls it.
        public new void Update() => Journal.Add("hidden.Update");
    }

    /// <summary>
    /// Overrides no step. Placed between "a" and "b", it shows that a silent behaviour does not
    /// disturb the order of the others.
    /// </summary>
    sealed class Listener : Behaviour { }

    [Fact]
    public void Behaviours_of_every_kind_update_in_the_order_they_were_added()
    {
        var journal = new List<string>();
        var host = Hosts.WithScenes(("S", () =>
        {
            new SceneObject("a").AddComponent(new Ticker { Journal = journal, Label = "a" });
            new SceneObject("quiet").AddComponent<Listener>();
            new SceneObject("b").AddComponent(new InheritedTicker { Journal = journal, Label = "b" });
            new SceneObject("hidden").AddComponent(new HidingTicker { Journal = journal });
            new SceneObject("c").AddComponent(new Ticker { Journal = journal, Label = "c" });
        }));
        host.RunFrames(2);
        // The order is that of adding, not grouped by type: "b" is of a derived class yet stays
        // between the two plain tickers.
        Assert.Equal(new[] { "a.Update", "b.Update", "c.Update", "a.Update", "b.Update", "c.Update" }, journal);
    }
}
