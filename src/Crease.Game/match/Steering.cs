using System.Numerics;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>How fielders and the keeper move: turn toward a point, step toward it at a capped pace, goals at their own height.</summary>
public static class Steering
{
    /// <summary>The point at the runner's own height.</summary>
    public static Vector3 Level(SceneObject runner, Vector3 goal) => new(goal.X, runner.Position.Y, goal.Z);

    /// <summary>Turns by the fraction 20 × frame time of the way to facing the point.</summary>
    public static void TurnToward(SceneObject runner, Vector3 goal)
    {
        var dir = Level(runner, goal) - runner.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        runner.Rotation = MathX.Slerp(runner.Rotation, MathX.LookRotation(dir), 20f * runner.Engine.Time.deltaTime);
    }

    /// <summary>Steps at most frame time × speed × damp toward the point, landing on it.</summary>
    public static void StepToward(SceneObject runner, Vector3 goal, float speed, float damp)
    {
        float s = runner.Engine.Time.deltaTime * speed * damp;
        runner.Position = MathX.MoveTowards(runner.Position, Level(runner, goal), s);
    }

    /// <summary>Faces the point at once, on the horizontal plane.</summary>
    public static void Face(SceneObject runner, Vector3 goal)
    {
        var dir = Level(runner, goal) - runner.Position;
        if (dir.LengthSquared() > 1e-8f) runner.Rotation = MathX.LookRotation(dir);
    }

    /// <summary>Turns the runner to face the bowler of the live match, if there is one.</summary>
    public static void FaceBowler(SceneObject runner)
    {
        var bowler = GameManager.instance?.bowlerController;
        if (bowler.IsAlive()) Face(runner, bowler.Position);
    }

    /// <summary>The pace factor grows by a tenth each running frame, to at most full pace.</summary>
    public static float Accelerate(float damp) => MathF.Min(damp + 0.1f, 1f);

    /// <summary>One frame of a run: the pace builds up, the runner turns toward one point and steps toward another.</summary>
    public static void RunStep(SceneObject runner, Vector3 goal, Vector3 look, float speed, ref float damp)
    {
        damp = Accelerate(damp);
        TurnToward(runner, look);
        StepToward(runner, goal, speed, damp);
    }
}
