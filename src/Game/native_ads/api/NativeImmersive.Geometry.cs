using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Game.NativeAds.Api;

// The pixel rectangle of a screen element. Our screen canvases already lay their world out in
// window pixels from the top-left corner, and cameras give screen points from the top-left too, so
// no corner needs flipping: a corner at the bottom-left of the screen is the point (0, screen height).
public sealed partial class NativeImmersive
{
    /// <summary>The error of a measure without a canvas.</summary>
    public const string NoCanvas = "Canvas not found.";

    /// <summary>The error of a world canvas with no camera to measure it through.</summary>
    public const string NoCamera =
        "Camera not found. Make sure to add a Camera to the Canvas or set the Canvas's Render Mode to Screen Space - Camera or Screen Space - Overlay.";

    /// <summary>The error of options asked for without a rectangle.</summary>
    public const string NoViewRect = "View Rect is null.";

    /// <summary>The rectangle of a screen element in screen pixels: its centre from the top-left corner, and its size.</summary>
    public sealed record ViewElementInfo(int PosX, int PosY, int Width, int Height);

    /// <summary>
    /// The rectangle of an element of a canvas in screen pixels, or none (with the error) without a
    /// canvas or, for a canvas in the world, without a camera. Sizes round halves to even; the centre
    /// is the rounded low edge plus half the size.
    /// </summary>
    public static ViewElementInfo? GetViewElementInfo(Canvas? canvas, RectTransform rt)
    {
        if (canvas is null)
        {
            Log.Error(NoCanvas);
            return null;
        }
        var screen = World.Current.Renderer.ScreenSize;
        var local = rt.Rect;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}x{1} - {2}x{3}", screen.X, screen.Y, local.Width, local.Height));

        // A world canvas is seen through the main camera; the screen modes are drawn in window pixels.
        Camera? camera = null;
        if (canvas.RootCanvas.RenderMode == RenderMode.WorldSpace)
        {
            camera = Camera.Main;
            if (camera is null)
            {
                Log.Error(NoCamera);
                return null;
            }
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in rt.GetWorldCorners())
        {
            var p = camera is null ? new Vector2(corner.X, corner.Y) : camera.WorldToScreenPoint(new Vector2(corner.X, corner.Y));
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        int width = RoundEven(maxX - minX), height = RoundEven(maxY - minY);
        return new ViewElementInfo(RoundEven(minX) + width / 2, RoundEven(minY) + height / 2, width, height);
    }

    /// <summary>Options whose position, size and screen size describe a rectangle; the rest keep their defaults for the caller to fill.</summary>
    public static Options? GetOptions(Canvas? canvas, RectTransform? viewRect)
    {
        if (viewRect is null)
        {
            Log.Error(NoViewRect);
            return null;
        }
        if (GetViewElementInfo(canvas, viewRect) is not { } info) return null;
        var screen = World.Current.Renderer.ScreenSize;
        return new Options
        {
            CanvasWidth = (int)screen.X,
            CanvasHeight = (int)screen.Y,
            PosX = info.PosX,
            PosY = info.PosY,
            Width = info.Width,
            Height = info.Height,
        };
    }

    private static int RoundEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
