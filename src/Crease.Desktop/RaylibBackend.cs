using System.Numerics;
using System.Runtime.InteropServices;
using Crease.Desktop.Rendering;
using Crease.Desktop.UI;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Services;
using Crease.Runtime.UI;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>
/// The window: the game is drawn at 1280×720, straight into a window of that size, else into a
/// target that is letterboxed into the resizable window, at a steady 60 frames a second. F11
/// switches full screen. The 3D world is drawn at
/// twice the size and averaged down into the target, which smooths its edges (thin stumps,
/// bats and the boundary rope would shimmer otherwise); on a software renderer, where every
/// pixel costs CPU time, it is drawn at the game's own size from the first frame.
/// </summary>
sealed class RaylibBackend : IPlatformBackend, IDisplay, IDisposable
{
    public const string Title = "Crease Cricket";
    const int Width = (int)UiCanvas.ReferenceWidth, Height = (int)UiCanvas.ReferenceHeight;
    const int SmoothSupersample = 2;
    // Colour blends as usual, but alpha adds up to opaque, so the target never turns see-through.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    readonly float? fixedFrameTime;
    /// <summary>Made when first needed: at the game's own window size nothing is drawn through it, and it holds some 7 MiB.</summary>
    RenderTexture2D? target;
    /// <summary>The world at twice the size, averaged down into the target; none at the game's own size, where the world is drawn straight into the target.</summary>
    RenderTexture2D? worldTarget;
    readonly FramePaceWatch pace = new();
    readonly bool canCopy = FramebufferCopy.Available;
    readonly bool supersampleForced;
    /// <summary>Every frame goes through the target, so that it can be saved after the frame.</summary>
    readonly bool keepsPicture;
    readonly PosixSignalRegistration[] stopSignals;
    volatile bool stopAsked;
    readonly TextureCache textures = new();
    readonly FontSet fonts;
    readonly WorldRenderer world;
    readonly UiRenderer ui;
    readonly RaylibInput input = new();
    int windowedWidth = Width, windowedHeight = Height;

    /// <param name="fixedFrameTime">Steps every frame by this many seconds and draws as fast as it can (screenshots), instead of real time at 60 fps.</param>
    /// <param name="supersample">1 or 2 to draw the world at that multiple of the game's size whatever the renderer.</param>
    /// <param name="keepsPicture">Screenshots will be asked for: draw every frame into the target, where they are read from.</param>
    public RaylibBackend(bool fullscreen, float? fixedFrameTime, bool verbose, int? supersample = null, bool keepsPicture = false)
    {
        this.fixedFrameTime = fixedFrameTime;
        this.keepsPicture = keepsPicture;
        NativeHeap.ReturnLargeBlocks();
        var fontLoading = FontSet.BeginLoading(Path.Combine(AppContext.BaseDirectory, "Assets"));
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?)");
        // Escape is the game's back key; quitting goes through the game's own exit page.
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(fixedFrameTime == null ? 60 : 0);
        Renderer = GlRenderer.Name();
        supersampleForced = supersample != null;
        int scale = supersample ?? (GlRenderer.IsSoftware(Renderer) ? 1 : SmoothSupersample);
        Log.Info($"Renderer: {Renderer}; the world is drawn at {scale}x");
        if (scale > 1) worldTarget = LoadWorldTarget(scale);
        fonts = new FontSet(fontLoading);
        world = new WorldRenderer(textures);
        ui = new UiRenderer(textures, fonts);
        if (fullscreen) ToggleFullscreen();
        // Ctrl+C in a terminal or a logout's SIGTERM close the window as its close button does,
        // so the frame loop ends and the preferences reach the disk.
        stopSignals = new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }
            .Select(sig => PosixSignalRegistration.Create(sig, ctx => { ctx.Cancel = true; stopAsked = true; }))
            .ToArray();
    }

    /// <summary>The OpenGL renderer's name, as its driver gives it.</summary>
    public string Renderer { get; }

    public bool ShouldClose => stopAsked || Raylib.WindowShouldClose();

    public float BeginFrame()
    {
        // F11 is the settings page's switch by another way: the choice is kept for the next start too.
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Crease.Game.frontend.DisplaySettings.SetFullscreen(!Raylib.IsWindowFullscreen());
        if (fixedFrameTime is float step) return step;
        float dt = Raylib.GetFrameTime();
        if (pace.Observe(dt) && !supersampleForced && worldTarget is { } big)
        {
            Log.Info("Frames are slow with the world drawn at twice the size; drawing it at the game's own size");
            Raylib.UnloadRenderTexture(big);
            worldTarget = null;
        }
        return dt;
    }

    static RenderTexture2D LoadWorldTarget(int scale)
    {
        var t = Raylib.LoadRenderTexture(Width * scale, Height * scale);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        return t;
    }

    public InputFrame Poll() => input.Poll(CurrentLetterbox);

    static Letterbox CurrentLetterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw(Engine engine)
    {
        if (worldTarget is { } big)
        {
            Raylib.BeginTextureMode(big);
            BeginOpaqueBlend();
            FrameClear.All(Color.Black);
            world.Draw(engine, big.Texture.Width, big.Texture.Height);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        // At the game's own size the picture is drawn straight into the window, with no copy (on
        // a software renderer a full-screen copy is another pass over every pixel). Screenshots
        // are read back from the target, after the frame.
        bool direct = worldTarget == null && !keepsPicture && WindowIsGameSize;
        if (direct) Raylib.BeginDrawing();
        else Raylib.BeginTextureMode(Target);
        BeginOpaqueBlend();
        if (worldTarget is { } drawn)
        {
            // At exactly half size each bilinear sample is the mean of four world pixels.
            Raylib.DrawTexturePro(drawn.Texture, new Rectangle(0, 0, drawn.Texture.Width, -drawn.Texture.Height),
                new Rectangle(0, 0, Width, Height), Vector2.Zero, 0f, Color.White);
        }
        else
        {
            FrameClear.All(Color.Black);
            world.Draw(engine, Width, Height);
        }
        ui.Draw(engine);
        Raylib.EndBlendMode();
        if (!direct)
        {
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Present(CurrentLetterbox);
        }
        Raylib.EndDrawing();

        textures.EndFrame();
        world.EndFrame();
    }

    static bool WindowIsGameSize => Raylib.GetRenderWidth() == Width && Raylib.GetRenderHeight() == Height;

    /// <summary>
    /// The game's picture into the window. At its own size and filling the window it is copied
    /// pixel for pixel (on a software renderer a textured full-screen quad costs far more);
    /// otherwise scaled, between black bars. The picture is opaque, so nothing is blended.
    /// </summary>
    void Present(Letterbox box)
    {
        var size = box.DrawnSize;
        if (canCopy && size.X == Width && size.Y == Height && box.OffsetX == 0f && box.OffsetY == 0f)
        {
            FramebufferCopy.ToWindow(Target);
            return;
        }
        FrameClear.All(Color.Black);
        Rlgl.DisableColorBlend();
        // Render targets are stored upside down: a negative source height flips them back.
        Raylib.DrawTexturePro(Target.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(box.OffsetX, box.OffsetY, size.X, size.Y), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    static void BeginOpaqueBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public bool SaveScreenshot(string path) => Screenshot.Save(Target, path);

    RenderTexture2D Target
    {
        get
        {
            if (target is not { } t)
            {
                t = Raylib.LoadRenderTexture(Width, Height);
                Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
                target = t;
            }
            return t;
        }
    }

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    public void SetFullscreen(bool on)
    {
        if (on != Raylib.IsWindowFullscreen()) ToggleFullscreen();
    }

    public (int Width, int Height) WindowSize =>
        Raylib.IsWindowFullscreen() ? (windowedWidth, windowedHeight) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public (int Width, int Height) ScreenSize
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>In full screen the size is kept for the return to a window.</summary>
    public void SetWindowSize(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        // A display that reports no monitor size sets no upper bound.
        int maxWidth = Raylib.GetMonitorWidth(monitor), maxHeight = Raylib.GetMonitorHeight(monitor);
        width = Math.Clamp(width, 320, maxWidth > 320 ? maxWidth : int.MaxValue);
        height = Math.Clamp(height, 180, maxHeight > 180 ? maxHeight : int.MaxValue);
        windowedWidth = width;
        windowedHeight = height;
        if (!Raylib.IsWindowFullscreen()) Raylib.SetWindowSize(width, height);
    }

    void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }

    public void Dispose()
    {
        foreach (var r in stopSignals) r.Dispose();
        world.Dispose();
        ui.Dispose();
        fonts.Dispose();
        textures.Dispose();
        if (worldTarget is { } big) Raylib.UnloadRenderTexture(big);
        if (target is { } picture) Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
    }
}
