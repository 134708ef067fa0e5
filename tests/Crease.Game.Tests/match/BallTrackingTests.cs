/*
 * Checks the ball tracking and the pose recording it reads from. Flight moves a ball along a
 * formula and records it, DeliveryMoments notes when it was released and stopped, and
 * BallTracking.Of turns both into a path, a verdict and, for a stopped ball, a projection to the
 * stumps. The verdict limits and the recording's ring buffer also have tests of their own.
 */
using System.Numerics;
using Crease.Game.match.replay;
using Crease.Game.scenes.game;
using Crease.Runtime.Hosting;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

public class BallTrackingTests
{
    // The recorded objects live in a scene of their own.
    readonly HeadlessHost host = new();

    /// <summary>
    /// Negative x is the off side and positive x the leg side. At 0.14 across and 0.7 up the ball
    /// still hits; 0.3 to either side or 0.9 up misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, StumpsVerdict.WouldHaveHit)]
    [InlineData(0.14f, 0.7f, StumpsVerdict.WouldHaveHit)]
    [InlineData(-0.3f, 0.3f, StumpsVerdict.WideOfOff)]
    [InlineData(0.3f, 0.3f, StumpsVerdict.DownLeg)]
    [InlineData(0f, 0.9f, StumpsVerdict.OverTheTop)]
    public void A_ball_at_the_line_of_the_stumps_hits_them_only_between_their_edges_and_below_the_bails(float x, float y, StumpsVerdict verdict) =>
        Assert.Equal(verdict, BallTracking.VerdictAt(new Vector3(x, y, PitchGeometry.StumpZ)));

    (PoseRecording recording, SceneObject ball) Flight(Func<float, Vector3> at, float seconds)
    {
        var ball = new SceneObject(host.Engine.Scenes, "Ball");
        var recording = new PoseRecording(new[] { ball }, Array.Empty<MeshRenderer>(), 200);
        // Sixty samples a second. The small slack keeps the last sample when rounding carries t
        // just past the end; one second gives 61 samples, well within the ring's 200.
        for (float t = 0f; t <= seconds + 1e-4f; t += 1f / 60f)
        {
            // The pose must be set before Record, which stores where the object stands at that
            // moment.
            ball.LocalPosition = at(t);
            recording.Record(t);
        }
        return (recording, ball);
    }

    [Fact]
    public void A_missed_ball_is_judged_where_its_recorded_path_crossed_the_stumps()
    {
        // Straight down the pitch, a little outside off, at knee height.
        var (recording, _) = Flight(t => new Vector3(-0.4f, 0.4f, -10f + 25f * t), 1f);
        var m = new DeliveryMoments();
        m.Note(ReplayMoment.Release, 0f, new Vector3(-0.4f, 0.4f, -10f));
        // The keeper takes it at -10 + 25 * 0.9 = 12.5, behind the stumps, so the crossing lies
        // inside the recorded path and needs no projection.
        m.Note(ReplayMoment.Keeper, 0.9f, new Vector3(-0.4f, 0.4f, 12.5f));
        var tracking = BallTracking.Of(recording, 0, m, ReplayPlan.ShotOf(m), 10, -9.81f);
        Assert.Equal(StumpsVerdict.WideOfOff, tracking.Verdict);
        Assert.Equal(PitchGeometry.StumpZ, tracking.StumpsPoint!.Value.Z, 3);
        // 20.06 m at 25 m/s: it passed the stumps 0.8 s after the release.
        Assert.Equal(0.8024f, tracking.StumpsTime, 2);
        Assert.Equal(10, tracking.Path.Length);
    }

    [Fact]
    public void A_ball_stopped_by_the_pads_is_carried_on_under_gravity_to_the_stumps()
    {
        var (recording, _) = Flight(t => new Vector3(0f, 1.2f, -10f + 20f * t), 0.8f);
        var m = new DeliveryMoments();
        m.Note(ReplayMoment.Release, 0f, Vector3.Zero);
        // The pads stop it at -10 + 20 * 0.8 = 6, short of the stumps at 10.06, so the rest of the
        // way has to be worked out.
        m.Note(ReplayMoment.Pad, 0.8f, new Vector3(0f, 1.2f, 6f));
        var tracking = BallTracking.Of(recording, 0, m, ReplayShot.Padded, 10, -9.81f);
        // 4.06 m on at 20 m/s drops it about 0.2 m: still over the stumps from 1.2 m.
        Assert.Equal(StumpsVerdict.OverTheTop, tracking.Verdict);
        Assert.True(tracking.Projection[^1].Y < 1.2f);
    }

    [Fact]
    public void A_ring_full_of_samples_keeps_the_latest_and_plays_them_back_between_samples()
    {
        var o = new SceneObject(host.Engine.Scenes, "o");
        // The ring holds 4 samples. Six are recorded at times 0 to 5, so those at 0 and 1 are
        // overwritten and 2 to 5 remain.
        var recording = new PoseRecording(new[] { o }, Array.Empty<MeshRenderer>(), 4);
        for (int i = 0; i < 6; i++)
        {
            o.LocalPosition = new Vector3(i, 0f, 0f);
            recording.Record(i);
        }
        Assert.Equal((4, 2f, 5f), (recording.Count, recording.FirstTime, recording.LastTime));
        // A quarter of the way from the sample at 3 to the one at 4.
        recording.Apply(3.25f);
        Assert.Equal(3.25f, o.LocalPosition.X, 4);
        // A time before the oldest sample kept gives that sample, here 2, with no extrapolation.
        recording.Apply(0f);
        Assert.Equal(2f, o.LocalPosition.X, 4);
    }
}
