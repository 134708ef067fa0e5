namespace Crease.Runtime.Rendering;

/// <summary>An RGBA8 image made by the game (flags, symbols, sprites); the backend uploads it once.</summary>
public sealed class TextureData
{
    readonly byte[] pixels;
    int version;
    Action<TextureData>? paint;

    public TextureData(string name, int width, int height)
    {
        Name = name; Width = width; Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// An image painted the first time its pixels are wanted: a headless match never draws its
    /// flags and kits, and painting them pixel by pixel was a good part of its start-up.
    /// </summary>
    public TextureData(string name, int width, int height, Action<TextureData> paint) : this(name, width, height) => this.paint = paint;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, four bytes a pixel.</summary>
    public byte[] Pixels { get { PaintIfPending(); return pixels; } }
    /// <summary>Bumped after the pixels change so the backend re-uploads.</summary>
    public int Version { get { PaintIfPending(); return version; } }

    void PaintIfPending()
    {
        if (paint == null) return;
        var p = paint;
        paint = null;
        p(this);
    }
    public bool Repeat { get; set; }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
        Pixels[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
        Pixels[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
        Pixels[i + 3] = (byte)(Math.Clamp(c.A, 0, 1) * 255);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++) for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    public void MarkChanged() => version++;
}

/// <summary>A region of a texture shown by a UI image.</summary>
public sealed class Sprite(string name, TextureData texture)
{
    public string Name { get; } = name;
    public TextureData Texture { get; } = texture;
}
