/*
 * Adds Speed times the frame time to the material's texture offset each frame, and does nothing
 * when Start found no MeshRenderer.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.dev;

/// <summary>Slides a renderer's texture across its surface, as advertising boards do.</summary>
public sealed class TextureScroll : Behaviour
{
    public Vector2 Speed = new(0.25f, 0f);
    MeshRenderer? renderer;

    public override void Start() => renderer = Owner.GetComponent<MeshRenderer>();

    public override void Update()
    {
        if (renderer == null) return;
        var o = renderer.Material.MainTextureOffset + Speed * Time.deltaTime;
        // The remainder keeps the offset small however long the scene runs: 1.01 becomes 0.01.
        renderer.Material.MainTextureOffset = new Vector2(o.X % 1f, o.Y % 1f);
    }
}
