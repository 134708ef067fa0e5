using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>The ball ("Ball") with its trail and body, its shadow and pitch-spot ring, the camera points that follow it, and the landing marker.</summary>
static class BallBuilder
{
    /// <summary>Where the ball waits, held and hidden, between deliveries: behind the bowler's stumps.</summary>
    static readonly Vector3 RestPosition = new(0f, 1.5f, -PitchGeometry.StumpZ - 2.5f);

    /// <summary>How much larger the ball is drawn than its body.</summary>
    const float LookScale = 1.3f;

    public static Projectile Build(SceneObject world, SceneObject bowlingTarget, float markHeight)
    {
        var o = new SceneObject(Projectile.BallName, world) { LocalPosition = RestPosition };
        var look = o.AddComponent(new MeshRenderer
        {
            // Drawn a little larger than it plays, and unlit, so it reads at full brightness
            // against the pale pitch and the crowd; the body keeps the ball's true size.
            Mesh = Solids.Sphere(DeliveryTuning.BallRadius * LookScale, rings: 14, segments: 20),
            Material = new Material("White ball", Color.White) { Unlit = true },
            CastsShadow = false,
        });
        o.AddComponent(new Trail { Color = new Color(1f, 1f, 0.96f, 0.7f), Width = 0.11f, Lifetime = 0.14f });
        var body = o.AddComponent(new Rigidbody
        {
            Mass = 0.16f,
            Bounciness = 0.55f,
            Friction = 0.35f,
            Ccd = true,
            IsKinematic = true,
        });
        o.AddComponent(new SphereCollider { Radius = DeliveryTuning.BallRadius, Layer = Projectile.BallLayer });
        Marks(world, o, look, body);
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
        // The views look at the ball itself; only the camera's position trails it, with the container.
        ball.camLookPoint = Solids.Point("LookPoint", o, Vector3.Zero);
        // High behind the ball on the bowler's side: the flight of a hit is watched going away.
        ball.camFollowBatsManPoint = CameraViews.Point("FollowBatsMan", container, new Vector3(0f, 9f, -20f), CameraViews.BattedBallLens);
        ball.camFollowOther = CameraViews.Point("FollowOther", container, new Vector3(0f, 24f, -6f), CameraViews.OverheadLens);

        // The landing marker is parked and moved in its holder's space; the holder sits below the
        // ground so that hits, aimed with the delivery target's "Mark" lift, come down on the point.
        var holder = Solids.Point("LandingHolder", world, new Vector3(0f, DeliveryTuning.LandingHolderHeight(markHeight), 0f));
        ball.battingTarget = Solids.Point("BattingTarget", holder, GameManager.ParkedBattingTarget);
        return ball;
    }

    /// <summary>The ball's shadow on the ground and the ring that marks where a delivery pitched.</summary>
    static void Marks(SceneObject world, SceneObject ballObject, MeshRenderer look, Rigidbody body)
    {
        var shadow = new SceneObject("BallShadow", world);
        var spot = shadow.AddComponent(new MeshRenderer
        {
            Mesh = Solids.Disc(0f, 0.11f, 18, 1f),
            Material = new Material("Ball shadow", new Color(0.05f, 0.07f, 0.04f, 0.55f)) { Unlit = true },
            CastsShadow = false,
        });
        shadow.AddComponent(new BallShadow { ball = look, spot = spot });

        var pitchSpot = new SceneObject("PitchSpot", world);
        var ring = pitchSpot.AddComponent(new MeshRenderer
        {
            Mesh = Solids.Disc(0.2f, 0.3f, 32, 1f),
            Material = new Material("Pitch spot", Color.Hex("#7FE0FF")) { Unlit = true },
            CastsShadow = false,
            Enabled = false,
        });
        ballObject.AddComponent(new PitchSpotMarker { body = body, mark = ring });
    }
}
