using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.dev;

/// <summary>Shows the pointer in canvas units and the frame rate, to check input mapping by eye.</summary>
public sealed class PointerReadout : Behaviour
{
    UiText? text;
    float smoothedDelta = 1f / 60f;

    public override void Start() => text = Owner.GetComponent<UiText>();

    public override void Update()
    {
        if (text == null) return;
        smoothedDelta += (Time.unscaledDeltaTime - smoothedDelta) * 0.1f;
        var p = GameInput.mousePosition;
        string held = GameInput.PointerHeld ? " (held)" : "";
        int fps = smoothedDelta > 1e-5f ? (int)MathF.Round(1f / smoothedDelta) : 0;
        text.Text = $"Pointer {p.X:0}, {p.Y:0}{held}\n{fps} fps";
    }
}
