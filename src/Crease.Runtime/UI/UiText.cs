using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label laid out inside its rectangle.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    /// <summary>A soft drop shadow that keeps text readable over the 3D view.</summary>
    public bool Shadow { get; set; }
    public bool Enabled { get; set; } = true;
}
