/*
 * Builds each kind of figure in a headless scene and checks its parts, its joints and the
 * callbacks its animation clips make. Scene creates the figure with a Receiver on its root, and
 * the tests drive the Animator by parameters or by state name while the host runs frames. Receiver
 * keeps the callbacks in order with their times, so a test can compare the whole sequence. Scene
 * also registers a log sink, which the calling test must remove.
 */
using System.Numerics;
using Crease.Game.content.figures;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.content;

public class FiguresTests
{
    static readonly string[] KitParts = { "D_Pant", "D_Shirt", "D_Shoes", "D_Helmet", "D_Gloves1", "D_Gloves", "D_Glasses", "D_Pads" };

    public static TheoryData<string> Kinds => new() { "Batsman", "Bowler", "Fielder", "Keeper", "Umpire", "Walker" };

    /// <summary>
    /// The last arm catches any other name, so a new kind added to Kinds without an arm here would
    /// silently be tested as a walker.
    /// </summary>
    static SceneObject Create(string kind) => kind switch
    {
        "Batsman" => Figures.CreateBatsman(kind),
        "Bowler" => Figures.CreateBowler(kind),
        "Fielder" => Figures.CreateFielder(kind),
        "Keeper" => Figures.CreateKeeper(kind),
        "Umpire" => Figures.CreateUmpire(kind),
        _ => Figures.CreateWalker(kind),
    };

    /// <summary>A figure with a behaviour on its root that records the clip events it receives.</summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<(string call, float time)> Calls = new();
        void Note(string call) => Calls.Add((call, Time.time));
        /// <summary>
        /// Nothing in this class calls these handlers; they run as clip events reach the figure's
        /// root. Their names and parameters must match the events, or the entry goes missing from
        /// the expected lists.
        /// </summary>
        void LoadTrigger(int zone) => Note($"LoadTrigger({zone})");
        void OnHit() => Note("OnHit");
        void OnThrowBall() => Note("OnThrowBall");
        void Catch() => Note("Catch");
        void ThrowBall() => Note("ThrowBall");
        void Picked() => Note("Picked");
        void EnableBall() => Note("EnableBall");
        void ResetParameter(string from)
        {
            // Noted before the reset, so the callback is recorded whichever parameter it names;
            // clearing is done for CatchId alone.
            Note("ResetParameter");
            // As the keeper does: a take is asked for once.
            if (from == KeeperAnimation.CatchId) Owner.GetComponent<Animator>()?.SetInteger(from, 0);
        }
        void OnSixHalfWay() => Note("OnSixHalfWay");
        void NoBallAnimEnd() => Note("NoBallAnimEnd");
        void OutAnimEnd() => Note("OutAnimEnd");
    }

    /// <summary>
    /// The sink is returned still registered, so the caller has to pass it to RemoveScopedSink, in
    /// a finally block if it reads the log.
    /// </summary>
    static (HeadlessHost host, SceneObject figure, Receiver receiver, MemoryLogSink log) Scene(string kind)
    {
        var log = new MemoryLogSink();
        Log.AddScopedSink(log);
        SceneObject figure = null!;
        Receiver receiver = null!;
        // The scene builder fills the captured figure and receiver, which stay null until the
        // scene has been loaded. The frame after loading lets the new objects run once before a
        // test touches them.
        var host = new HeadlessHost(e => e.Scenes.Registry.Register("S", () =>
        {
            figure = Create(kind);
            receiver = figure.AddComponent<Receiver>();
        }));
        host.LoadScene("S");
        host.Frame();
        return (host, figure, receiver, log);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_figure_stands_about_human_height_with_all_eight_kit_parts_and_every_clip_bound(string kind)
    {
        var (host, figure, _, log) = Scene(kind);
        try
        {
            var animator = figure.GetComponent<Animator>();
            Assert.NotNull(animator?.Controller);
            foreach (var part in KitParts)
            {
                var o = figure.Find("D_Player/" + part);
                Assert.True(o != null, $"{kind} has no {part}");
                Assert.NotNull(o!.GetComponent<MeshRenderer>());
                Assert.Equal(Bones.Player, o.Parent!.Name);
            }
            // The head joint lies below the crown, so 0.27 is added; the joint itself must be
            // between 1.43 and 1.63 high.
            float head = figure.Find(Bones.Head)!.Position.Y + 0.27f;
            Assert.InRange(head, 1.7f, 1.9f);
            Assert.InRange(figure.Find("D_Player/D_Shoes")!.Position.Y, 0.05f, 0.11f);

            // Play every state once: a track naming a missing part would warn.
            foreach (var state in animator!.Controller!.States)
            {
                animator.Play(state.Name);
                host.RunFrames(3);
            }
            // Reads the warnings gathered over all the states played above, which is why the sink
            // stays registered until the finally block.
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains("no part"));
        }
        finally { Log.RemoveScopedSink(log); }
    }

    [Fact]
    public void Kit_pieces_stay_on_the_joints_they_cover_while_a_clip_plays()
    {
        var (host, figure, _, log) = Scene("Bowler");
        Log.RemoveScopedSink(log);
        figure.GetComponent<Animator>()!.SetBool(BowlerAnimation.BowlStartThrow, true);
        // Stops at the release, in mid-action, where a kit piece that failed to follow its joint
        // would have drifted from it.
        host.RunSeconds(ActionTimings.BowlRelease);
        foreach (var (part, joint) in new[] { ("D_Gloves", Bones.HandR), ("D_Gloves1", Bones.HandL), ("D_Shoes", Bones.FootL), ("D_Helmet", Bones.Head), ("D_Shirt", Bones.Chest) })
            Assert.True(Vector3.Distance(figure.Find("D_Player/" + part)!.Position, figure.Find(joint)!.Position) < 1e-3f, part);
        // The pads are checked through their child PadR, because D_Pads covers two legs and has no
        // single joint to sit on.
        Assert.True(Vector3.Distance(figure.Find("D_Player/D_Pads/PadR")!.Position, figure.Find(Bones.KneeR)!.Position) < 1e-3f);
    }

    public static TheoryData<string> Shots => new(ShotTimings.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_trigger_opens_its_zone_then_decides_the_hit_at_its_contact_and_returns_to_the_stance(string shot)
    {
        var (host, figure, receiver, log) = Scene("Batsman");
        Log.RemoveScopedSink(log);
        var timing = ShotTimings.Of(shot)!;
        var animator = figure.GetComponent<Animator>()!;
        // Taken before the trigger, so that the callback time can be compared as an offset into
        // the shot.
        float start = host.Engine.Clock.Time;
        animator.SetTrigger(shot);
        // The extra 0.6 seconds leaves time to blend back to the stance, which is asserted below.
        host.RunSeconds(timing.Duration + 0.6f);

        // The whole list is compared, so a repeated or reversed callback fails as surely as a
        // missing one.
        Assert.Equal(new[] { $"LoadTrigger({timing.Zone})", "OnHit" }, receiver.Calls.Select(c => c.call));
        Assert.True(timing.LoadTrigger < timing.Contact);
        // Events land on frames, not at exact times, hence the margin: a contact at 0.50 may be
        // reported from 0.48 to 0.54.
        Assert.InRange(receiver.Calls[1].time - start, timing.Contact - 0.02f, timing.Contact + 0.04f);
        Assert.Equal(BatsmanAnimation.Stance, animator.CurrentStateName);
        // Zones must be unique across the shots, or LoadTrigger's number could not tell which shot
        // was played.
        Assert.Equal(ShotTimings.All.Count, ShotTimings.All.Select(s => s.Zone).Distinct().Count());
    }

    /// <summary>
    /// A row holds the figure, the state expected to play, the action that starts it and the
    /// callbacks in order. The empty list for Four asserts that its clip makes none.
    /// </summary>
    public static TheoryData<string, string, Action<Animator>, string[]> Signals => new()
    {
        { "Bowler", BowlerAnimation.BowlStartThrow, a => a.SetBool(BowlerAnimation.BowlStartThrow, true), new[] { "OnThrowBall" } },
        { "Bowler", BowlerAnimation.Catch, a => a.SetTrigger(BowlerAnimation.Catch), new[] { "Catch" } },
        { "Fielder", FielderAnimation.PickUp, a => a.SetTrigger(FielderAnimation.PickUp), new[] { "Picked", "ThrowBall" } },
        { "Fielder", FielderAnimation.Catch, a => a.SetBool(FielderAnimation.Catch, true), new[] { "Catch", "ThrowBall" } },
        { "Keeper", "TakeRight", a => { a.SetBool(KeeperAnimation.Ready, true); }, new[] { "ResetParameter", "EnableBall", "ThrowBall" } },
        { "Keeper", KeeperAnimation.PickUp, a => a.SetTrigger(KeeperAnimation.PickUp), new[] { "ResetParameter", "Picked", "ThrowBall" } },
        { "Umpire", UmpireAnimation.Six, a => a.SetTrigger(UmpireAnimation.Six), new[] { "OnSixHalfWay" } },
        { "Umpire", UmpireAnimation.Four, a => a.SetTrigger(UmpireAnimation.Four), Array.Empty<string>() },
        { "Umpire", UmpireAnimation.NoBall, a => a.SetTrigger(UmpireAnimation.NoBall), new[] { "NoBallAnimEnd" } },
        { "Umpire", UmpireAnimation.Out, a => a.SetTrigger(UmpireAnimation.Out), new[] { "OutAnimEnd" } },
        { "Umpire", UmpireAnimation.NotOutAndNoBall, a => a.SetTrigger(UmpireAnimation.NotOutAndNoBall), new[] { "NoBallAnimEnd" } },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void Parameters_the_controllers_set_play_their_clip_and_call_back_once(string kind, string state, Action<Animator> start, string[] calls)
    {
        var (host, figure, receiver, log) = Scene(kind);
        Log.RemoveScopedSink(log);
        var animator = figure.GetComponent<Animator>()!;
        start(animator);
        host.Frame();
        // A take needs two steps: the row's action only sets Ready, so the keeper gets half a
        // second to get ready. Ready is then cleared and CatchId set to 2, which must lead to
        // TakeRight.
        if (kind == "Keeper" && state.StartsWith("Take"))
        {
            host.RunSeconds(0.5f);
            animator.SetBool(KeeperAnimation.Ready, false);
            animator.SetInteger(KeeperAnimation.CatchId, 2);
            host.Frame();
        }
        // Checked one frame after the last parameter change, before the clip can finish and move
        // on to another state.
        Assert.Equal(state, animator.CurrentStateName);
        float length = animator.Controller!.FindState(state)!.Clip.Duration;
        // Runs 0.2 seconds past the clip's end, so events near the end are received and a prompt
        // second round would show up as extra entries.
        host.RunSeconds(length + 0.2f);
        Assert.Equal(calls, receiver.Calls.Select(c => c.call));
    }
}
