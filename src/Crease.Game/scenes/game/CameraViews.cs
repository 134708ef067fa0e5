using System.Numerics;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Scenes;
using static Crease.Game.scenes.game.PitchGeometry;

namespace Crease.Game.scenes.game;

/// <summary>
/// Where the match camera stands for each view, and its zoom. Batting is seen end-on from far
/// behind the bowler's arm through a long lens, so the batsman is large and the ball is in frame
/// from the hand to the bat; bowling rides behind the bowler's shoulder as he runs in.
/// </summary>
static class CameraViews
{
    /// <summary>Beyond the start of the run-up, so the bowler never runs through the lens; a little off the stumps' line, clear of his arm.</summary>
    public static readonly Vector3 BattingEye = new(0.3f, 3.9f, -24.5f);
    /// <summary>The batsman's waist: he stands a little below the middle of the picture.</summary>
    public static readonly Vector3 BattingLook = new(BatsmanGuard.X - 0.1f, 1.35f, BatsmanGuard.Z);
    public const float BattingLens = 12f;

    /// <summary>Behind and above the bowler's bowling shoulder, in the frame that trails him.</summary>
    public static readonly Vector3 BowlingEye = new(0.9f, 3.4f, -7f);
    /// <summary>Down the pitch from him, on a length, so the target and the batsman stay in view.</summary>
    public static readonly Vector3 BowlingLook = new(0.6f, 0.2f, 16.5f);
    public const float BowlingLens = 21f;

    public const float ThrowBackLens = 30f;
    public const float BattedBallLens = 40f;
    public const float OverheadLens = 45f;
    public const float UmpireLens = 30f;

    /// <summary>A camera point with its zoom.</summary>
    public static SceneObject Point(string name, SceneObject parent, Vector3 position, float lens)
    {
        var point = Solids.Point(name, parent, position);
        point.AddComponent(new CameraLens { fieldOfView = lens });
        return point;
    }

    /// <summary>
    /// The bowler's view: fixed far behind the bowler's arm when the player bats; riding behind
    /// the bowler (by his position only, never his turn) when the player bowls.
    /// </summary>
    public static void BowlerView(SceneObject world, BowlerController bowler, SceneObject figure)
    {
        if (!GameData.IsBowling())
        {
            bowler.camFollowPoint = Point("CamFollowPoint", world, BattingEye, BattingLens);
            bowler.camLookPoint = Solids.Point("CamLookPoint", world, BattingLook);
            return;
        }
        var rig = Solids.Point("BowlingCameraRig", world, figure.Position);
        rig.AddComponent(new PositionFollower { figure = figure });
        bowler.camFollowPoint = Point("CamFollowPoint", rig, BowlingEye, BowlingLens);
        bowler.camLookPoint = Solids.Point("CamLookPoint", rig, BowlingLook);
    }
}
