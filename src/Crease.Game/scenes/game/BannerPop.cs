/*
 * Springs its owner from 0.4 scale to full size on the first Update after activation; deactivation
 * re-arms it.
 */
using System.Numerics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tweens;

namespace Crease.Game.scenes.game;

/// <summary>Makes a broadcast banner spring in each time it is shown.</summary>
sealed class BannerPop : Behaviour
{
    bool shown;

    public override void Update()
    {
        // Without this guard, every frame would reset the scale and start another tween.
        if (shown) return;
        shown = true;
        Owner.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        Tween.Scale(Owner, Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }

    protected override void OnActiveChanged(bool active)
    {
        base.OnActiveChanged(active);
        if (!active) shown = false;
    }
}
