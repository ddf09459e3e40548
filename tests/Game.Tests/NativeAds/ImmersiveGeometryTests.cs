using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Game.NativeAds.Api;

namespace Game.Tests.NativeAds;

/// <summary>The pixel rectangle of a screen element that the immersive ad is laid over.</summary>
public sealed class ImmersiveGeometryTests
{
    private static (TestWorld T, Canvas Canvas) Screen()
    {
        var t = new TestWorld();
        ((HeadlessBackend)t.World.Renderer.Backend).ScreenSize = new Vector2(1280, 720);
        return (t, PixelCanvas());
    }

    // A screen canvas in window pixels.
    internal static Canvas PixelCanvas()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.GetComponent<CanvasScaler>()!.UiScaleMode = ScaleMode.ConstantPixelSize;
        return canvas;
    }

    // A rectangle whose top-left corner is (x, y) pixels from the screen's top-left, of a size.
    private static RectTransform Rect(Canvas canvas, float x, float y, float width, float height) =>
        UiBuilder.Node(canvas.RectTransform!, "View").Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height));

    [Theory]
    [InlineData(10f, 20f, 101f, 51f, 60, 45, 101, 51)] // corners x 10 to 111, y 20 to 71
    [InlineData(0f, 0f, 100.5f, 101.5f, 50, 51, 100, 102)] // halves round to even
    [InlineData(0f, 720f, 0f, 0f, 0, 720, 0, 0)] // the screen's bottom-left corner
    public void A_rectangle_on_a_screen_canvas_is_measured_in_pixels_from_the_top_left(float x, float y, float w, float h, int posX, int posY, int width, int height)
    {
        var (t, canvas) = Screen();
        using var _ = t;
        var info = NativeImmersive.GetViewElementInfo(canvas, Rect(canvas, x, y, w, h));
        Assert.Equal(new NativeImmersive.ViewElementInfo(posX, posY, width, height), info);
    }

    [Fact]
    public void Options_carry_the_rectangle_and_the_screen_size_and_fail_without_a_rectangle_a_canvas_or_a_camera()
    {
        var (t, canvas) = Screen();
        using var _ = t;
        var options = NativeImmersive.GetOptions(canvas, Rect(canvas, 10, 20, 101, 51))!;
        Assert.Equal((60, 45, 101, 51, 1280, 720, "", 0f), (options.PosX, options.PosY, options.Width, options.Height, options.CanvasWidth, options.CanvasHeight, options.Template, options.RefreshInterval));

        Assert.Null(NativeImmersive.GetOptions(canvas, null));
        Assert.True(t.LogSink.Contains(LogLevel.Error, NativeImmersive.NoViewRect));
        Assert.Null(NativeImmersive.GetViewElementInfo(null, Rect(canvas, 0, 0, 10, 10)));
        Assert.True(t.LogSink.Contains(LogLevel.Error, NativeImmersive.NoCanvas));

        canvas.RenderMode = RenderMode.WorldSpace; // a world canvas with no main camera
        Assert.Null(NativeImmersive.GetOptions(canvas, Rect(canvas, 0, 0, 10, 10)));
        Assert.True(t.LogSink.Contains(LogLevel.Error, NativeImmersive.NoCamera));
    }
}
