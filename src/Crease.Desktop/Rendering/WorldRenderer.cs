using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Raylib_cs;
using GameMaterial = Crease.Runtime.Rendering.Material;

namespace Crease.Desktop.Rendering;

/// <summary>
/// Draws the 3D world from the main camera: every shown mesh renderer at its object's world
/// transform with our lighting shader, the sky where they left the view empty, then see-through
/// surfaces far to near, then trails.
/// Wholly opaque surfaces go first, near to far and without blending: on a software rasteriser
/// blending reads every pixel back, and a pixel hidden by a nearer surface already drawn is
/// left unshaded; most of the screen is opaque grass, stands and sky. Surfaces whose
/// texture or vertex colours may let something show through (cut-out crowd sprites) follow, blended.
/// </summary>
sealed unsafe class WorldRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly TextureCache textures;
    readonly MeshCache meshes = new();
    readonly LightingShader shader = new();
    readonly SkyRenderer sky;
    readonly MeshSubmitter submit = new();
    readonly List<Drawable> opaque = new();
    readonly List<(MeshRenderer renderer, float distance)> seeThrough = new();
    /// <summary>Opaque by colour, but with a texture or vertex colours that are not: drawn blended after the wholly opaque ones.</summary>
    readonly List<MeshRenderer> cutOut = new();
    readonly List<Trail> trails = new();
    /// <summary>This frame's view, to leave out what it cannot see.</summary>
    Frustum frustum;
    Vector3 eye;
    /// <summary>Screen pixels a unit spans one unit in front of the eye.</summary>
    float pixelsPerUnit;
    static readonly Comparison<(MeshRenderer renderer, float distance)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);
    static readonly Comparison<Drawable> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        sky = new SkyRenderer(textures);
    }

    public void Draw(Engine engine, int width, int height)
    {
        var scenes = engine.Scenes;
        var camera = MainCamera(scenes.Objects);
        if (camera == null)
        {
            sky.Draw(scenes.Environment, width, height);
            return;
        }
        var view = ViewProjection.For(camera, width / (float)height);

        frustum = new Frustum(view.View * view.Projection);
        eye = view.Eye;
        pixelsPerUnit = MathF.Abs(view.Projection.M22) * height / 2f;
        Begin3D(view);
        submit.Begin(view.View * view.Projection);
        Rlgl.DisableColorBlend();
        shader.SetEnvironment(scenes.Environment, view.Eye);
        // The view mirrors x (see ViewProjection), so Raylib's counter-clockwise front faces arrive clockwise.
        Rlgl.SetCullFace(CullFront);
        opaque.Clear();
        seeThrough.Clear();
        cutOut.Clear();
        trails.Clear();
        var objects = scenes.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.Enabled && !r.IsDestroyed:
                        if (r.Material.Color.A < 0.999f) seeThrough.Add((r, Vector3.DistanceSquared(o.Position, view.Eye)));
                        else if (!WhollyOpaque(r)) cutOut.Add(r);
                        else if (Visible(r, out var d)) opaque.Add(d);
                        break;
                    case StaticScenery s when !s.Merged:
                        // Its merged meshes are made now, ahead of the parts that follow it in scene order.
                        s.Merge();
                        break;
                    case Trail t when !t.IsDestroyed:
                        trails.Add(t);
                        break;
                }
            }
        }
        opaque.Sort(NearFirst);
        foreach (var d in opaque) Draw(d, cutOutShader: false);
        submit.End();
        sky.DrawBehind(scenes.Environment, view, width, height);
        submit.Begin(view.View * view.Projection);
        Rlgl.EnableColorBlend();
        foreach (var r in cutOut) DrawRenderer(r, cutOutShader: true);
        seeThrough.Sort(FarFirst);
        foreach (var (r, _) in seeThrough) DrawRenderer(r, cutOutShader: true);

        submit.End();
        Rlgl.DisableBackfaceCulling();
        float now = engine.Clock.Time;
        foreach (var t in trails) TrailRenderer.Draw(t, view.Eye, now);
        // Immediate-mode shapes are batched: draw them while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>The enabled camera with the highest depth on an active object.</summary>
    static Camera? MainCamera(IReadOnlyList<SceneObject> objects)
    {
        Camera? best = null;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var cam = o.GetComponent<Camera>();
            if (cam is { Enabled: true } && (best == null || cam.Depth > best.Depth)) best = cam;
        }
        return best;
    }

    /// <summary>What BeginMode3D does, with our own matrices.</summary>
    static void Begin3D(ViewProjection view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view.View.ToRaylib());
        Rlgl.EnableDepthTest();
    }

    /// <summary>No pixel of it can be see-through: its colour, texture and vertex colours are all opaque.</summary>
    bool WhollyOpaque(MeshRenderer r)
    {
        bool textureOpaque = true;
        if (r.Material.Texture is { } texture) textures.Get(texture, out textureOpaque);
        return textureOpaque && MeshOpacity.ColorsOpaque(r.Mesh);
    }

    /// <summary>Where it is drawn this frame, unless the view cannot see it.</summary>
    bool Visible(MeshRenderer r, out Drawable drawable)
    {
        var world = r.Owner.WorldMatrix;
        var (centre, radius) = MeshBounds.InWorld(r.Mesh, world);
        drawable = new Drawable(r, world, radius, Vector3.Distance(centre, eye));
        return frustum.MaySee(centre, radius);
    }

    void DrawRenderer(MeshRenderer r, bool cutOutShader)
    {
        if (Visible(r, out var d)) Draw(d, cutOutShader);
    }

    void Draw(in Drawable d, bool cutOutShader)
    {
        var r = d.Renderer;
        var world = d.World;
        float radius = d.Radius, distance = d.Distance;
        UseMaterial(r.Material, cutOutShader);
        // A mirroring scale (a left arm built as a flipped right one) turns the winding round again.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullBack);
        switch (r.Mesh.Kind)
        {
            case PrimitiveKind.Box: submit.Draw(meshes.Box, world); break;
            case PrimitiveKind.Sphere:
                submit.Draw(meshes.Sphere(Detail(radius / MeshBounds.PrimitiveRadius * 0.5f, distance)), world);
                break;
            case PrimitiveKind.Plane: submit.Draw(meshes.Plane, world); break;
            case PrimitiveKind.Cylinder:
                submit.Draw(meshes.Cylinder(Detail(AcrossAxis(world), distance)), world);
                break;
            case PrimitiveKind.Capsule: DrawCapsule(world, r.Owner.LossyScale, Detail(AcrossAxis(world), distance)); break;
            case PrimitiveKind.Custom:
                if (meshes.Custom(r.Mesh) is { } custom)
                {
                    // Built meshes may be wound either way: draw both sides, unless they say otherwise.
                    if (r.Mesh.OneSided) submit.Draw(custom, world);
                    else
                    {
                        Rlgl.DisableBackfaceCulling();
                        submit.Draw(custom, world);
                        Rlgl.EnableBackfaceCulling();
                    }
                }
                break;
        }
        if (mirrored) Rlgl.SetCullFace(CullFront);
    }

    /// <summary>The level of detail for a round cross-section of this radius (world units) at this distance from the eye.</summary>
    int Detail(float roundRadius, float distance) =>
        distance <= roundRadius ? RoundDetail.Finest : RoundDetail.ForRadius(roundRadius * pixelsPerUnit / distance);

    /// <summary>Radius round the y axis of a unit cylinder or capsule drawn with this matrix: half its wider x or z stretch.</summary>
    static float AcrossAxis(Matrix4x4 world) =>
        0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());

    /// <summary>
    /// A capsule as wide as its x (or z) scale and as tall as its y scale, with round ends: its
    /// ends are squashed in the unit mesh by as much as the object stretches it.
    /// </summary>
    void DrawCapsule(Matrix4x4 world, Vector3 scale, int detail)
    {
        float sy = MathF.Abs(scale.Y);
        if (sy < 1e-6f) return;
        float end = MathF.Min(0.5f, 0.5f * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) / sy);
        submit.Draw(meshes.Capsule(end, detail), world);
    }

    void UseMaterial(GameMaterial m, bool cutOutShader)
    {
        uint texture = m.Texture != null ? textures.Get(m.Texture).Id : Rlgl.GetTextureIdDefault();
        submit.Use(shader.SetMaterial(m, cutOutShader), m.Color.ToRaylib(), texture);
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }
}
