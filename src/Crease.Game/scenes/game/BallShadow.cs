using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// A soft dark spot on the ground under the ball while it is shown: against the pale pitch it
/// tells the eye where the ball is and how high, as a broadcast picture's shadow does.
/// </summary>
sealed class BallShadow : Behaviour
{
    public MeshRenderer? ball;
    public MeshRenderer? spot;
    /// <summary>Above the pitch's top, so the spot never fights the ground for a pixel.</summary>
    public float groundHeight = PitchGeometry.PitchTop + 0.012f;

    public override void LateUpdate()
    {
        if (ball == null || spot == null) return;
        bool shown = ball.Enabled && ball.Owner.ActiveInHierarchy;
        spot.Enabled = shown;
        if (!shown) return;
        var p = ball.Owner.Position;
        // The spot shrinks as the ball climbs, and is gone by the height of a lofted hit.
        float size = Math.Clamp(1f - p.Y / 12f, 0.25f, 1f);
        spot.Owner.Position = new Vector3(p.X, groundHeight, p.Z);
        spot.Owner.LocalScale = new Vector3(size, 1f, size);
    }
}
