/*
 * Checks when a coroutine resumes after yielding null and after yielding another coroutine. Each
 * test starts a routine on the Stepper that Setup places in a one-scene headless host, runs
 * simulated frames, and compares the journal the routine wrote.
 */
using System.Collections;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Tests.Timing;

public class RoutineWaitTests
{
    sealed class Stepper : Behaviour
    {
        public readonly List<string> Journal = new();
        public float SlowTime, AfterTime;

        public IEnumerator EveryFrame(string label)
        {
            for (int i = 0; i < 3; i++)
            {
                Journal.Add($"{label}{i}@{Time.frameCount}");
                yield return null;
            }
        }

        public IEnumerator AfterOther()
        {
            yield return StartCoroutine(Slow());
            Journal.Add("after");
            AfterTime = Time.time;
        }

        IEnumerator Slow()
        {
            yield return new WaitForSeconds(1f);
            Journal.Add("slow");
            SlowTime = Time.time;
        }
    }

    static (Crease.Runtime.Hosting.HeadlessHost host, Stepper s) Setup()
    {
        Stepper s = null!;
        var host = Hosts.WithScenes(("S", () => s = new SceneObject("s").AddComponent<Stepper>()));
        // One frame runs before the tests begin, so they start on a scene that has already been
        // through an update.
        host.Frame();
        return (host, s);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // per-frame steps go on when the game is paused
    public void A_null_wait_resumes_once_in_each_later_frame(float timeScale)
    {
        var (host, s) = Setup();
        host.Engine.Clock.TimeScale = timeScale;
        long start = host.Engine.Clock.FrameCount;
        s.StartCoroutine(s.EveryFrame("a"));
        host.RunFrames(4);
        // The first step runs inside StartCoroutine, so it carries the frame count read just
        // before. Four frames are one more than the routine needs, which would expose an extra
        // step.
        Assert.Equal(new[] { $"a0@{start}", $"a1@{start + 1}", $"a2@{start + 2}" }, s.Journal);
    }

    [Fact]
    public void A_routine_that_yields_another_waits_until_that_one_ends()
    {
        var (host, s) = Setup();
        s.StartCoroutine(s.AfterOther());
        // Slow ends after 1 s, so the journal is still empty at 0.9 s and holds both entries by
        // 1.2 s.
        host.RunSeconds(0.9f);
        Assert.Empty(s.Journal);
        host.RunSeconds(0.3f);
        Assert.Equal(new[] { "slow", "after" }, s.Journal);
        // The waiting routine notices the end at the latest in the next frame.
        Assert.InRange(s.AfterTime - s.SlowTime, 0f, host.FrameTime * 1.5f);
    }
}
