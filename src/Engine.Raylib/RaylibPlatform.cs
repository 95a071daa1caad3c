using System.Diagnostics;
using System.Numerics;
using Engine.Runtime;
using Engine.UI.Fonts;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The desktop backend: a resizable native window whose engine screen is the largest portrait 9:16 viewport inside
/// it, letterboxed with black bars. In a window of the viewport's own size a frame is drawn straight into the window
/// and shown later: a paced frame at the start of the next frame's drawing, so the rasteriser finishes it while the
/// game works on the next one, an unpaced one (a step of loading work) before the next step's work. A letterboxed
/// frame is drawn into an off-screen target of the viewport's size, which is then copied into the window.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    public const int DefaultWindowWidth = 540, DefaultWindowHeight = 960;

    // a few milliseconds of a frame: the whole font is ready within half a second of the hub showing
    const int GlyphsAheadPerFrame = 160;
    const double FramePeriod = 1.0 / 60;

    static readonly SilentAudio silent = new();

    readonly RaylibAudio? audio;
    readonly FramePainter painter;
    readonly RawButtonEvents? rawButtons;
    readonly Action<int, bool> takeRawButton;
    RenderTexture2D target;
    Letterbox viewport;
    bool presented, closed, shown;
    // whether the last frame was drawn into the window itself (not the target), and whether it waits to be shown
    bool drawnInWindow, swapPending;
    // when the paced frame now being made is due to end, on the fixed 60 a second beat
    long frameDue;
    int pacedFrames;
    bool fontComplete;

    /// <summary>
    /// Starts reading the UI font and decoding the emblems under the folder on background threads, best called before
    /// the window opens: the window finds its font read, and the screens that draw emblems find their pixels ready.
    /// </summary>
    public static void PrepareAhead(string? emblemFolder)
    {
        // the main thread only starts the thread: listing the folders and starting the others is its work
        var contentRoot = Application.ContentRoot;
        new Thread(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (ContentPath.Resolve(contentRoot, FontLibrary.DefaultFontResource) is { } font && File.Exists(font))
                new Thread(() => FontLibrary.Load(font)) { IsBackground = true, Name = "font read" }.Start();
            if (emblemFolder != null) EmblemPrep.Start(emblemFolder);
        }) { IsBackground = true, Name = "prepare ahead" }.Start();
    }

    public RaylibPlatform(int windowWidth = DefaultWindowWidth, int windowHeight = DefaultWindowHeight, string title = "Legions", string? iconFile = null)
    {
        var clock = Stopwatch.StartNew();
        var windowPhase = StartupPhases.Measure(StartupPhases.Window);
        if (DisplayProbe.Problem() is { } noDisplay) throw new InvalidOperationException(noDisplay);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden at a size any display takes, then sized to fit the display it is on: a window larger than
        // the display is an X error that ends the process.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        int width = Math.Max(90, windowWidth), height = Math.Max(160, windowHeight);
        Raylib.InitWindow(Math.Min(width, DefaultWindowWidth), Math.Min(height, DefaultWindowHeight), title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("cannot open a window on this display");
        DisplayProbe.Release();
        int monitor = Raylib.GetCurrentMonitor();
        int maxW = Raylib.GetMonitorWidth(monitor), maxH = Raylib.GetMonitorHeight(monitor);
        if (maxW > 0 && maxH > 0 && (width > maxW || height > maxH))
        {
            double scale = Math.Min((double)maxW / width, (double)maxH / height);
            int fitW = Math.Max(90, (int)(width * scale)), fitH = Math.Max(160, (int)(height * scale));
            Logger.Info($"window {width}x{height} is larger than the display ({maxW}x{maxH}); reduced to {fitW}x{fitH}");
            (width, height) = (fitW, fitH);
        }
        Raylib.SetWindowSize(width, height);
        // the window stays hidden until its first frame is drawn, so the first picture is that frame, not black
        Raylib.SetWindowMinSize(90, 160);
        if (iconFile != null && !WindowIcon.Apply(iconFile)) Logger.Warning($"cannot read the window icon {iconFile}");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is a game key; only closing the window quits
        UpdateViewport();
        UiFont font;
        using (StartupPhases.Measure(StartupPhases.FontAtlas))
        {
            var face = FontLibrary.Default;
            font = UiFont.Load(FontLibrary.DefaultPath ?? DefaultFontFile(), FontLibrary.DefaultPath != null ? face : null);
        }
        painter = new FramePainter(font);
        try { audio = new RaylibAudio(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Logger.Warning($"audio unavailable: {e.Message}");
        }
        Application.UrlOpener = SystemBrowser.Open;
        takeRawButton = TakeRawButton;
        rawButtons = RawButtonEvents.TryOpen(out var noRaw);
        if (rawButtons == null) Logger.Info($"mouse buttons: read once a frame ({noRaw}), so a click shorter than a frame can be lost");
        windowPhase.Dispose();
        Logger.Info($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} ready in {clock.ElapsedMilliseconds} ms");
    }

    /// <summary>Null when a window can be opened here; else one line saying why not. Touches no window library.</summary>
    public static string? MissingDisplay() => DisplayProbe.Problem();

    static string? DefaultFontFile() => ContentPath.Resolve(Application.ContentRoot, FontLibrary.DefaultFontResource);

    public int ScreenWidth => viewport.Width;
    public int ScreenHeight => viewport.Height;
    public bool CloseRequested => closed || Raylib.WindowShouldClose();
    public bool HasFocus => !closed && Raylib.IsWindowFocused();
    public bool IsHidden => !closed && Raylib.IsWindowMinimized();
    /// <summary>
    /// Whether frames are held to 60 a second; off, each frame is shown as soon as it is drawn (a loading page
    /// whose frames are steps of work).
    /// </summary>
    public bool FramePacing { get; set; } = true;

    public IAudioDevice Audio => audio is { Available: true } ? audio : silent;
    public IClipboard Clipboard { get; } = new RaylibClipboard();

    /// <summary>What the last presented frame cost to draw and show.</summary>
    public FrameFigures LastFigures { get; private set; }

    public void PollInput()
    {
        if (!FramePacing) ShowPending();
        UpdateViewport();
        var mouse = Raylib.GetMousePosition() - new Vector2(viewport.X, viewport.Y);
        Input.BeginFrame(mouse, Raylib.GetMouseWheelMove());
        if (rawButtons != null) rawButtons.Drain(takeRawButton);
        else
        {
            Input.SetButtonState(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
            Input.SetButtonState(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
            Input.SetButtonState(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        }
        // the press queue keeps a key tapped within one frame, which the key's state alone would miss
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyMap.Find((KeyboardKey)k) is { } pressed) Input.PressKey(pressed);
        var keys = KeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            var (key, device) = keys[i];
            bool down = Raylib.IsKeyDown(device);
            if (down && KeyMap.Repeats(key) && Raylib.IsKeyPressedRepeat(device)) Input.SetKey(key, false);
            Input.SetKey(key, down);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) Input.AddTypedChar(c);
    }

    /// <summary>
    /// A raw press counts when the pointer is over this window; a release always does, so a drag let go outside
    /// the window ends.
    /// </summary>
    void TakeRawButton(int button, bool down)
    {
        var b = button switch { 1 => PointerButton.Left, 2 => PointerButton.Middle, 3 => PointerButton.Right, _ => (PointerButton?)null };
        if (b == null) return;
        if (down && !Raylib.IsCursorOnScreen()) return;
        Input.AddButtonEvent(b.Value, down, Input.MousePosition);
    }

    void UpdateViewport()
    {
        viewport = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (target.Id != 0 && target.Texture.Width == viewport.Width && target.Texture.Height == viewport.Height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(viewport.Width, viewport.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        presented = false;
    }

    public void Present(DrawList frame)
    {
        // a quality change takes effect with the next frame, no restart
        painter.ApplyQuality(Application.QualityLevel);
        long showStart = Stopwatch.GetTimestamp();
        // the frame drawn last time is shown now, once its rasterising (overlapped with this frame's work) is done
        ShowPending();
        double showMs = Stopwatch.GetElapsedTime(showStart).TotalMilliseconds;
        // once start-up is over, the glyphs no text has drawn yet are rasterised a few a frame, while no drawing
        // in flight reads the atlas
        if (!fontComplete && FramePacing && ++pacedFrames > 3) fontComplete = !painter.Font.RasteriseAhead(GlyphsAheadPerFrame);
        bool inWindow = shown && viewport.X == 0 && viewport.Y == 0 &&
                        viewport.Width == Raylib.GetScreenWidth() && viewport.Height == Raylib.GetScreenHeight();
        long presentStart;
        if (inWindow)
        {
            Raylib.BeginDrawing();
            painter.Paint(frame);
            presentStart = Stopwatch.GetTimestamp();
            GlFlush.Start();
            swapPending = true;
        }
        else
        {
            Raylib.BeginTextureMode(target);
            painter.Paint(frame);
            Raylib.EndTextureMode();
            presentStart = Stopwatch.GetTimestamp();
            if (!shown)
            {
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                shown = true;
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            var t = target.Texture;
            // render targets are stored bottom-up: a negative source height turns it the right way
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height),
                new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
        }
        drawnInWindow = inWindow;
        double presentMs = showMs + Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        LastFigures = painter.Figures with { PresentMs = presentMs, HeldMs = Pace() };
        Raylib.PollInputEvents();
        presented = true;
    }

    void ShowPending()
    {
        if (!swapPending) return;
        swapPending = false;
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Holds a paced frame to the next beat of a fixed 60 a second, as a display's refresh would: a frame that ran
    /// late is followed by one held less, so frames keep coming at 60 a second; one more than a beat behind starts
    /// the beat afresh rather than hurrying frames out. The milliseconds held.
    /// </summary>
    double Pace()
    {
        long start = Stopwatch.GetTimestamp();
        if (!FramePacing)
        {
            frameDue = start;
            return 0;
        }
        long period = (long)(Stopwatch.Frequency * FramePeriod);
        frameDue += period;
        if (frameDue < start - period) frameDue = start;
        else if (frameDue > start) Raylib.WaitTime((frameDue - start) / (double)Stopwatch.Frequency);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Writes the last presented viewport as PNG, whatever the file's extension.</summary>
    public unsafe bool SaveScreenshot(string path)
    {
        if (!presented) return false;
        Image image;
        if (drawnInWindow)
        {
            // until it is shown the window's back buffer holds it, and is the viewport; after, the buffer is undefined
            if (!swapPending) return false;
            image = Raylib.LoadImageFromScreen();
        }
        else
        {
            if (target.Id == 0) return false;
            image = Raylib.LoadImageFromTexture(target.Texture);
            if (image.Width > 0) Raylib.ImageFlipVertical(ref image);
        }
        if (image.Width == 0) return false;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) return false;
            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Logger.Warning($"cannot write the screenshot {path}: {e.Message}");
                return false;
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        Application.UrlOpener = null;
        rawButtons?.Dispose();
        audio?.Dispose();
        painter.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Raylib.CloseWindow();
    }
}
