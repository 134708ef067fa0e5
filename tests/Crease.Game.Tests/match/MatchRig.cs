using System.Numerics;
using Crease.Game.content.scoreboard;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.match;

/// <summary>
/// A match controller with a ball, the centre of the ground and a score bug, and no frame loop of
/// its own: the controller stays disabled, so tests call its operations directly and run frames
/// only for the delayed calls.
/// </summary>
sealed class MatchRig : IDisposable
{
    public const string Batting = "India", Fielding = "Pakistan";
    public const string Striker = "Rohit Sharma", NonStriker = "KL Rahul", Bowler = "Shaheen Afridi";

    public HeadlessHost Host { get; }
    public MemoryLogSink LogSink { get; } = new();
    public GameManager Gm { get; private set; } = null!;
    public SceneObject Ball { get; private set; } = null!;

    public MatchRig()
    {
        Log.AddScopedSink(LogSink);
        Host = new HeadlessHost();
        // As every scene of the game does, the rig's starts with the key bindings read.
        Host.Engine.Scenes.Registry.Register("Rig", () => { Controls.Load(); Build(); });
        Host.Engine.Scenes.Registry.Register("GameStart", () => { });
        GameData.SetYourCurrentTeam(Batting);
        GameData.SetOppCurrentTeam(Fielding);
        GameData.YouChoose("Bat");
        GameData.SetFirstStricker(Striker);
        GameData.SetSecondStricker(NonStriker);
        GameData.SetCurrentBowler(Bowler);
        Reload();
        // What the pages between overs do at the start of every over.
        GameSave.instance!.ResetScoreData();
    }

    /// <summary>A fresh load of the rig's scene: what the match does after a wicket.</summary>
    public void Reload()
    {
        Host.LoadScene("Rig");
        // Registered after the ball's first reset, as in the match, so that reset asks for no delivery.
        GameManager.instance = Gm;
    }

    void Build()
    {
        GameSave.EnsureCreated();
        var root = new SceneObject("Match");
        Gm = new GameManager { Enabled = false };
        root.AddComponent(Gm);
        Gm.centerPoint = new SceneObject("CenterPoint");

        Ball = new SceneObject(Projectile.BallName);
        Ball.AddComponent(new Rigidbody());
        Ball.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere });
        Gm.ball = Ball.AddComponent(new Projectile());
        Gm.ballRigid = Ball.GetComponent<Rigidbody>();
        Gm.ballRenderer = Ball.GetComponent<MeshRenderer>();

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new UiCanvas());
        canvas.AddComponent(new UiRect());
        UiText Label(string name)
        {
            var o = new SceneObject(name, canvas);
            o.AddComponent(new UiRect());
            return o.AddComponent(new UiText());
        }
        Gm.currentPlayingCountryTxt = Label("Batting");
        Gm.playedOrUnPlayedCountryTxt = Label("Fielding");
        Gm.ballVsWicketScoreTxt = Label("Score");
        Gm.totalBallsTxt = Label("Overs");
        Gm.strickerNameTxt = Label("Striker");
        Gm.nonStrickerNameTxt = Label("NonStriker");
        Gm.strickerScoreTxt = Label("StrikerRuns");
        Gm.nonStrickerScoreTxt = Label("NonStrikerRuns");
        Gm.bowlerNameTxt = Label("Bowler");
        Gm.bowlerBalls = Label("BowlerOver");
        Gm.noBallTxt = Label("NoBalls");
        Gm.inningFirstScore = Label("Target");
        Gm.scoreSymbol = ScoreSymbols.All();
        for (int k = 0; k < 12; k++)
        {
            var slot = new SceneObject("Slot" + k, canvas);
            slot.AddComponent(new UiRect());
            Gm.scoreImage.Add(slot.AddComponent(new UiImage()));
            slot.SetActive(false);
        }
    }

    /// <summary>Puts the ball this far from the centre of the ground.</summary>
    public void BallAt(float distance) => Ball.Position = new Vector3(distance, 0f, 0f);

    /// <summary>Counts one more delivery of the bowler, as the start of a delivery does.</summary>
    public void CountDelivery() => GameData.SetBallsOf(Bowler, Fielding, 1);

    public void RunSeconds(float s) => Host.RunSeconds(s);

    /// <summary>Puts a delivery in play through its legal steps (from its preparation, if it has one), hit by the batsman unless told not.</summary>
    public void InPlay(bool hit = true, bool bounced = false, bool noBall = false)
    {
        var d = Gm.delivery;
        if (d.Phase != DeliveryPhase.Preparing) Assert.True(d.Prepare("the test"));
        Assert.True(d.Count() && d.StopBar());
        if (noBall) Assert.True(d.NoBall());
        Assert.True(d.Release());
        if (hit) Assert.True(d.Hit());
        if (bounced) Assert.True(d.Bounce());
    }

    public UiImage Slot(int k) => Gm.scoreImage[k];

    public void Dispose() => Log.RemoveScopedSink(LogSink);
}
