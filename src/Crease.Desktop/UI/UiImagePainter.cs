using System.Numerics;
using Crease.Desktop.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;
using Raylib_cs;
using GameColor = Crease.Runtime.Rendering.Color;

namespace Crease.Desktop.UI;

/// <summary>
/// Draws UI images: plain or rounded panels, sprites, vertical gradients, outlines and the
/// horizontal, vertical and radial fills. Every shape is one convex (or centre-visible) outline
/// fanned into triangles, so fills, gradients and sprites combine freely.
/// </summary>
sealed class UiImagePainter(TextureCache textures, FlatShader flat)
{
    const float OutlineWidth = 2f;
    const int CornerSegments = 6;
    /// <summary>Hovered and focused buttons light up a little; tints above 1 are clamped when drawn.</summary>
    static readonly GameColor HoverTint = new(1.18f, 1.18f, 1.18f);
    readonly List<Vector2> shape = new();
    readonly List<Vector2> clipped = new();

    /// <summary>Draws the image into the canvas rectangle, given in screen pixels from the top-left.</summary>
    public void Draw(UiImage image, Rectangle box, UiButton? button)
    {
        var tint = ButtonTint(button);
        var top = image.Color * tint;
        var bottom = (image.GradientBottom ?? image.Color) * tint;
        Texture2D? texture = image.Sprite != null ? textures.Get(image.Sprite.Texture) : null;
        if (texture is { } tex && image.PreserveAspect) box = Fit(box, tex.Width / (float)Math.Max(1, tex.Height));
        if (box.Width <= 0f || box.Height <= 0f) return;

        float radius = texture == null ? MathF.Min(image.CornerRadius, MathF.Min(box.Width, box.Height) / 2f) : 0f;
        bool filled = image.Fill == ImageFill.None || image.FillAmount >= 1f;
        if (filled || image.FillAmount > 0f)
        {
            if (image.Fill == ImageFill.Radial && !filled) Pie(box, image.FillAmount);
            else
            {
                Outline(box, radius);
                if (!filled) ClipFill(box, image.Fill, image.FillAmount);
            }
            Fan(box, texture, top, bottom);
        }
        // A hovered or focused button rings itself in white, so the keyboard's place reads at a glance.
        bool lit = button is { Interactable: true, IsPressed: false } && (button.IsHovered || button.IsFocused) && button.IsAlive();
        if (image.Outline is { } outline) StrokeOutline(box, radius, (lit ? GameColor.White : outline * tint).ToRaylib());
        if (button is { IsFocused: true } && button.IsAlive()) FocusRing(box, radius);
    }

    /// <summary>
    /// The keyboard's and the gamepad's place: a white ring just outside the button with a dark
    /// edge beyond it, so it reads on a light ground as on a dark one.
    /// </summary>
    void FocusRing(Rectangle box, float radius)
    {
        const float gap = 3f, width = 3f;
        float grow = gap + width;
        StrokeOutline(new Rectangle(box.X - grow - 2f, box.Y - grow - 2f, box.Width + 2 * (grow + 2f), box.Height + 2 * (grow + 2f)),
            radius + grow + 2f, new Raylib_cs.Color(10, 16, 32, 200), 2f);
        StrokeOutline(new Rectangle(box.X - grow, box.Y - grow, box.Width + 2 * grow, box.Height + 2 * grow), radius + grow, Raylib_cs.Color.White, width);
    }

    static GameColor ButtonTint(UiButton? button)
    {
        if (button == null || !button.IsAlive()) return GameColor.White;
        if (!button.Interactable) return button.DisabledTint;
        if (button.IsPressed) return button.PressedTint;
        return button.IsHovered || button.IsFocused ? HoverTint : GameColor.White;
    }

    static Rectangle Fit(Rectangle box, float aspect)
    {
        if (aspect <= 0f) return box;
        float w = box.Width, h = box.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new Rectangle(box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h);
    }

    /// <summary>The rectangle's outline, clockwise on screen, with rounded corners when asked.</summary>
    void Outline(Rectangle b, float radius)
    {
        shape.Clear();
        if (radius < 0.5f)
        {
            shape.Add(new(b.X, b.Y)); shape.Add(new(b.X + b.Width, b.Y));
            shape.Add(new(b.X + b.Width, b.Y + b.Height)); shape.Add(new(b.X, b.Y + b.Height));
            return;
        }
        Corner(new(b.X + b.Width - radius, b.Y + radius), radius, -90f);
        Corner(new(b.X + b.Width - radius, b.Y + b.Height - radius), radius, 0f);
        Corner(new(b.X + radius, b.Y + b.Height - radius), radius, 90f);
        Corner(new(b.X + radius, b.Y + radius), radius, 180f);
    }

    void Corner(Vector2 centre, float radius, float startDegrees)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            float a = (startDegrees + 90f * i / CornerSegments) * MathF.PI / 180f;
            shape.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Cuts the outline to the filled part: horizontal fills from the left, vertical from the bottom.</summary>
    void ClipFill(Rectangle b, ImageFill fill, float amount)
    {
        clipped.Clear();
        bool horizontal = fill == ImageFill.Horizontal;
        float edge = horizontal ? b.X + b.Width * amount : b.Y + b.Height * (1f - amount);
        bool Inside(Vector2 p) => horizontal ? p.X <= edge : p.Y >= edge;
        Vector2 Cross(Vector2 p, Vector2 q)
        {
            float t = horizontal ? (edge - p.X) / (q.X - p.X) : (edge - p.Y) / (q.Y - p.Y);
            return Vector2.Lerp(p, q, t);
        }
        for (int i = 0; i < shape.Count; i++)
        {
            var p = shape[i];
            var q = shape[(i + 1) % shape.Count];
            bool pin = Inside(p), qin = Inside(q);
            if (pin) clipped.Add(p);
            if (pin != qin) clipped.Add(Cross(p, q));
        }
        shape.Clear();
        shape.AddRange(clipped);
    }

    /// <summary>A radial fill: clockwise from twelve o'clock, out to the rectangle's edge.</summary>
    void Pie(Rectangle b, float amount)
    {
        shape.Clear();
        var c = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float hw = b.Width / 2f, hh = b.Height / 2f;
        shape.Add(c);
        int steps = Math.Max(2, (int)MathF.Ceiling(amount * 120f));
        for (int i = 0; i <= steps; i++)
        {
            float a = amount * MathF.Tau * i / steps;
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue,
                                MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
            shape.Add(c + d * t);
        }
    }

    /// <summary>Fans the current shape from its first point (convex shapes and pies both allow it).</summary>
    void Fan(Rectangle b, Texture2D? texture, GameColor top, GameColor bottom)
    {
        if (shape.Count < 3) return;
        if (texture == null) flat.Use(); else flat.Leave();
        Rlgl.CheckRenderBatchLimit((shape.Count - 2) * 4);
        // rlgl keeps a texture only for quads (a new primitive mode resets it), so each
        // triangle goes in as a quad with its last corner repeated, as Raylib's own shapes do.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 1; i + 1 < shape.Count; i++)
        {
            Vertex(shape[0], b, top, bottom);
            Vertex(shape[i], b, top, bottom);
            Vertex(shape[i + 1], b, top, bottom);
            Vertex(shape[i + 1], b, top, bottom);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Rectangle b, GameColor top, GameColor bottom)
    {
        float v = (p.Y - b.Y) / b.Height;
        var c = (top == bottom ? top : GameColor.Lerp(top, bottom, v)).ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f((p.X - b.X) / b.Width, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void StrokeOutline(Rectangle b, float radius, Raylib_cs.Color color, float width = OutlineWidth)
    {
        var inner = new Rectangle(b.X + width / 2f, b.Y + width / 2f, b.Width - width, b.Height - width);
        Outline(inner, MathF.Max(0f, radius - width / 2f));
        flat.Use();
        for (int i = 0; i < shape.Count; i++)
            Raylib.DrawLineEx(shape[i], shape[(i + 1) % shape.Count], width, color);
    }
}
