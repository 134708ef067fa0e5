using System.Numerics;
using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// The sky behind the world: a gradient from the top of the view down to the horizon, or the
/// scene's sky material. Behind a 3D view it is drawn after the opaque world, at the far plane
/// and depth-tested, so only the pixels the world left empty are painted (stands and grass
/// cover most of the view, and on a software rasteriser every painted pixel costs CPU time).
/// When it is opaque it is drawn without blending, which would read every pixel back.
/// </summary>
sealed class SkyRenderer(TextureCache textures)
{
    /// <summary>Just short of the far plane in clip space: behind anything drawn, in front of the cleared depth.</summary>
    const float FarPlaneZ = 1f - 2e-6f;

    /// <summary>The whole view, for pages with no camera.</summary>
    public void Draw(SceneEnvironment env, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Flush(Paint(env, null, width, height));
    }

    /// <summary>Where the opaque world left the view empty; call inside the 3D pass after it, before anything see-through.</summary>
    public void DrawBehind(SceneEnvironment env, ViewProjection view, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Screen pixels from the top-left, as the 2D shapes give them, with every depth on the far plane.
        Rlgl.SetMatrixProjection(new Matrix4x4(
            2f / width, 0f, 0f, -1f,
            0f, -2f / height, 0f, 1f,
            0f, 0f, 0f, FarPlaneZ,
            0f, 0f, 0f, 1f));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Flush(Paint(env, view, width, height));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
        Rlgl.SetMatrixModelView(view.View.ToRaylib());
    }

    static void Flush(bool opaque)
    {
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
