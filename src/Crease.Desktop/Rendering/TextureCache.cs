using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's images: uploaded on first use and again when the image's version
/// changes. Each remembers whether every pixel is opaque, so the world can draw it without blending.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public bool Repeat;
        public bool Opaque;
    }

    readonly UsageCache<TextureData, Entry> cache = new(e => Raylib.UnloadTexture(e.Texture));

    public Texture2D Get(TextureData data) => Get(data, out _);

    /// <param name="opaque">True when no pixel of the image lets anything behind it show.</param>
    public Texture2D Get(TextureData data, out bool opaque)
    {
        if (!cache.TryGet(data, out var e))
        {
            e = new Entry { Texture = Upload(data), Version = data.Version, Repeat = data.Repeat, Opaque = AllOpaque(data.Pixels) };
            ApplySampling(e.Texture, data.Repeat);
            cache.Add(data, e);
            opaque = e.Opaque;
            return e.Texture;
        }
        if (e.Version != data.Version)
        {
            fixed (byte* p = data.Pixels) Raylib.UpdateTexture(e.Texture, p);
            e.Version = data.Version;
            e.Opaque = AllOpaque(data.Pixels);
        }
        if (e.Repeat != data.Repeat)
        {
            ApplySampling(e.Texture, data.Repeat);
            e.Repeat = data.Repeat;
        }
        opaque = e.Opaque;
        return e.Texture;
    }

    static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    static Texture2D Upload(TextureData data)
    {
        fixed (byte* p = data.Pixels)
        {
            var image = new Image
            {
                Data = p, Width = data.Width, Height = data.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    static void ApplySampling(Texture2D t, bool repeat)
    {
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void EndFrame() => cache.EndFrame();
    public void Dispose() => cache.Clear();
}
