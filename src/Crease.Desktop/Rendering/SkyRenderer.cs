using System.Numerics;
using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// The sky behind the world: a gradient from the top of the view down to the horizon, or the
/// scene's sky material. It fills the whole view, so when it is opaque it is drawn without
/// blending (a software rasteriser would read every pixel back for nothing).
/// </summary>
sealed class SkyRenderer(TextureCache textures)
{
    public void Draw(SceneEnvironment env, ViewProjection? view, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        bool opaque = Paint(env, view, width, height);
        if (opaque) Rlgl.DisableColorBlend();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Puts the sky in the draw batch; true when nothing of it is see-through.</summary>
    bool Paint(SceneEnvironment env, ViewProjection? view, int width, int height)
    {
        var sky = env.SkyMaterial;
        if (sky?.Texture != null)
        {
            var tex = textures.Get(sky.Texture, out bool textureOpaque);
            // The material's tiling and offset pick the part of the image shown (clouds drift this way).
            var source = new Rectangle(
                sky.MainTextureOffset.X * tex.Width, -sky.MainTextureOffset.Y * tex.Height,
                sky.MainTextureScale.X * tex.Width, sky.MainTextureScale.Y * tex.Height);
            Raylib.DrawTexturePro(tex, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, sky.Color.ToRaylib());
            return textureOpaque && sky.Color.A >= 0.999f;
        }
        var top = (sky?.Color ?? env.SkyTop).ToRaylib();
        var horizon = env.SkyHorizon.ToRaylib();
        int horizonY = view is { } v ? HorizonY(v, height) : height;
        if (horizonY > 0) Raylib.DrawRectangleGradientV(0, 0, width, horizonY, top, horizon);
        if (horizonY < height) Raylib.DrawRectangle(0, Math.Max(0, horizonY), width, height - Math.Max(0, horizonY), horizon);
        return top.A == 255 && horizon.A == 255;
    }

    /// <summary>Screen row (from the top) of the horizon seen from this view.</summary>
    static int HorizonY(ViewProjection view, int height)
    {
        var flat = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        if (flat.LengthSquared() < 1e-6f) return view.Forward.Y < 0 ? 0 : height;
        var far = view.Eye + Vector3.Normalize(flat) * 10_000f;
        var at = view.WorldToCanvas(far);
        if (at == null) return height;
        float fromTop = (1f - at.Value.Y / Crease.Runtime.UI.UiCanvas.ReferenceHeight) * height;
        return (int)Math.Clamp(fromTop, 0f, height);
    }
}
