/*
 * Builds the match scene around one GameManager, which is created first as a bare object and
 * filled in as the parts are made. Order matters: the markers come before the ball, which is given
 * the bowling target, and the HUD is handed the manager before it joins the scene. Once wired, the
 * manager is attached to its own object, and the same parts go into a GameSceneContext that the
 * content builders work from.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Game.scenes.game;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>
/// The "Game" scene: the ground, the ball, the markers, the bowler, the umpire, the camera and
/// the match HUD, then the batting, fielding and scoreboard content, all wired into the match
/// controller. The tuning of the ball's flight is explained in <see cref="DeliveryTuning"/>.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// The name this scene is registered under in GameScenes.
    /// </summary>
    public const string SceneName = "Game";

    public static void Build()
    {
        GameSetup.EnsureMatchInProgress();
        var world = new SceneObject("World");
        // Gravity belongs to the engine's physics, not to an object, and is reached through the
        // world object just made.
        world.Engine.Physics.Gravity = new Vector3(0f, DeliveryTuning.Gravity, 0f);
        var gm = new GameManager
        {
            frontForceSpeed = DeliveryTuning.FrontForceSpeed,
            boundarySize = PitchGeometry.BoundaryRadius,
        };
        gm.centerPoint = Solids.Point("CenterPoint", world, Vector3.Zero);

        var scenery = Solids.Point("Scenery", world, Vector3.Zero);
        FieldBuilder.Build(world, scenery);
        StadiumBuilder.Build(world, scenery, gm);
        scenery.AddComponent<StaticScenery>();
        FieldBuilder.Underlay(world);
        // The two sets stand at opposite z. Only the batsman's is breakable, and its animator is
        // the one the manager gets.
        var wicket = StumpsBuilder.Build(world, "Wicket", PitchGeometry.StumpZ, breakable: true);
        var bowlerStumps = StumpsBuilder.Build(world, "BowlerStumps", -PitchGeometry.StumpZ, breakable: false);
        gm.wicketAnim = wicket.GetComponent<Animator>();
        gm.batsmanSideStump = wicket;
        gm.bowlerSideStump = bowlerStumps;

        // Worked out from the expected release point, as the bowler is not built yet. The target
        // and the ball must be given this same height.
        float markHeight = DeliveryTuning.AimMarkHeight(BowlerBuilder.ExpectedRelease);
        var (target, targetArrows) = MarkerBuilder.BowlingTarget(world, markHeight);
        var (guard, guardArrows) = MarkerBuilder.BatsmanGuard(world);
        gm.ballingTarget = target;
        gm.batsManMovable = guard;
        gm.targetMoveMark = targetArrows;
        gm.targetLeftRighMark = guardArrows;

        gm.ball = BallBuilder.Build(world, target.Owner, markHeight);
        var bowler = BowlerBuilder.Build(world, out var bowlerFigure);
        gm.bowlerAnim = bowlerFigure;
        // The bowler is on the fielding side, so his skin controller joins the fielders' list.
        gm.fielderSkinCont.Add(bowlerFigure.AddComponent(new SkinController { addIt = true }));
        var umpire = UmpireBuilder.Build(world);
        CameraBuilder.Build(bowler);
        var canvas = HudBuilder.Build(gm);

        var manager = new SceneObject("GameManager");
        // Attached only now, with the fields above already set.
        manager.AddComponent(gm);
        // Three units further along z than the batsman's stumps.
        var keeperSpot = new Vector3(0f, 0f, PitchGeometry.StumpZ + 3f);

        var ctx = new GameSceneContext
        {
            Manager = gm,
            World = world,
            Canvas = canvas,
            CenterPoint = gm.centerPoint,
            Ball = gm.ball,
            BallCatchTrigger = gm.ball.catchTrigger!,
            BatsmanMarker = guard,
            BowlingTarget = target,
            Bowler = bowler,
            Umpire = umpire,
            BatsmanStumps = wicket,
            BowlerStumps = bowlerStumps,
            KeeperSpot = Solids.Point("KeeperSpot", world, keeperSpot),
        };
        BuildContent(ctx);
    }

    /// <summary>The batsman, the fielding side and the scoreboard, built by their own content builders.</summary>
    static void BuildContent(GameSceneContext ctx)
    {
        // The four share one context and run in turn; the replay comes last, when the batsman, the
        // fielders and the scoreboard have been built.
        BattingContent.Build(ctx);
        FieldingContent.Build(ctx);
        ScoreboardContent.Build(ctx);
        ReplayContent.Build(ctx);
    }
}
