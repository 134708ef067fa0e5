/*
 * Cycles a renderer through a fixed set of colours: Awake hooks Next to the button on the same
 * object, Start shows the first entry, and each click advances the index and shows again.
 */
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.dev;

/// <summary>A button that gives a renderer the next colour of a palette and names it on its label.</summary>
public sealed class TintOnClick : Behaviour
{
    static readonly (string name, Color color)[] Palette =
    {
        ("Blue", Color.Hex("#2F6FDE")), ("Orange", Color.Hex("#F28C28")), ("Purple", Color.Hex("#8E44AD")), ("Teal", Color.Hex("#1ABC9C")),
    };

    public MeshRenderer Target = null!;
    public UiText Label = null!;
    int index;

    public override void Awake() => Owner.GetComponent<UiButton>()?.AddListener(Next);

    public override void Start() => Show();

    void Next()
    {
        // Wraps after the last entry: from 3, 4 % 4 gives 0.
        index = (index + 1) % Palette.Length;
        Show();
    }

    void Show()
    {
        if (!Target.IsAlive()) return;
        Target.Material.Color = Palette[index].color;
        if (Label.IsAlive()) Label.Text = $"Sphere: {Palette[index].name}";
    }
}
