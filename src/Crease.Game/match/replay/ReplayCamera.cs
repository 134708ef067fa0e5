using System.Numerics;
using Crease.Game.scenes.game;
using Crease.Runtime.Mathematics;

namespace Crease.Game.match.replay;

/// <summary>
/// The television cameras of a replay: side-on from square leg for the ball at the batsman (a
/// ball bowled, missed or padded is watched from there to the end), and for a stroke a cut,
/// just after the bat, to a high camera behind the striker that follows the ball into the field.
/// </summary>
public sealed class ReplayCamera
{
    /// <summary>Square of the batsman's crease on the leg side, at a standing man's eye.</summary>
    public static readonly Vector3 SideOn = new(21f, 2.2f, PitchGeometry.PoppingCreaseZ - 2f);
    /// <summary>High behind the striker's end, over the keeper.</summary>
    public static readonly Vector3 HighBehind = new(0f, 15f, PitchGeometry.StumpZ + 26f);
    const float SideOnLens = 26f, WidestLens = 55f, NarrowestLens = 20f;
    /// <summary>What the follow camera keeps in frame round the ball, in metres.</summary>
    const float FollowFrame = 30f;
    const float CutAfterStroke = 0.25f;

    Quaternion rotation;
    float lens;
    bool following;

    public Vector3 Position { get; private set; }
    public Quaternion Rotation => rotation;
    public float FieldOfView => lens;

    /// <summary>Frames the ball at a time of the replay; dt smooths the pan.</summary>
    public void Frame(ReplayPlan plan, DeliveryMoments m, float time, Vector3 ball, float dt, bool first)
    {
        bool follow = plan.Shot is ReplayShot.Hit or ReplayShot.BigHit or ReplayShot.Caught
            && time >= m.TimeOf(ReplayMoment.Struck) + CutAfterStroke;
        bool cut = first || follow != following;
        following = follow;
        Vector3 look;
        float wanted;
        if (follow)
        {
            Position = HighBehind;
            look = ball;
            float distance = Vector3.Distance(Position, ball);
            wanted = Math.Clamp(2f * MathF.Atan(FollowFrame / 2f / MathF.Max(distance, 1f)) * MathX.Rad2Deg, NarrowestLens, WidestLens);
        }
        else
        {
            Position = SideOn;
            // Pans with the ball down the pitch, held low on the batsman's crease.
            look = new Vector3(Math.Clamp(ball.X, -2f, 2f), Math.Clamp(ball.Y, 0.6f, 1.4f),
                Math.Clamp(ball.Z, -PitchGeometry.StumpZ, PitchGeometry.StumpZ + 1f));
            wanted = SideOnLens;
        }
        var aim = MathX.LookRotation(look - Position);
        if (cut)
        {
            rotation = aim;
            lens = wanted;
            return;
        }
        float k = MathF.Min(1f, 12f * dt);
        rotation = Quaternion.Slerp(rotation, aim, k);
        lens += (wanted - lens) * k;
    }
}
