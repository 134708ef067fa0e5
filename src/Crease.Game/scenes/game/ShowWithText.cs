using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>Shows a panel only while its label has something to say.</summary>
sealed class ShowWithText : Behaviour
{
    public UiText? label;
    public UiImage? panel;

    public override void LateUpdate()
    {
        if (label == null || panel == null) return;
        bool shown = label.Text.Length > 0;
        panel.Enabled = shown;
        label.Enabled = shown;
    }
}
