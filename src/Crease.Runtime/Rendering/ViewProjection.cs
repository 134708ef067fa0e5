using System.Numerics;
using Crease.Runtime.UI;

namespace Crease.Runtime.Rendering;

/// <summary>
/// The view and projection of a camera, as row-vector matrices (System.Numerics order). The
/// game's frame is left-handed (looking along +z, +x is the right of the screen); the view maps
/// it straight onto GL's eye space (x right, y up, looking along −z), which is a mirror image,
/// so a backend drawing with it must treat front faces as wound the other way.
/// </summary>
public readonly struct ViewProjection
{
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Vector3 Eye { get; }
    public Vector3 Forward { get; }

    ViewProjection(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Vector3 forward)
    {
        View = view; Projection = projection; Eye = eye; Forward = forward;
    }

    public static ViewProjection For(Camera camera, float aspect) =>
        For(camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView, aspect, camera.Near, camera.Far);

    /// <summary>A view from eye with the given rotation; fieldOfView is vertical, in degrees.</summary>
    public static ViewProjection For(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        rotation = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var view = new Matrix4x4(
            right.X, up.X, -forward.X, 0f,
            right.Y, up.Y, -forward.Y, 0f,
            right.Z, up.Z, -forward.Z, 0f,
            -Vector3.Dot(eye, right), -Vector3.Dot(eye, up), Vector3.Dot(eye, forward), 1f);

        // Odd values from a half-set camera must not break the frame.
        if (!(near > 0f)) near = 0.01f;
        if (!(far > near)) far = near + 1000f;
        if (!(aspect > 0f)) aspect = UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight;
        float fov = Math.Clamp(float.IsFinite(fieldOfView) ? fieldOfView : 60f, 1f, 179f) * MathF.PI / 180f;
        float f = 1f / MathF.Tan(fov / 2f);
        var projection = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
        return new ViewProjection(view, projection, eye, forward);
    }

    /// <summary>GL clip coordinates of a world point.</summary>
    public Vector4 ToClip(Vector3 world) => Vector4.Transform(new Vector4(world, 1f), View * Projection);

    /// <summary>
    /// Where a world point appears on the reference canvas (origin bottom-left, y up), or none
    /// when it lies behind the eye.
    /// </summary>
    public Vector2? WorldToCanvas(Vector3 world)
    {
        var clip = ToClip(world);
        if (clip.W <= 1e-6f) return null;
        return new Vector2(
            (clip.X / clip.W + 1f) / 2f * UiCanvas.ReferenceWidth,
            (clip.Y / clip.W + 1f) / 2f * UiCanvas.ReferenceHeight);
    }
}
