using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.UI;

public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>A sprite or a plain coloured panel, with a tint and an optional fill.</summary>
public sealed class UiImage : Component
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageFill Fill { get; set; } = ImageFill.None;
    /// <summary>Fill fraction, clamped to 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Corner radius in canvas units for panels drawn without a sprite.</summary>
    public float CornerRadius { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>Whether the image takes the pointer (blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;
    public bool Enabled { get; set; } = true;
    /// <summary>Optional second colour for a vertical gradient (top colour is <see cref="Color"/>).</summary>
    public Color? GradientBottom { get; set; }
    public Color? Outline { get; set; }
}
