using System.Numerics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tweens;

namespace Crease.Game.scenes.dev;

/// <summary>Moves its object from where it was built to a target when the scene starts.</summary>
public sealed class SlideIn : Behaviour
{
    public Vector3 Target;
    public float Duration = 0.6f;
    public float Delay = 0.15f;

    public override void Start() => Tween.MoveLocal(Owner, Target, Duration).SetDelay(Delay).SetEase(Ease.OutBack);
}
