/*
 * Checks delayed calls by name and coroutines against the scaled game clock, and what ends them:
 * cancelling, destroying, deactivating or loading a scene. Each test takes a headless host and one
 * Waiter from Setup, schedules work, runs simulated time and then reads the Waiter's Steps. In
 * that list -1 marks a delayed call and any other value is the time at which the routine reached a
 * step.
 */
using System.Collections;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Tests.Timing;

public class SchedulerTests
{
    sealed class Waiter : Behaviour
    {
        public List<float> Steps = new();
        /// <summary>
        /// With a wait of 0.3 the steps fall at about 0, 0.3 and 0.8 seconds after the start, the
        /// last one only once the nested routine has ended.
        /// </summary>
        public IEnumerator Routine(float wait)
        {
            Steps.Add(Time.time);
            yield return new WaitForSeconds(wait);
            Steps.Add(Time.time);
            yield return Nested();
            Steps.Add(Time.time);
        }
        IEnumerator Nested() { yield return new WaitForSeconds(0.5f); }
        /// <summary>
        /// Reached only by its name, as the string "Tick" given to Invoke, so a rename must change
        /// those strings too.
        /// </summary>
        void Tick() => Steps.Add(-1);
    }

    /// <summary>
    /// The scene's build action fills in w while the host loads "S", so w is set by the time it is
    /// returned. "T" is empty and serves as the scene to leave for.
    /// </summary>
    static (Crease.Runtime.Hosting.HeadlessHost host, Waiter w) Setup()
    {
        Waiter w = null!;
        var host = Hosts.WithScenes(("S", () => w = new SceneObject("w").AddComponent<Waiter>()), ("T", () => { }));
        host.Frame();
        return (host, w);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay_and_can_be_cancelled_by_name()
    {
        var (host, w) = Setup();
        w.Invoke("Tick", 0.5f);
        Assert.True(w.IsInvoking("Tick"));
        host.RunSeconds(0.45f);
        Assert.Empty(w.Steps);
        host.RunSeconds(0.1f);
        Assert.Equal(new[] { -1f }, w.Steps);
        Assert.False(w.IsInvoking("Tick"));

        w.Invoke("Tick", 0.2f);
        w.Invoke("Tick", 0.3f);
        // One cancel drops both pending calls of that name, so Steps keeps only the entry from the
        // first part.
        w.CancelInvoke("Tick");
        host.RunSeconds(1f);
        Assert.Single(w.Steps);
    }

    [Fact]
    public void Time_scale_zero_freezes_delays_and_waits_and_resuming_lets_them_run_on()
    {
        var (host, w) = Setup();
        w.Invoke("Tick", 0.3f);
        w.StartCoroutine(w.Routine(0.3f));
        host.Engine.Time.timeScale = 0f;
        host.RunSeconds(5f);
        Assert.Single(w.Steps); // only the routine's first step, which runs at once
        host.Engine.Time.timeScale = 1f;
        host.RunSeconds(0.35f);
        Assert.Contains(-1f, w.Steps);
        // After 0.35 running seconds: the first step, the delayed call at 0.3 and the step after
        // the 0.3 wait.
        Assert.Equal(3, w.Steps.Count);
        host.RunSeconds(0.6f);
        Assert.Equal(4, w.Steps.Count);
        // The waits add up to 0.3 + 0.5 = 0.8, with some room for whole frames; the five frozen
        // seconds must not show.
        Assert.InRange(w.Steps[^1] - w.Steps[0], 0.79f, 0.85f);
    }

    [Fact]
    public void Work_of_a_destroyed_behaviour_never_runs_and_a_scene_load_ends_it()
    {
        var (host, w) = Setup();
        w.Invoke("Tick", 0.1f);
        w.StartCoroutine(w.Routine(0.1f));
        Behaviour.Destroy(w.Owner);
        host.RunSeconds(1f);
        // The one step was written inside StartCoroutine, before the destroy.
        Assert.Single(w.Steps);

        var (host2, w2) = Setup();
        w2.Invoke("Tick", 0.1f);
        host2.Engine.Scenes.LoadScene("T");
        host2.RunSeconds(1f);
        Assert.Empty(w2.Steps);
        // The call must be gone from the queue, not merely skipped when due.
        Assert.Equal(0, host2.Engine.Scheduler.PendingCalls);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_but_not_its_delayed_calls()
    {
        var (host, w) = Setup();
        w.StartCoroutine(w.Routine(0.1f));
        w.Invoke("Tick", 0.1f);
        w.Owner.SetActive(false);
        host.RunSeconds(1f);
        // Real step times are flattened to 0 so that only kind and order count: the routine's
        // first step, then the delayed call.
        Assert.Equal(new[] { 0f, -1f }, w.Steps.Select(s => s < 0 ? -1f : 0f));
    }

    [Fact]
    public void An_unknown_method_name_logs_an_error_and_play_goes_on()
    {
        var sink = new MemoryLogSink();
        Log.AddScopedSink(sink);
        try
        {
            var (host, w) = Setup();
            host.ExpectError("NoSuchMethod");
            host.ExpectError("AlsoMissing");
            w.Invoke("NoSuchMethod", 0f);
            w.Owner.SendMessage("AlsoMissing");
            host.RunFrames(2);
            Assert.Contains(sink.Errors, e => e.Message.Contains("NoSuchMethod"));
            Assert.Contains(sink.Errors, e => e.Message.Contains("AlsoMissing"));
        }
        finally { Log.RemoveScopedSink(sink); }
    }
}
