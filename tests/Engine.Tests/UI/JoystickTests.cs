/*
 * Checks how a joystick turns a pointer or the keyboard into a direction. Tests create the stick
 * in a UiWorld, send pointer or key input, step the world and then read IsHeld, Direction and the
 * handle's position. Input has to be followed by a step before it shows. Expected values are pixel
 * offsets from the centre (960, 540) divided by the radius.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

// The stick sits in the middle of a 1920 × 1080 window at scale 1: radius 160 pixels.
public class JoystickTests
{
    /// <summary>
    /// Compares to three decimals, because the direction comes from divisions and square roots.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void A_press_and_drag_give_the_offset_over_the_radius_capped_at_one_and_letting_go_gives_zero()
    {
        using var t = new UiWorld();
        var stick = Joystick.Create(t.Root);
        t.World.Step();

        // 80 pixels right of the centre is half the radius, so the direction is 0.5 while the
        // handle moves the full 80 pixels.
        t.Input.PointerDown(new Vector2(960 + 80, 540));
        t.World.Step();
        Assert.True(stick.IsHeld);
        AssertNear(new Vector2(0.5f, 0), stick.Direction);
        AssertNear(new Vector2(80, 0), stick.Handle!.AnchoredPosition);

        // Screen y points down, the stick's up is up; past the rim the input stays at length 1.
        t.Input.PointerMove(new Vector2(960, 540 - 400));
        t.World.Step();
        AssertNear(new Vector2(0, 1), stick.Direction);
        Assert.Equal(1f, stick.Vertical, 3);

        // Back inside the rim there is no capping: -96 / 160 = -0.6, and 64 pixels down gives
        // -0.4.
        t.Input.PointerMove(new Vector2(960 - 96, 540 + 64));
        t.World.Step();
        AssertNear(new Vector2(-0.6f, -0.4f), stick.Direction);

        t.Input.PointerUp();
        t.World.Step();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void The_keyboard_axes_stand_in_for_a_stick_nobody_holds_and_a_held_stick_wins()
    {
        using var t = new UiWorld();
        var stick = Joystick.Create(t.Root);
        t.Input.PressKey(KeyCode.D);
        t.World.Step();
        AssertNear(new Vector2(1, 0), stick.Direction);

        // D is still down, so right and up combine. The sum is scaled to length 1, about 0.707 on
        // each axis, so diagonals are no faster.
        t.Input.PressKey(KeyCode.UpArrow);
        t.World.Step();
        AssertNear(Vector2.Normalize(new Vector2(1, 1)), stick.Direction);

        // Both keys stay pressed, but the direction comes from the pointer alone: -40 / 160 =
        // -0.25.
        t.Input.PointerDown(new Vector2(960 - 40, 540));
        t.World.Step();
        AssertNear(new Vector2(-0.25f, 0), stick.Direction);

        t.Input.PointerUp();
        // The keys are still down after the release, so without this switch they would take over
        // again and the direction would not be zero.
        stick.KeyboardFallback = false;
        t.World.Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_press_inside_the_dead_zone_gives_zero_and_a_press_outside_the_stick_does_not_take_it()
    {
        using var t = new UiWorld();
        var stick = Joystick.Create(t.Root);
        stick.DeadZone = 0.2f;
        stick.KeyboardFallback = false;
        t.World.Step();
        // 20 / 160 = 0.125 lies under the dead zone of 0.2. The stick is held all the same, just
        // without a direction.
        t.Input.PointerDown(new Vector2(960 + 20, 540));
        t.World.Step();
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        t.Input.PointerUp();
        t.World.Step();

        t.Input.PointerDown(new Vector2(100, 100));
        t.World.Step();
        Assert.False(stick.IsHeld);
    }
}
