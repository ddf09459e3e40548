/*
 * Checks the geometry and colours that sprites and strokes end up with. The sprite tests need a
 * TestWorld. The first puts a shape sprite on a SpriteRenderer, steps the world once and reads the
 * draw commands back from the headless backend's last frame. The second writes a PNG header to the
 * data directory and looks at the sprite made from it. The stroke test needs no world, because it
 * calls Tessellation directly and measures the returned points.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteAndStrokeTests
{
    [Fact]
    public void Procedural_sprite_draws_its_parts_in_order_tinted_scaled_and_mirrored()
    {
        using var t = new TestWorld();
        new GameObject("cam").AddComponent<Camera>();
        var sprite = Sprite.FromShapes("eye",
        [
            new SpriteShape(ShapeKind.Circle, new Vector2(0.25f, 0f), new Vector2(0.5f), Color.White),
            new SpriteShape(ShapeKind.Rectangle, new Vector2(0.25f, 0.1f), new Vector2(0.2f), new Color(0.5f, 0.5f, 0.5f)),
        ]);
        var go = new GameObject("eye");
        go.transform.Position = new Vector3(3, 1, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(2, 4);
        r.FlipX = true;
        r.Color = new Color(1, 0, 0, 0.5f);
        t.World.Step();

        var commands = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!.World.Commands;
        Assert.Equal([DrawKind.Circle, DrawKind.Rectangle], commands.Select(c => c.Kind));
        // The tint multiplies the part's own colour channel by channel: grey (0.5, 0.5, 0.5) times
        // (1, 0, 0, 0.5) gives (0.5, 0, 0, 0.5).
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), commands[1].Color);
        // Offset (0.25, 0.1) in the unit box, mirrored and scaled by (2, 4), then moved to (3, 1).
        var centre = Vector2.Transform(Vector2.Zero, commands[1].Transform);
        // FlipX negates the offset before scaling: -0.25 * 2 + 3 = 2.5, while y stays upright: 0.1
        // * 4 + 1 = 1.4.
        Assert.Equal(2.5f, centre.X, 4);
        Assert.Equal(1.4f, centre.Y, 4);
    }

    [Fact]
    public void Image_sprite_takes_its_natural_size_from_the_png_header_and_a_bad_file_is_logged()
    {
        using var t = new TestWorld();
        Directory.CreateDirectory(t.DataDir);
        var path = Path.Combine(t.DataDir, "moon.png");
        // The 24 bytes end right after width and height and hold no pixel data, so the size has to
        // come from the header alone.
        var header = new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 200, 0, 0, 0, 50 };
        File.WriteAllBytes(path, header);

        var moon = Sprite.FromImage(path, pixelsPerUnit: 100);
        // 200 by 50 pixels at 100 pixels per unit make 2 by 0.5 units.
        Assert.Equal(new Vector2(2f, 0.5f), moon.Size);
        Assert.True(moon.IsImage);

        // A file that cannot be read does not throw: the caller still gets a sprite, one unit
        // square, and the log tells why.
        var missing = Sprite.FromImage(Path.Combine(t.DataDir, "none.png"));
        Assert.Equal(Vector2.One, missing.Size);
        Assert.True(t.LogSink.Contains("cannot be read"));
    }

    [Fact]
    public void Closed_stroke_of_a_square_has_mitred_corners_half_the_width_out_and_in()
    {
        var square = Tessellation.Rectangle(new Vector2(2, 2));
        var strip = Tessellation.Stroke(square, 0.2f, loop: true);

        // The strip holds a pair of points per corner plus one more pair that closes the loop, so
        // a path of 4 corners gives 10 points.
        Assert.Equal((square.Length + 1) * 2, strip.Length);
        var corners = strip.Take(square.Length * 2).Select(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y))).ToArray();
        // Each corner gives one point outside and one inside the edge.
        for (int i = 0; i < corners.Length; i += 2)
        {
            // The edge lies at 1 and half the width is 0.1, hence 0.9 and 1.1. Min and Max keep
            // the check independent of which side comes first in a pair.
            Assert.Equal(0.9f, MathF.Min(corners[i], corners[i + 1]), 4);
            Assert.Equal(1.1f, MathF.Max(corners[i], corners[i + 1]), 4);
        }
        // Two equal points give a segment without a direction, so there is nothing to widen and
        // the strip is empty.
        Assert.Empty(Tessellation.Stroke([Vector2.Zero, Vector2.Zero], 0.2f, loop: false));
    }
}
