/*
 * Checks how a camera maps between world and screen, which camera counts as the main one, and that
 * a rendered frame uses that camera's view and background. MakeCamera builds the camera for these
 * tests, each inside its own TestWorld. The mapping tests call the camera directly, while the
 * frame test steps the world and reads the last frame from the headless backend.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(string name, Vector3 position, float size, string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        go.transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1f, 1f)]
    [InlineData(12.5f, -3f, 2.5f, 1f, 1f)]
    [InlineData(-4f, 7f, 8f, 0.5f, 0.5f)]
    public void Camera_centre_maps_to_viewport_centre_and_points_round_trip(float x, float y, float size, float viewW, float viewH)
    {
        using var t = new TestWorld();
        var camera = MakeCamera("cam", new Vector3(x, y, -10), size);
        // Pins the view to the right edge, so in the half-size case its centre differs from the
        // screen's centre and a mapping that ignored Rect would fail.
        camera.Rect = new ViewRect(1f - viewW, 0f, viewW, viewH);

        var pixels = camera.PixelRect;
        Assert.Equal(pixels.Center, camera.WorldToScreenPoint(new Vector2(x, y)));

        // The top edge of the view is OrthographicSize above the centre, and screen y points down.
        var top = camera.WorldToScreenPoint(new Vector2(x, y + size));
        Assert.Equal(pixels.Y, top.Y, 3);

        // The second point has another depth. Its Z can only come back if the screen point carries
        // depth along with x and y.
        foreach (var p in new[] { new Vector3(x + 1.25f, y - 2f, 0f), new Vector3(x - 7f, y + 0.5f, 3f) })
        {
            var screen = camera.WorldToScreenPoint(p);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.Equal(p.Z, back.Z, 3);
        }
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_else_the_first_camera()
    {
        using var t = new TestWorld();
        Assert.Null(Camera.Main);
        var first = MakeCamera("first", Vector3.Zero, 5);
        // Made second, so it can win only by its tag.
        var tagged = MakeCamera("tagged", Vector3.Zero, 5, Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);

        // With the tagged camera inactive, the untagged one takes over. Once that is disabled too,
        // none is left and Main is null.
        tagged.gameObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void World_pass_uses_the_main_cameras_view_and_background()
    {
        using var t = new TestWorld();
        var camera = MakeCamera("cam", new Vector3(2, 1, -10), 3, Camera.MainCameraTag);
        camera.BackgroundColor = Color.Blue;
        var dot = new GameObject("dot");
        dot.transform.Position = new Vector3(2, 1, 0);
        dot.AddComponent<ShapeRenderer>();
        t.World.Step();

        var frame = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
        Assert.Equal(Color.Blue, frame.Background);
        var command = Assert.Single(frame.World.Commands);
        // The dot and the camera share x and y, so the dot's local origin must land in the middle
        // of the 1280 by 720 screen. Vectors are rows here, so the object's transform comes first
        // and the view second.
        var centre = Vector2.Transform(Vector2.Zero, command.Transform * frame.World.View);
        Assert.Equal(new Vector2(640, 360), centre);
    }
}
