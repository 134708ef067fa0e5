/*
 * Each draw scales the label's font size, takes its wrapped lines from a per-label cache, centres
 * the block vertically and draws it line by line. The cache entry is refilled by the wrapping step
 * only when the label's text, size, width or weight differs from last time. Measuring and drawing
 * use the same letter spacing, so the stored widths hold for aligning the lines.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Crease.Desktop.Rendering;
using Crease.Runtime.UI;
using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>
/// Draws text labels: font size in canvas units, aligned left, centre or right, centred
/// vertically, wrapped at spaces when a line is wider than its rectangle.
/// </summary>
sealed unsafe class UiTextPainter(FontSet fonts)
{
    const float LineSpacing = 1.15f;

    /// <summary>A label's lines, worked out again only when its text, size, font or width changes.</summary>
    sealed class Layout
    {
        public string Text = "";
        public float Size, Width;
        public bool Bold;
        /// <summary>Each line as null-terminated UTF-8, ready for Raylib, so drawing a label allocates nothing.</summary>
        public readonly List<(byte[] utf8, float width)> Lines = new();
    }

    /// <summary>
    /// Keys are held weakly, so a cached layout does not keep its label alive.
    /// </summary>
    readonly ConditionalWeakTable<UiText, Layout> layouts = new();

    public void Draw(UiText text, Rectangle box, float scale)
    {
        float size = text.FontSize * scale;
        // Written as a negation so that a NaN size is turned away too.
        if (!(size >= 1f)) return;
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        var layout = LayoutOf(text, font, size, box.Width);
        float lineHeight = size * LineSpacing;
        // The last line adds no gap below it: three lines at size 20 take 20 + 23 * 2 = 66.
        float total = size + lineHeight * (layout.Lines.Count - 1);
        float y = box.Y + (box.Height - total) / 2f;
        var color = text.Color.ToRaylib();
        var shadow = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
        float shadowOffset = MathF.Max(1f, size * 0.06f);
        foreach (var (line, width) in layout.Lines)
        {
            float x = text.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            fixed (byte* p = line)
            {
                // The shadow goes first so that the text covers it.
                if (text.Shadow) Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x + shadowOffset, y + shadowOffset), size, Spacing(size), shadow);
                Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, y), size, Spacing(size), color);
            }
            y += lineHeight;
        }
    }

    static float Spacing(float size) => size * 0.01f;

    Layout LayoutOf(UiText text, Font font, float size, float width)
    {
        var layout = layouts.GetOrCreateValue(text);
        // Comparing references avoids reading the text every frame; an equal string in a new
        // instance is merely laid out again. A new entry has no lines, which forces its first
        // fill.
        if (layout.Lines.Count > 0 && ReferenceEquals(layout.Text, text.Text) && layout.Size == size &&
            layout.Width == width && layout.Bold == text.Bold)
            return layout;
        layout.Text = text.Text; layout.Size = size; layout.Width = width; layout.Bold = text.Bold;
        layout.Lines.Clear();
        // An empty paragraph still adds a line, so blank lines keep their height.
        foreach (var paragraph in text.Text.Replace("\r", "").Split('\n'))
            Wrap(paragraph, font, size, width, layout.Lines);
        return layout;
    }

    static void Wrap(string paragraph, Font font, float size, float width, List<(byte[], float)> lines)
    {
        float Measure(string s) => Raylib.MeasureTextEx(font, s, size, Spacing(size)).X;
        void Add(string line, float w) => lines.Add((System.Text.Encoding.UTF8.GetBytes(line + "\0"), w));
        float whole = Measure(paragraph);
        if (whole <= width || !paragraph.Contains(' '))
        {
            Add(paragraph, whole);
            return;
        }
        var words = paragraph.Split(' ');
        string current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            // A word too wide for the box gets its own line, with no empty line before it.
            if (current.Length > 0 && Measure(candidate) > width)
            {
                Add(current, Measure(current));
                current = word;
            }
            else current = candidate;
        }
        // The loop adds a line only when the next word overflows it, so the last one is still
        // pending.
        Add(current, Measure(current));
    }
}
