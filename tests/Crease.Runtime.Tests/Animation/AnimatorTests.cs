/*
 * Checks the animation system by running small controllers on a headless host and reading back the
 * state, the pose and the events. Build makes a figure with one arm and a Listener, and the tests
 * then set parameters, advance frames and compare. The results rest on the order inside a step:
 * the clip advances, its events fire, then transitions are tried. A pose is put on the parts only
 * when something reads them, and several tests exist to catch a read that misses it. Times are
 * traced from the frame length, so changing one changes the expected numbers.
 */
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events reach these methods by name, with no argument, an int or a string, so renaming
    /// one breaks the clips that name it. Calls keeps them in the order they arrive.
    /// </summary>
    sealed class Listener : Behaviour
    {
        public readonly List<string> Calls = new();
        public Animator? PlayOnHit;
        /// <summary>
        /// Stamps the frame's time and not the event's own. The list is written before PlayOnHit
        /// switches state, so the hit is recorded even when it ends the clip.
        /// </summary>
        void Hit() { Calls.Add($"Hit@{Time.time:0.00}"); PlayOnHit?.Play("Idle"); }
        void Zone(int index) => Calls.Add($"Zone{index}");
        public Action<string>? OnSay;
        void Say(string word) { Calls.Add(word); OnSay?.Invoke(word); }
        public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));
    }

    sealed record Rig(HeadlessHost Host, Animator Animator, Listener Listener, SceneObject Arm);

    /// <summary>A figure with one arm, the given controller, and a behaviour that records events.</summary>
    static Rig Build(AnimatorController controller, float frameTime = 1f / 60f)
    {
        // Filled in by the scene's builder, which has to run inside WithScenes for the Rig below
        // to hold real objects.
        Animator animator = null!; Listener listener = null!; SceneObject arm = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            var root = new SceneObject("Figure");
            // Clips address the arm as "D_Player/Arm", a path below the figure that holds the
            // animator. The position (0, 1, 0) is the rest pose that later tests expect to come
            // back.
            arm = new SceneObject("Arm", new SceneObject("D_Player", root)) { LocalPosition = new Vector3(0, 1, 0) };
            listener = root.AddComponent<Listener>();
            animator = root.AddComponent<Animator>();
            animator.Controller = controller;
        }));
        host.FrameTime = frameTime;
        return new Rig(host, animator, listener, arm);
    }

    static AnimationClip Clip(string name, float duration, bool loop = false) => new(name, duration, loop);

    /// <summary>
    /// The first state added is the one the animator starts in, so a controller with a single state
    /// plays it from the first frame.
    /// </summary>
    static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController("Test");
        c.AddState(clip.Name, clip);
        return c;
    }

    [Fact]
    public void An_event_fires_once_per_pass_of_a_clip_that_plays_once()
    {
        var rig = Build(Single(Clip("Shot", 1f).AddEvent(0.5f, "Hit")));
        // Three times the clip's length, so an event repeated after the end would show.
        rig.Host.RunSeconds(3f);
        Assert.Equal(1, rig.Listener.Count("Hit"));
    }

    [Fact]
    public void Events_fire_when_a_long_frame_jumps_over_them_in_time_order_with_their_arguments()
    {
        // Added out of time order on purpose. With frames of 0.1, the third covers 0.2 to 0.3 and
        // passes both later events: Zone at 0.25 must come before Hit at 0.26, and Hit is stamped
        // 0.30, the time of the frame.
        var clip = Clip("Shot", 1f).AddEvent(0f, "Say", "start").AddEvent(0.26f, "Hit").AddEvent(0.25f, "Zone", 3);
        var rig = Build(Single(clip), frameTime: 0.1f);
        rig.Host.RunFrames(3);
        Assert.Equal(new[] { "start", "Zone3", "Hit@0.30" }, rig.Listener.Calls);
    }

    [Fact]
    public void Time_scale_zero_freezes_clips_and_their_events()
    {
        var rig = Build(Single(Clip("Shot", 1f).AddEvent(0.5f, "Hit")));
        rig.Host.RunSeconds(0.4f);
        rig.Host.Engine.Time.timeScale = 0f;
        rig.Host.RunSeconds(2f);
        // The clip stopped at 0.4, short of the event at 0.5, and the two frozen seconds must not
        // carry it over. The last 0.2 seconds take it to 0.6.
        Assert.Empty(rig.Listener.Calls);
        rig.Host.Engine.Time.timeScale = 1f;
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(1, rig.Listener.Count("Hit"));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void A_looping_clip_fires_its_event_once_a_pass(float frameTime)
    {
        var rig = Build(Single(Clip("Idle", 0.5f, loop: true).AddEvent(0.3f, "Hit")), frameTime);
        rig.Host.RunSeconds(2.05f);
        // The event is passed at 0.3, 0.8, 1.3 and 1.8; the next would be at 2.3.
        Assert.Equal(4, rig.Listener.Count("Hit"));
        // Normalized time counts whole passes and does not wrap to 0..1: 2.05 / 0.5 is 4.1, and
        // the range leaves room for rounding to whole frames of 0.1.
        Assert.InRange(rig.Animator.NormalizedTime, 4f, 4.2f);
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_clip_there()
    {
        var c = new AnimatorController("Test");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        c.AddState("Shot", Clip("Shot", 1f).AddEvent(0.2f, "Hit").AddEvent(0.25f, "Zone", 1));
        var rig = Build(c, frameTime: 0.1f);
        // The Hit handler now calls Play("Idle") in the middle of the step. Hit fires in the
        // second frame, at 0.2; Zone at 0.25 would be due in the third, but Shot is no longer
        // playing by then.
        rig.Listener.PlayOnHit = rig.Animator;
        rig.Animator.Play("Shot");
        rig.Host.RunFrames(5);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(new[] { "Hit@0.20" }, rig.Listener.Calls);
    }

    /// <summary>
    /// Only the way out of Stance reads the trigger, so one set during Pull has nothing to use it
    /// up until the clip ends and Stance is back.
    /// </summary>
    static AnimatorController TriggeredShot()
    {
        var c = new AnimatorController("Batsman").AddTrigger("Pull");
        c.AddState("Stance", Clip("Stance", 1f, loop: true));
        c.AddState("Pull", Clip("Pull", 0.5f).AddEvent(0.1f, "Hit"));
        c.AddTransition("Stance", "Pull").WhenTrigger("Pull");
        c.AddTransition("Pull", "Stance").OnClipEnd().Fade(0.1f);
        return c;
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        var rig = Build(TriggeredShot());
        rig.Host.Frame();
        rig.Animator.SetTrigger("Pull");
        rig.Host.Frame();
        Assert.Equal("Pull", rig.Animator.CurrentStateName);
        // Pull lasts 0.5 seconds and then fades to Stance. If the trigger were still set, Pull
        // would start again and a second hit would be counted.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal("Stance", rig.Animator.CurrentStateName);
        Assert.Equal(1, rig.Listener.Count("Hit"));
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_reads_it_and_can_be_reset()
    {
        var rig = Build(TriggeredShot());
        rig.Animator.Play("Pull");
        rig.Animator.SetTrigger("Pull");
        // The first Pull ends at 0.5; the waiting trigger then sends Stance straight back to Pull,
        // which is what plays at 0.7.
        rig.Host.RunSeconds(0.7f);
        Assert.Equal("Pull", rig.Animator.CurrentStateName);

        rig.Host.RunSeconds(1f);
        rig.Animator.SetTrigger("Pull");
        // Both calls come between frames, so no step sees the trigger set and Stance must stay.
        rig.Animator.ResetTrigger("Pull");
        rig.Host.RunSeconds(0.3f);
        Assert.Equal("Stance", rig.Animator.CurrentStateName);
    }

    /// <summary>
    /// Each row gives a parameter kind, a condition, its threshold, the value to set and whether
    /// the animator should move. Greater and Less are strict, so 0.1 against 0.1 and 2 against 2
    /// stay put. The bool rows carry a threshold of 0 that plays no part.
    /// </summary>
    public static TheoryData<string, ConditionMode, float, Action<Animator>, bool> Conditions => new()
    {
        { "float", ConditionMode.Greater, 0.1f, a => a.SetFloat("Speed", 0.5f), true },
        { "float", ConditionMode.Greater, 0.1f, a => a.SetFloat("Speed", 0.1f), false },
        { "float", ConditionMode.Less, 0.1f, a => a.SetFloat("Speed", 0.05f), true },
        { "float", ConditionMode.Less, 0.1f, a => a.SetFloat("Speed", 2f), false },
        { "bool", ConditionMode.IsTrue, 0f, a => a.SetBool("Walk", true), true },
        { "bool", ConditionMode.IsTrue, 0f, a => a.SetBool("Walk", false), false },
        { "bool", ConditionMode.IsFalse, 0f, a => a.SetBool("Walk", false), true },
        { "int", ConditionMode.Equals, 2f, a => a.SetInteger("CatchId", 2), true },
        { "int", ConditionMode.Equals, 2f, a => a.SetInteger("CatchId", 3), false },
        { "int", ConditionMode.NotEquals, 2f, a => a.SetInteger("CatchId", 3), true },
        { "int", ConditionMode.Greater, 2f, a => a.SetInteger("CatchId", 3), true },
        { "int", ConditionMode.Less, 2f, a => a.SetInteger("CatchId", 2), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Transitions_follow_float_bool_and_int_conditions(string kind, ConditionMode mode, float threshold, Action<Animator> set, bool moves)
    {
        string parameter = kind switch { "float" => "Speed", "bool" => "Walk", _ => "CatchId" };
        var c = new AnimatorController("Test").AddFloat("Speed").AddBool("Walk").AddInt("CatchId");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        c.AddState("Next", Clip("Next", 1f, loop: true));
        c.AddTransition("Idle", "Next").When(parameter, mode, threshold);
        var rig = Build(c);
        set(rig.Animator);
        // One frame is enough, since a transition is tried in the first step after the value is
        // set.
        rig.Host.Frame();
        Assert.Equal(moves ? "Next" : "Idle", rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transition_reads_its_parameter_whether_the_parameter_was_declared_before_or_after_it(bool declaredFirst)
    {
        var c = new AnimatorController("Test");
        if (declaredFirst) c.AddBool("Go");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        c.AddState("Next", Clip("Next", 1f, loop: true));
        c.AddTransition("Idle", "Next").WhenTrue("Go");
        // Here the transition already names "Go" before it exists, so the link has to be made by
        // name later and not fixed when the transition is added.
        if (!declaredFirst) c.AddBool("Go");
        var rig = Build(c);
        rig.Host.RunFrames(3);
        // An unset bool reads false. Three frames without a move show that the transition isn't
        // firing merely because its parameter came late.
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        rig.Animator.SetBool("Go", true);
        rig.Host.Frame();
        Assert.Equal("Next", rig.Animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.45f, 0.55f)]
    [InlineData(true, 1f, 0.95f, 1.05f)]
    [InlineData(true, 0.5f, 0.45f, 0.55f)]
    public void An_exit_time_transition_leaves_at_its_normalized_time(bool loop, float exit, float stillBefore, float goneAfter)
    {
        var c = new AnimatorController("Test");
        c.AddState("A", Clip("A", 1f, loop));
        c.AddState("B", Clip("B", 1f, loop: true));
        c.AddTransition("A", "B").AtExitTime(exit);
        var rig = Build(c);
        // The clip lasts one second, so seconds and normalized time are the same number: for an
        // exit at 0.5 the state must still be A at 0.45 and be B by 0.55. A looping clip with an
        // exit at 1 leaves at the end of its first pass.
        rig.Host.RunSeconds(stillBefore);
        Assert.Equal("A", rig.Animator.CurrentStateName);
        rig.Host.RunSeconds(goneAfter - stillBefore);
        Assert.Equal("B", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_transitions_do_not_restart_their_own_state_unless_allowed()
    {
        var c = new AnimatorController("Test").AddBool("Out");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        c.AddState("Out", Clip("Out", 1f).AddEvent(0f, "Hit"));
        c.AddAnyStateTransition("Out").WhenTrue("Out");
        var rig = Build(c);
        rig.Animator.SetBool("Out", true);
        rig.Host.RunSeconds(1f);
        Assert.Equal("Out", rig.Animator.CurrentStateName);
        // The bool stays true for the whole second. If the transition could enter its own state,
        // Out would restart at each step and fire its event at 0 again and again.
        Assert.Equal(1, rig.Listener.Count("Hit"));
    }

    [Fact]
    public void An_any_state_transition_allowed_to_restart_its_state_restarts_it_at_every_step_its_condition_holds()
    {
        var c = new AnimatorController("Test").AddBool("Out");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        c.AddState("Out", Clip("Out", 1f).AddEvent(0f, "Hit"));
        c.AddAnyStateTransition("Out").WhenTrue("Out").AllowSelf();
        var rig = Build(c);
        rig.Animator.SetBool("Out", true);
        rig.Host.RunFrames(10);
        // Frame 1 enters Out at time 0, after events have been handled. Frames 2 to 10 each
        // advance it, fire the event at 0 and restart it, which makes nine hits, and the last
        // restart leaves the time at 0.
        Assert.Equal(9, rig.Listener.Count("Hit"));
        Assert.Equal(0f, rig.Animator.NormalizedTime);
    }

    [Fact]
    public void A_parameter_set_by_a_clip_event_moves_the_animator_on_in_the_same_step()
    {
        var c = new AnimatorController("Test").AddBool("Done");
        c.AddState("Idle", Clip("Idle", 1f, loop: true).AddEvent(0.45f, "Say", "done"));
        c.AddState("Next", Clip("Next", 1f, loop: true));
        c.AddTransition("Idle", "Next").WhenTrue("Done");
        var rig = Build(c, frameTime: 0.1f);
        rig.Listener.OnSay = _ => rig.Animator.SetBool("Done", true);
        // Four frames reach 0.4, short of the event at 0.45. The fifth fires it, and the
        // transition tried later in that same step already sees Done.
        rig.Host.RunFrames(4);
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        rig.Host.Frame();
        Assert.Equal("Next", rig.Animator.CurrentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_from_its_start_and_poses_its_parts()
    {
        var c = new AnimatorController("Test");
        c.AddState("Idle", Clip("Idle", 1f, loop: true));
        var raise = Clip("Raise", 1f);
        raise.Part("D_Player/Arm").Rotation(0f, 0, 0, 0).Rotation(1f, 0, 0, 90).Position(0f, new Vector3(0, 1, 0)).Position(1f, new Vector3(0, 2, 0));
        raise.AddEvent(0f, "Say", "raised");
        c.AddState("Raise", raise);
        var rig = Build(c);
        rig.Host.RunSeconds(0.3f);
        rig.Animator.Play("Raise");
        // Play takes effect at once, without waiting for a frame; the event at 0 comes with the
        // next step.
        Assert.Equal("Raise", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Animator.NormalizedTime);
        rig.Host.RunFrames(30);
        Assert.Equal(new[] { "raised" }, rig.Listener.Calls);
        Assert.InRange(rig.Animator.NormalizedTime, 0.49f, 0.51f);
        // Thirty frames of 1/60 are half a second, so the arm is midway between its keys: height
        // 1.5 and 45 degrees.
        Assert.InRange(rig.Arm.LocalPosition.Y, 1.49f, 1.51f);
        Assert.InRange(MathX.Angle(rig.Arm.LocalRotation, MathX.Euler(0, 0, 45)), 0f, 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cross_fade_blends_from_the_shown_pose_and_parts_a_clip_leaves_alone_go_back_to_rest(bool lookedAtFirst)
    {
        var c = new AnimatorController("Test").AddTrigger("Drop");
        var up = Clip("Up", 1f, loop: true);
        up.Part("D_Player/Arm").Position(0f, new Vector3(0, 3, 0));
        c.AddState("Up", up);
        // Rest has no tracks for the arm, so entering it means going back to the height of 1 set
        // in Build.
        c.AddState("Rest", Clip("Rest", 1f, loop: true));
        c.AddTransition("Up", "Rest").WhenTrigger("Drop").Fade(0.5f);
        var rig = Build(c, frameTime: 0.05f);
        rig.Host.Frame();
        // Unread, the arm has not taken the pose yet; the fade must still start from it.
        if (lookedAtFirst) Assert.Equal(3f, rig.Arm.LocalPosition.Y, 3);
        rig.Animator.SetTrigger("Drop");
        rig.Host.Frame();
        Assert.True(rig.Animator.IsInTransition);
        rig.Host.RunFrames(5);
        // About half of the 0.5 second fade has passed, so the height is near 2, between the 3 it
        // came from and the rest height of 1. Starting from an unapplied pose would put it near 1.
        Assert.InRange(rig.Arm.LocalPosition.Y, 1.5f, 2.5f);
        rig.Host.RunFrames(10);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(1f, rig.Arm.LocalPosition.Y, 3);

        rig.Animator.CrossFade("Up", 0.5f);
        rig.Host.RunFrames(5);
        // The target is already the current state while the fade runs. After 0.25 seconds the arm
        // is again about midway, this time on its way up from 1 to 3.
        Assert.Equal("Up", rig.Animator.CurrentStateName);
        Assert.InRange(rig.Arm.LocalPosition.Y, 1.5f, 2.5f);
    }

    [Fact]
    public void Unknown_parameters_and_states_log_one_warning_each_and_change_nothing()
    {
        var sink = new MemoryLogSink();
        // Log sinks are shared, so the finally block takes this one out even when an assertion
        // fails.
        Log.AddScopedSink(sink);
        try
        {
            var rig = Build(TriggeredShot());
            rig.Animator.SetFloat("Nope", 1f);
            // A second call with the same unknown name must add no second warning, or a call made
            // each frame would flood the log.
            rig.Animator.SetFloat("Nope", 2f);
            // "Pull" exists, but as a trigger. Setting it as a bool counts as unknown and must not
            // fire the transition, so Stance is still current after the frame.
            rig.Animator.SetBool("Pull", true);
            rig.Animator.Play("Missing");
            rig.Host.Frame();
            Assert.Equal("Stance", rig.Animator.CurrentStateName);
            Assert.Equal(0f, rig.Animator.GetFloat("Nope"));
            Assert.Single(sink.Entries, e => e.Message.Contains("'Nope'"));
            Assert.Single(sink.Entries, e => e.Message.Contains("'Pull'"));
            Assert.Single(sink.Entries, e => e.Message.Contains("'Missing'"));
        }
        finally { Log.RemoveScopedSink(sink); }
    }

    [Fact]
    public void Inactive_and_destroyed_animators_are_not_stepped()
    {
        var rig = Build(Single(Clip("Idle", 0.5f, loop: true).AddEvent(0.1f, "Hit")));
        rig.Animator.Owner.SetActive(false);
        rig.Host.RunSeconds(1f);
        Assert.Empty(rig.Listener.Calls);
        rig.Animator.Owner.SetActive(true);
        // Destroyed in the same gap between frames in which it was made active again, so no step
        // may catch it awake.
        Behaviour.Destroy(rig.Animator.Owner);
        rig.Host.RunSeconds(1f);
        Assert.Empty(rig.Listener.Calls);
        // A destroyed animator also leaves the system's list and isn't merely skipped.
        Assert.Equal(0, rig.Host.Engine.Animation.Count);
    }

    [Fact]
    public void Stepping_animators_allocates_nothing_once_they_are_running()
    {
        var c = new AnimatorController("Test").AddFloat("Speed");
        var idle = Clip("Idle", 0.5f, loop: true);
        idle.Part("D_Player/Arm").Rotation(0f, 0, 0, 0).Rotation(0.5f, 0, 0, 60).Smooth();
        var run = Clip("Run", 0.3f, loop: true);
        run.Part("D_Player/Arm").Position(0f, Vector3.Zero).Position(0.3f, Vector3.One);
        c.AddState("Idle", idle);
        c.AddState("Run", run);
        c.AddTransition("Idle", "Run").WhenGreater("Speed", 0.5f).Fade(0.1f);
        c.AddTransition("Run", "Idle").WhenLess("Speed", 0.5f).Fade(0.1f);
        var rig = Build(c);
        var system = rig.Host.Engine.Animation;
        // Warm-up, so that first-time allocations fall outside the measurement. The speed flips
        // every 10 updates, about 0.17 seconds, which is longer than the 0.1 second fade: both
        // states, both fades and the settled play after them all get run.
        for (int i = 0; i < 60; i++) { rig.Animator.SetFloat("Speed", i % 20 < 10 ? 1f : 0f); system.Update(1f / 60f); }

        float seen = 0f;
        Assert.Equal(0, Allocations.Least(() =>
        {
            // Calls the system directly to leave the rest of the frame out of the measurement.
            // Reading the arm's position forces the pose to be applied, so that cost is measured
            // as well.
            for (int i = 0; i < 600; i++) { rig.Animator.SetFloat("Speed", i % 20 < 10 ? 1f : 0f); system.Update(1f / 60f); seen += rig.Arm.Position.Y; }
        }));
        Assert.True(float.IsFinite(seen));
    }

    /// <summary>
    /// Over one second the arm rises from 1 to 3 and turns 90 degrees, so halfway means height 2
    /// and 45 degrees. "Drop" leads to Rest with no fade.
    /// </summary>
    static AnimatorController Raise()
    {
        var c = new AnimatorController("Test").AddTrigger("Drop");
        var raise = Clip("Raise", 1f, loop: true);
        raise.Part("D_Player/Arm").Position(0f, new Vector3(0, 1, 0)).Position(1f, new Vector3(0, 3, 0))
            .Rotation(0f, 0, 0, 0).Rotation(1f, 0, 0, 90);
        c.AddState("Raise", raise);
        c.AddState("Rest", Clip("Rest", 1f, loop: true));
        c.AddTransition("Raise", "Rest").WhenTrigger("Drop");
        return c;
    }

    /// <summary>The arm's pose half a second into "Raise", as its tracks give it.</summary>
    static (Vector3 position, Quaternion rotation) RaisedHalfway() =>
        (new Vector3(0, 2, 0), Quaternion.Normalize(Quaternion.Slerp(MathX.Euler(0, 0, 0), MathX.Euler(0, 0, 90), 0.5f)));

    /// <summary>
    /// Each row is run on a rig of its own, so its read is the first after the steps and must bring
    /// the pose up to date by itself, even when it goes through a child or a matrix.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, SceneObject, Vector3>> LooksBelowAPart => new()
    {
        { "the hand's world position", (arm, hand) => hand.Position },
        { "the hand's world matrix", (arm, hand) => hand.WorldMatrix.Translation },
        { "the hand's world rotation", (arm, hand) => Vector3.Transform(Vector3.UnitY, hand.Rotation) },
        { "the arm's local position", (arm, hand) => arm.LocalPosition },
        { "the arm's local matrix", (arm, hand) => arm.LocalMatrix.Translation },
    };

    [Theory]
    [MemberData(nameof(LooksBelowAPart))]
    public void Any_look_at_a_part_or_below_it_sees_the_pose_of_the_latest_step(string look, Func<SceneObject, SceneObject, Vector3> read)
    {
        var rig = Build(Raise(), frameTime: 0.05f);
        var hand = new SceneObject("Hand", rig.Arm) { LocalPosition = new Vector3(0, 0.5f, 0) };
        // Ten frames of 0.05 put the clip at 0.5, the moment RaisedHalfway describes.
        rig.Host.RunFrames(10);
        var (position, rotation) = RaisedHalfway();

        // The figure and D_Player sit at the origin, so the arm's local pose is also its world
        // pose. The hand's offset of 0.5 turns with the arm: at 45 degrees it adds about 0.35 in
        // height, giving 2.35.
        var expected = look switch
        {
            "the hand's world position" or "the hand's world matrix" => position + Vector3.Transform(new Vector3(0, 0.5f, 0), rotation),
            "the hand's world rotation" => Vector3.Transform(Vector3.UnitY, rotation),
            _ => position,
        };
        var seen = read(rig.Arm, hand);
        Assert.True(Vector3.Distance(expected, seen) < 1e-4f, $"{look}: {seen}, not {expected}");
    }

    [Fact]
    public void A_step_moves_the_version_of_an_object_below_a_part_before_anything_reads_the_part()
    {
        // Colliders below a part tell a move by their version alone.
        var rig = Build(Raise(), frameTime: 0.05f);
        var hand = new SceneObject("Hand", rig.Arm);
        rig.Host.Frame();
        long version = hand.TransformVersion;
        rig.Host.Frame();
        // Nothing has read the arm since the second frame, so the version has to move with the
        // step itself and not with the later applying of the pose.
        Assert.NotEqual(version, hand.TransformVersion);
        version = hand.TransformVersion;
        // Reading the version must not change it, or each look would pass for a move.
        Assert.Equal(version, hand.TransformVersion);
    }

    [Fact]
    public void A_write_to_a_part_lands_on_the_pose_and_lasts_until_the_next_step()
    {
        var rig = Build(Raise(), frameTime: 0.05f);
        rig.Host.RunFrames(9);
        // Nine frames and this update make 0.5 seconds. The update comes last so that its pose is
        // still unapplied when the write arrives.
        rig.Host.Engine.Animation.Update(0.05f);
        // Only the position is written: the rotation keeps this step's pose, unread until now.
        rig.Arm.LocalPosition = new Vector3(5, 5, 5);
        var (position, rotation) = RaisedHalfway();
        Assert.Equal(new Vector3(5, 5, 5), rig.Arm.LocalPosition);
        Assert.True(MathX.Angle(rotation, rig.Arm.LocalRotation) < 0.01f);

        // A step of no time must not pose the arm again and wipe out the write.
        rig.Host.Engine.Animation.Update(0f);
        Assert.Equal(new Vector3(5, 5, 5), rig.Arm.LocalPosition);
        rig.Host.Engine.Animation.Update(0.05f);
        // At 0.55 the track gives 1 + 2 * 0.55 = 2.1, which is 0.1 above the halfway height. The
        // clip has taken the arm back from the written 5.
        Assert.InRange(rig.Arm.LocalPosition.Y, position.Y + 0.05f, position.Y + 0.15f);
    }

    [Fact]
    public void A_state_entered_by_a_transition_poses_the_parts_from_the_step_it_is_entered()
    {
        var rig = Build(Raise(), frameTime: 0.05f);
        rig.Host.RunFrames(10);
        rig.Animator.SetTrigger("Drop");
        rig.Host.Frame();
        Assert.Equal("Rest", rig.Animator.CurrentStateName);
        // Rest has no tracks and there is no fade, so the arm must be at its rest pose in the same
        // step and not one frame late.
        Assert.Equal(new Vector3(0, 1, 0), rig.Arm.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Arm.LocalRotation);
    }

    [Fact]
    public void Of_two_animators_that_move_one_part_the_one_stepped_last_wins()
    {
        Animator second = null!; SceneObject arm = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            var root = new SceneObject("Figure");
            arm = new SceneObject("Arm", new SceneObject("D_Player", root));
            var low = Clip("Low", 1f, loop: true);
            low.Part("D_Player/Arm").Position(0f, new Vector3(0, -1, 0));
            root.AddComponent<Animator>().Controller = Single(low);
            var high = Clip("High", 1f, loop: true);
            high.Part("D_Player/Arm").Position(0f, new Vector3(0, 4, 0));
            // Added to the same object after the first animator, so it is stepped after it and its
            // height of 4 covers the other's -1.
            second = root.AddComponent<Animator>();
            second.Controller = Single(high);
        }));
        host.RunFrames(3);
        Assert.Equal(4f, arm.LocalPosition.Y);
        Behaviour.Destroy(second);
        host.RunFrames(3);
        // The first animator was running underneath all along, so its pose shows again once the
        // second is gone.
        Assert.Equal(-1f, arm.LocalPosition.Y);
    }

    [Fact]
    public void A_destroyed_animator_leaves_its_parts_in_the_pose_it_last_showed()
    {
        var rig = Build(Raise(), frameTime: 0.05f);
        rig.Host.RunFrames(10);
        // Only the animator is destroyed, not the figure. Nothing has read the arm since the tenth
        // frame, so that last pose must still reach it and not be lost with the animator.
        Behaviour.Destroy(rig.Animator);
        rig.Host.RunFrames(5);
        var (position, _) = RaisedHalfway();
        Assert.True(Vector3.Distance(position, rig.Arm.LocalPosition) < 1e-4f);
    }
}
