/*
 * Checks a canvas that hangs in the world over a character: its elements must be drawn in the
 * world pass, follow the character and let the pointer through. The test reads draw commands from
 * the renderer's last frame, matching them to elements by their source, then moves the character
 * and taps the label's new place.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.WorldSpace;

namespace Engine.Tests.UI;

public class WorldSpaceCanvasTests
{
    [Fact]
    public void A_name_label_over_a_character_is_drawn_in_the_world_where_the_character_stands_on_the_unlit_layer()
    {
        using var t = new UiWorld(1280, 720);
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var crewmate = new GameObject("Crewmate");
        crewmate.transform.Position = new Vector3(5, 0, 0);
        var world = WorldSpaceCanvas.Create(crewmate.transform, "Canvas", new Vector2(300, 120), new Vector3(0, 1.2f, 0));
        var label = UiBuilder.Text(world.transform, "Name", "Zed", 40f);
        var icon = UiBuilder.Image(world.transform, "Skill", null, new Vector2(60, 60));
        // 100 canvas units are one world unit here, so the icon's centre is at x 5 + 1 = 6. The
        // tolerance of 0.31 below allows for half its width of 0.6, as a half-filled image need
        // not be drawn about its centre.
        icon.RectTransform!.AnchoredPosition = new Vector2(100, 0);
        icon.Type = ImageType.Filled;
        icon.FillAmount = 0.5f;
        int clicks = 0;
        UiBuilder.Button(world.transform, "Button", "B", () => clicks++, new Vector2(300, 120));

        t.World.Step();
        var frame = t.World.Renderer.LastFrame!;
        Assert.DoesNotContain(frame.Screen.Commands, c => c.Source == label || c.Source == icon);
        var text = Assert.Single(frame.World.Commands, c => c.Source == label);
        Assert.Equal("Zed", text.Text);
        Assert.Equal(SortingLayers.IndexOf("UI"), text.Layer);
        Assert.InRange(text.Transform.Translation.X, 4.5f, 5f); // the run starts at the left of the centred text
        // The canvas is offset by 1.2 above the character, who stands at y 0.
        Assert.Equal(1.2f, text.Transform.Translation.Y, 1);
        Assert.Contains(frame.World.Commands, c => c.Source == icon && MathF.Abs(c.Transform.Translation.X - 6f) < 0.31f);

        // It moves with the character, and the pointer passes through it.
        crewmate.transform.Position = new Vector3(-2, 3, 0);
        t.World.Step();
        text = Assert.Single(t.World.Renderer.LastFrame!.World.Commands, c => c.Source == label);
        Assert.InRange(text.Transform.Translation.X, -2.5f, -2f);
        Assert.Equal(4.2f, text.Transform.Translation.Y, 1);
        // Turns the label's new world place, 3 + 1.2 = 4.2 high, into a window pixel. The tap then
        // lands on the button, which covers the whole canvas, and a count of 0 means that it was
        // ignored.
        var screen = cam.GetComponent<Camera>()!.WorldToScreenPoint(new Vector2(-2, 4.2f));
        t.Tap(screen.X, screen.Y);
        Assert.Equal(0, clicks);
    }
}
