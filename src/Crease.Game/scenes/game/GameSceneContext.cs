using Crease.Game.match;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// What the "Game" builder has made so far, handed to each content builder in turn (batting,
/// fielding, scoreboard) so that it can place its objects and wire them into the match controller.
///
/// Order of building: ground and pitch, ball, markers, bowler, umpire, camera and the HUD
/// (force bar, needle, pause and loading pages) come first; then BattingContent, FieldingContent
/// and ScoreboardContent; the match controller's Start runs after everything is built.
///
/// Frame of the ground: y up, centre of the ground (<see cref="CenterPoint"/>) at the origin; the
/// bowler runs in along +z toward the batsman; +x is to the right as seen from behind the bowler.
/// 1 unit = 1 metre; the pitch's measures are in <see cref="PitchGeometry"/>.
/// </summary>
public sealed class GameSceneContext
{
    public required GameManager Manager { get; init; }
    /// <summary>Root of every 3D object of the scene (unrotated, unscaled, at the origin).</summary>
    public required SceneObject World { get; init; }
    /// <summary>Root of the match HUD (a UiCanvas, 1280x720, origin bottom-left).</summary>
    public required SceneObject Canvas { get; init; }
    /// <summary>Centre of the ground; every run distance is measured from it.</summary>
    public required SceneObject CenterPoint { get; init; }

    public required Projectile Ball { get; init; }
    /// <summary>The ball-side catch zone, a child of the ball; its collider and catch caller belong to the fielding content.</summary>
    public required SceneObject BallCatchTrigger { get; init; }

    /// <summary>The batsman's marker; the batsman figure goes under its object (its position is the batsman's position).</summary>
    public required TargetMovable BatsmanMarker { get; init; }
    public required TargetMovable BowlingTarget { get; init; }

    public required BowlerController Bowler { get; init; }
    public required UmpireController Umpire { get; init; }

    /// <summary>Stumps at the batsman's end, named "Wicket" (the keeper stands behind them).</summary>
    public required SceneObject BatsmanStumps { get; init; }
    public required SceneObject BowlerStumps { get; init; }

    /// <summary>Where the keeper would stand (a few metres behind the batsman's stumps).</summary>
    public required SceneObject KeeperSpot { get; init; }
}
