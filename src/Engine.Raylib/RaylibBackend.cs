using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The desktop window: a resizable landscape window (1280 × 720 unless sized otherwise) running at
/// 60 frames a second, drawing each frame's list with the bundled DejaVu fonts. Open it with
/// <see cref="TryOpen"/>; it fails cleanly (and says why) where there is no display.
/// </summary>
public sealed class RaylibBackend : IRenderBackend, IDisposable
{
    private RaylibFonts? _fonts;
    private RaylibTextures? _textures;
    private RaylibPainter? _painter;
    private DrawList? _last;

    private RaylibBackend() { }

    /// <summary>Whether the window is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whether the player asked to close the window (its close button).</summary>
    public bool ShouldClose => !IsOpen || Raylib.WindowShouldClose();

    /// <inheritdoc />
    public Vector2 ScreenSize => IsOpen ? new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) : new Vector2(1280, 720);

    /// <summary>
    /// Opens the window, or answers null with the reason in <paramref name="error"/> when it cannot be
    /// opened (no display, no OpenGL).
    /// </summary>
    public static RaylibBackend? TryOpen(int width, int height, string title, out string? error)
    {
        error = null;
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            error = $"The window cannot be opened: {reason}. Run with --headless, or under a virtual display such as xvfb-run.";
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Math.Max(width, 320), Math.Max(height, 180), title);
        if (!Raylib.IsWindowReady())
        {
            error = "The window cannot be opened: the display has no usable OpenGL driver. Run with --headless, or under a virtual display such as xvfb-run.";
            return null;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        // Escape is the game's back key, not a way to quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Shapes come in either winding once the world's y axis is flipped to the screen's.
        Rlgl.DisableBackfaceCulling();
        var backend = new RaylibBackend { IsOpen = true };
        backend._fonts = new RaylibFonts();
        backend._textures = new RaylibTextures();
        backend._painter = new RaylibPainter(backend._fonts, backend._textures);
        // Screen texts wrap and align by the widths of the fonts they are drawn with.
        var fonts = backend._fonts;
        var utf8 = new Utf8Text();
        Engine.UI.TextMetrics.Measure = (text, size, bold) => Measure(bold ? fonts.Bold : fonts.Regular, utf8.Encode(text), size);
        return backend;
    }

    private static unsafe float Measure(Font font, ReadOnlySpan<byte> utf8, float size)
    {
        fixed (byte* text = utf8) return Raylib.MeasureTextEx(font, (sbyte*)text, size, size / 48f).X;
    }

    /// <inheritdoc />
    public void Render(DrawList frame)
    {
        if (!IsOpen) return;
        _last = frame;
        Raylib.BeginDrawing();
        _painter!.Paint(frame);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Writes the last drawn frame to a PNG file: the frame is drawn again and read back from the
    /// frame buffer before it is shown. Answers whether the file was written.
    /// </summary>
    public bool TakeScreenshot(string path)
    {
        if (!IsOpen || _last is null)
        {
            Log.Warning($"No frame has been drawn yet; the screenshot {path} is not taken.");
            return false;
        }
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }
        Raylib.BeginDrawing();
        _painter!.Paint(_last);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (written) Log.Info($"Screenshot written to {full}");
        else Log.Error($"The screenshot {full} cannot be written.");
        return written;
    }

    /// <summary>Closes the window and frees its fonts and textures.</summary>
    public void Dispose()
    {
        if (!IsOpen) return;
        Engine.UI.TextMetrics.Measure = null;
        _painter?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
    }
}
