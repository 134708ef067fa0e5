using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.match;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// The bowler: a right-arm seamer bowling over the wicket, his run-up, the points of the bowler's
/// view that ride behind him, and the catch point beside the bowler's end where throws come back.
/// </summary>
static class BowlerBuilder
{
    /// <summary>He ends his run-up with his front foot landing on the popping crease, left of the stumps.</summary>
    public static readonly Vector3 EndOfRunUp = new(-0.7f, 0f, -StumpZ + 0.7f);
    /// <summary>
    /// The run-up is as long as the run covers before the delivery clip's release (less the
    /// routine's first 0.1 s), so he arrives at the crease as the ball leaves his hand: 11 m.
    /// </summary>
    public static readonly Vector3 StartOfRunUp = EndOfRunUp - new Vector3(0.15f, 0f, BowlerController.RunSpeed * (ActionTimings.BowlRelease - 0.1f));
    /// <summary>Beside the bowler's end, clear of the line the ball is delivered along.</summary>
    public static readonly Vector3 CatchPointPosition = new(-3f, DeliveryTuning.CatchPointHeight, -StumpZ - 0.5f);
    /// <summary>The hand at the delivery clip's release, as measured: half a metre in front of the end of the run-up, 1.86 m up.</summary>
    public static Vector3 ExpectedRelease => EndOfRunUp + new Vector3(0.18f, 1.86f, 0.46f);

    public static BowlerController Build(SceneObject world, out SceneObject figure)
    {
        figure = Figures.CreateBowler("Bowler", world);
        figure.LocalPosition = EndOfRunUp;
        var bowler = figure.AddComponent(new BowlerController());
        bowler.throwPoint = figure.Find(Bones.ThrowPoint);
        bowler.ballRen = figure.Find(Bones.HandBall)?.GetComponent<MeshRenderer>();

        bowler.BowlingStartPoint = Solids.Point("BowlingStartPoint", world, StartOfRunUp);
        bowler.bowlingEndPoint = Solids.Point("BowlingEndPoint", world, EndOfRunUp);
        bowler.bowlerEyePoint = Solids.Point("BowlerEyePoint", world, new Vector3(EndOfRunUp.X, 0f, StumpZ));

        // The camera holder trails the bowler and turns with him: the throw-back view behind him
        // faces the throw he turns to take.
        var holder = Solids.Point("BowlerCameraHolder", world, EndOfRunUp);
        bowler.camHolder = holder;
        bowler.camFollowC = CameraViews.Point("CamFollowC", holder, new Vector3(-EndOfRunUp.X, 7f, -16f), CameraViews.ThrowBackLens);
        CameraViews.BowlerView(world, bowler, figure);

        bowler.catchPoint = CatchZones(world, bowler);
        return bowler;
    }

    /// <summary>
    /// The catch point with its two zones: the wide one starts the bowler's catch as a throw comes
    /// in; the narrow "CatchPoint" takes the ball out of play. Both are tall, because a return from
    /// the ground arrives higher than one from a fielder's hand.
    /// </summary>
    static SceneObject CatchZones(SceneObject world, BowlerController bowler)
    {
        var point = Solids.Point("CatchPoint", world, CatchPointPosition);
        var centre = new Vector3(0f, 3f - CatchPointPosition.Y, 0f);
        point.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 6f, 1.2f), Center = centre });
        point.AddComponent(new BowlerTrigger { bowler = bowler });

        var wide = Solids.Point("BowlerCatchZone", world, CatchPointPosition);
        wide.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3.6f, 6f, 3.6f), Center = centre });
        wide.AddComponent(new BowlerTrigger { bowler = bowler });
        return point;
    }
}
