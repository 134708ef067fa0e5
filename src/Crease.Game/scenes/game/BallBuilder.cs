using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>The ball ("Ball") with its trail and body, the camera points that follow it, and the landing marker.</summary>
static class BallBuilder
{
    /// <summary>Where the ball waits, held and hidden, between deliveries: behind the bowler's stumps.</summary>
    static readonly Vector3 RestPosition = new(0f, 1.5f, -PitchGeometry.StumpZ - 2.5f);

    public static Projectile Build(SceneObject world, SceneObject bowlingTarget, float markHeight)
    {
        var o = new SceneObject(Projectile.BallName, world) { LocalPosition = RestPosition };
        o.AddComponent(new MeshRenderer
        {
            Mesh = Solids.Sphere(DeliveryTuning.BallRadius),
            Material = new Material("White ball", Color.Hex("#FAFAF5")),
        });
        o.AddComponent(new Trail { Color = new Color(1f, 1f, 1f, 0.55f), Width = 0.09f, Lifetime = 0.22f });
        o.AddComponent(new Rigidbody
        {
            Mass = 0.16f,
            Bounciness = 0.55f,
            Friction = 0.35f,
            Ccd = true,
            IsKinematic = true,
        });
        o.AddComponent(new SphereCollider { Radius = DeliveryTuning.BallRadius });
        var ball = o.AddComponent(new Projectile
        {
            TargetObjectTF = bowlingTarget,
            LaunchAngle = DeliveryTuning.LaunchAngle,
        });

        // The ball-side catch zone; the fielding content gives it its volume and its caller.
        ball.catchTrigger = new SceneObject("CatchTrigger", o);
        ball.catchTrigger.SetActive(false);

        var container = Solids.Point("BallCameraPoints", world, RestPosition);
        ball.camPointContainer = container;
        ball.camLookPoint = Solids.Point("LookPoint", container, Vector3.Zero);
        // High behind the ball on the bowler's side: the flight of a hit is watched going away.
        ball.camFollowBatsManPoint = CameraViews.Point("FollowBatsMan", container, new Vector3(0f, 9f, -20f), CameraViews.BattedBallLens);
        ball.camFollowOther = CameraViews.Point("FollowOther", container, new Vector3(0f, 24f, -6f), CameraViews.OverheadLens);

        // The landing marker is parked and moved in its holder's space; the holder sits below the
        // ground so that hits, aimed with the delivery target's "Mark" lift, come down on the point.
        var holder = Solids.Point("LandingHolder", world, new Vector3(0f, DeliveryTuning.LandingHolderHeight(markHeight), 0f));
        ball.battingTarget = Solids.Point("BattingTarget", holder, GameManager.ParkedBattingTarget);
        return ball;
    }
}
