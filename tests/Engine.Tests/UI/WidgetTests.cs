/*
 * Checks the toggle, slider, input field and scroll view as a user works them, with taps, drags,
 * keys and the wheel sent through a UiWorld. Listeners record the values they are told, which lets
 * the tests tell a change that is announced from one that is silent. Input is queued first and
 * takes effect when the world steps.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_SetIsOnWithoutNotify_changes_it_silently()
    {
        using var t = new UiWorld();
        var changes = new List<bool>();
        var toggle = UiBuilder.Toggle(t.Root, "Sound", "Sound", isOn: true, changes.Add);
        var mark = toggle.Graphic!;

        t.Tap(960 - 170, 540);
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);
        Assert.Equal([false], changes);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        Assert.Equal([false], changes);

        // The toggle is already on, so setting it again must not notify; the list still has its
        // one entry.
        toggle.IsOn = true;
        Assert.Single(changes);
        toggle.IsOn = false;
        Assert.Equal([false, false], changes);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer_and_whole_numbers_snap()
    {
        using var t = new UiWorld();
        var slider = UiBuilder.Slider(t.Root, "Volume", 0f, 1f, 0.2f, new Vector2(800, 60));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track runs from x 560 to 1360; drag from a quarter to three quarters.
        t.Drag(new Vector2(760, 540), new Vector2(1160, 540));
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(0.75f, values[^1], 3);
        // The fill is sized by its right anchor, which equals the normalized value.
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);

        // Past the end it clamps.
        t.Drag(new Vector2(1160, 540), new Vector2(1900, 540));
        Assert.Equal(1f, slider.Value);

        slider.WholeNumbers = true;
        slider.MaxValue = 10f;
        // 0.46 of the range 0 to 10 is 4.6, which snaps to 5.
        slider.NormalizedValue = 0.46f;
        Assert.Equal(5f, slider.Value);
        slider.SetValueWithoutNotify(2f);
        // The listener's last value is still 5, so the silent change to 2 was not announced.
        Assert.Equal(5f, values[^1]);
    }

    [Fact]
    public void An_input_field_takes_typed_characters_up_to_its_limit_and_ends_on_enter_or_a_press_elsewhere()
    {
        using var t = new UiWorld();
        var field = UiBuilder.InputField(t.Root, "Name", "Your name", new Vector2(600, 100), characterLimit: 6);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // No field has the focus yet, so these letters must be dropped and not kept for later.
        t.Input.Type("ignored");
        t.World.Step();
        Assert.Equal("", field.Text);

        t.Tap(960, 540);
        Assert.True(field.IsFocused);
        t.Input.Type("Bobby Tables");
        t.World.Step();
        // Twelve letters are cut to the limit of 6, and the space counts as one of them.
        Assert.Equal("Bobby ", field.Text);
        t.Input.TapKey(KeyCode.Backspace);
        t.World.Step();
        Assert.Equal("Bobby", field.Text);
        // Letters typed in one frame give one change, not one for each letter.
        Assert.Equal(["Bobby ", "Bobby"], changes);
        Assert.False(field.Placeholder!.Enabled);

        t.Input.TapKey(KeyCode.Enter);
        t.World.StepFrames(2);
        Assert.False(field.IsFocused);
        Assert.Equal(["Bobby"], ends);

        t.Tap(960, 540);
        // The text is kept when the field gets the focus again and typing goes on at its end.
        // "Bobby!" is exactly 6 long, so it still fits.
        t.Input.Type("!");
        t.World.Step();
        // A press outside ends the edit just as Enter does, and reports the text once more.
        t.Tap(100, 100);
        Assert.False(field.IsFocused);
        Assert.Equal(["Bobby", "Bobby!"], ends);
        Assert.Equal("Bobby!", field.TextComponent!.Value);
    }

    [Fact]
    public void A_scroll_view_drags_and_wheels_its_content_within_its_edges_and_a_drag_cancels_a_buttons_click()
    {
        using var t = new UiWorld();
        var scroll = UiBuilder.ScrollView(t.Root, "List", new Vector2(600, 424), spacing: 0f);
        int clicks = 0;
        for (int i = 0; i < 10; i++) UiBuilder.Button(scroll.Content!, "Item" + i, "Item " + i, () => clicks++, new Vector2(500, 100));
        t.World.Step();
        // The viewport is 400 high, the content 1000: it may move up by 600.
        Assert.Equal(1000f, scroll.Content!.Size.Y, 2);
        // A normalized position of 1 is the top of the list and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The drag starts and ends over buttons, yet none may click, because the scroll view has
        // taken the drag over.
        t.Drag(new Vector2(960, 600), new Vector2(960, 400));
        Assert.Equal(200f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, clicks);

        // 1500 pixels of drag would go far past the end, so the content stops at 1000 - 400 = 600.
        t.Drag(new Vector2(960, 600), new Vector2(960, -900));
        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The last drag ended above the window, so the pointer goes back over the list before the
        // wheel turns.
        t.Input.PointerMove(new Vector2(960, 540));
        t.Input.Scroll(2f);
        t.World.Step();
        // Two wheel units move the content back by 80, from 600 to 520.
        Assert.Equal(520f, scroll.Content.AnchoredPosition.Y, 2);

        // A plain tap still clicks after the drags, so a cancelled click does not stay cancelled.
        t.Tap(960, 540);
        Assert.Equal(1, clicks);
    }
}
