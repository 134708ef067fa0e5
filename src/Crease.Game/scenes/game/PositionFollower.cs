using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// Trails a figure's position but never turns with it, so camera points riding on it stay
/// pointed down the pitch while the bowler walks back to his mark.
/// </summary>
sealed class PositionFollower : Behaviour
{
    public SceneObject? figure;
    /// <summary>Share of the gap closed per second (the followers' 2 × frame time).</summary>
    public float rate = 2f;

    public override void LateUpdate()
    {
        if (!figure.IsAlive()) return;
        var old = Owner.Position;
        Owner.Position = old + (figure.Position - old) * MathF.Min(1f, rate * Time.deltaTime);
    }
}
