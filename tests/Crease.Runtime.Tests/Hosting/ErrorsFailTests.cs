/*
 * Checks that an exception or error log line raised in game code stops a headless run, whichever
 * way the code was entered. Playing builds a scene with one Thrower, whose Route picks the path by
 * which the fault arises. The theories run each route twice, once expecting
 * HeadlessRunFailedException and once after ExpectError has named the fault. The remaining tests
 * turn FailOnErrors off and read the session's error count instead.
 */
using System.Collections;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.UI;

namespace Crease.Runtime.Tests.Hosting;

/// <summary>A fault anywhere in the game's code fails the headless run that met it; the window only logs it.</summary>
public class ErrorsFailTests
{
    const string Fault = "broken on purpose";

    sealed class Thrower : Behaviour
    {
        public string Route = "";

        public override void Start()
        {
            // The "update" route has no case here because Update handles it. A new route needs
            // both a branch in this class and an entry in Routes, or it would raise nothing and
            // fail the theories.
            switch (Route)
            {
                // The delay of 0.1 s, like the tween's length below, must stay under the 0.5 s
                // that the theories run, or the fault would never come up.
                case "delayed call": Invoke(nameof(Fail), 0.1f); break;
                case "routine": StartCoroutine(FailLater()); break;
                case "message": Owner.SendMessage(nameof(Fail)); break;
                case "tween": Tween.Value(0f, 1f, 0.1f, _ => { }, Owner).OnComplete(Fail); break;
                case "button":
                    var button = Owner.AddComponent<UiButton>();
                    button.AddListener(Fail);
                    button.Click();
                    break;
                case "error line": Log.Error(Fault); break;
            }
        }

        /// <summary>
        /// This throws again on each frame, which is why three frames give an error count of three.
        /// </summary>
        public override void Update() { if (Route == "update") Fail(); }

        public void Fail() => throw new InvalidOperationException(Fault);

        IEnumerator FailLater()
        {
            // Yielding first moves the throw to a later resume of the routine, so the fault comes
            // up while the routine is being advanced.
            yield return null;
            Fail();
        }
    }

    /// <summary>
    /// Route is set before the component is attached, so Start already sees the chosen route.
    /// </summary>
    static HeadlessHost Playing(string route) =>
        Hosts.WithScenes(("S", () => new SceneObject("thrower").AddComponent(new Thrower { Route = route })));

    public static TheoryData<string> Routes => new() { "update", "delayed call", "routine", "message", "tween", "button", "error line" };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_fault_fails_the_run_that_met_it(string route)
    {
        var host = Playing(route);
        var failure = Assert.Throws<HeadlessRunFailedException>(() => host.RunSeconds(0.5f));
        Assert.Contains(Fault, failure.Message);
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_fault_the_test_expects_by_name_lets_the_run_go_on(string route)
    {
        var host = Playing(route);
        host.ExpectError(Fault);
        host.RunSeconds(0.5f);
        Assert.Contains(host.Engine.Session.Errors, e => e.Contains(Fault));
    }

    [Fact]
    public void With_failing_off_the_run_plays_on_and_counts_its_errors()
    {
        var host = Playing("update");
        host.FailOnErrors = false;
        host.RunFrames(3);
        Assert.Equal(3, host.Engine.Session.ErrorCount);
    }

    [Fact]
    public void One_sessions_error_is_not_another_sessions()
    {
        var broken = Playing("update");
        var sound = Hosts.WithScenes(("S", () => { }));
        // Only the broken host has failing turned off. The sound one keeps the default, so an
        // error leaking into its session would also make its own run throw.
        broken.FailOnErrors = false;
        broken.RunFrames(2);
        sound.RunFrames(2);
        Assert.Equal(2, broken.Engine.Session.ErrorCount);
        Assert.Equal(0, sound.Engine.Session.ErrorCount);
    }
}
