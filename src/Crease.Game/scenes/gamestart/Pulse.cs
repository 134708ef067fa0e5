using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>Breathes a label's opacity, for the "tap to continue" hints.</summary>
sealed class Pulse : Behaviour
{
    UiText? text;

    public override void Start() => text = Owner.GetComponent<UiText>();

    public override void Update()
    {
        if (text == null) return;
        float a = 0.55f + 0.45f * (0.5f + 0.5f * MathF.Sin(Time.unscaledTime * 3.2f));
        text.Color = text.Color.WithAlpha(a);
    }
}
