using Crease.Runtime.Rendering;

namespace Crease.Game.state;

/// <summary>
/// One kit slot of a figure: the renderers of a model part (a part may be several pieces, such
/// as two pads) and the kit material they wear. With no kit material a part shows the
/// figure's own material, so an unknown country never leaves a figure invisible.
/// </summary>
public sealed class KitPart
{
    readonly List<(MeshRenderer renderer, Material own)> pieces = new();
    Material? material;

    public IEnumerable<MeshRenderer> Renderers => pieces.Select(p => p.renderer);
    public bool IsBound => pieces.Count > 0;

    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            foreach (var (renderer, own) in pieces) renderer.Material = value ?? own;
        }
    }

    internal void Add(MeshRenderer renderer) => pieces.Add((renderer, renderer.Material));
}
