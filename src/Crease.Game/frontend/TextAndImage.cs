using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// One row of a team sheet. The name text sits on the row object, which carries the background
/// image (its tint shows the row's state) and the row's button.
/// </summary>
public sealed class TextAndImage
{
    public UiText txt = null!;
    /// <summary>The role symbol.</summary>
    public UiImage img = null!;
    public int id;
    /// <summary>The batting hand; optional.</summary>
    public UiText? styleTxt;
    /// <summary>The skill bar, filled to the batting skill; optional.</summary>
    public UiImage? skillValue;
    /// <summary>The tick a chosen row shows beside its tint; optional.</summary>
    public UiText? chosenMark;

    public static readonly Color Normal = new(1, 1, 1, 1);
    public static readonly Color Chosen = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color Out = new(1, 0, 0, 1);
    public static readonly Color Bowled = new(0, 1, 0, 1);

    public SceneObject Row => txt.Owner.Parent ?? txt.Owner;
    public UiImage? Background => Row.GetComponent<UiImage>();
    public UiButton? Button => Row.GetComponent<UiButton>();

    public bool Shown => Row.ActiveSelf;
    public bool Selectable => Button is { Interactable: true };

    /// <summary>Shows the row's state: its tint, and the tick of a chosen row.</summary>
    public void Tint(Color c)
    {
        var bg = Background;
        if (bg != null) bg.Color = c;
        chosenMark?.Owner.SetActive(c == Chosen);
    }

    public Color CurrentTint => Background?.Color ?? Normal;
}
