/*
 * Checks which UI element a pointer press, lift or drag reaches, and what that element does with
 * it. Each test builds its elements in a fresh UiWorld, sends scripted input in window pixels, and
 * steps frames so that the input is handled before the asserts. Most elements sit at the middle of
 * a 1920 x 1080 window, so a tap at (960, 540) lands on overlapping ones and the result shows
 * which took it. Clicks are gathered in counters or lists that grow through a test, so a later
 * assert includes the earlier clicks.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    [Fact]
    public void A_click_reaches_only_the_topmost_element_across_canvases_by_sorting_order()
    {
        using var t = new UiWorld(1920, 1080);
        var low = UiBuilder.Canvas("Low", sortingOrder: 0);
        var high = UiBuilder.Canvas("High", sortingOrder: 5);
        var clicks = new List<string>();
        // The upper button is made before the lower one, and both cover the same 400 x 200 pixels
        // at the centre, so the canvas order has to decide, not the order of creation.
        UiBuilder.Button(high.transform, "Above", "A", () => clicks.Add("above"), new Vector2(400, 200));
        UiBuilder.Button(low.transform, "Below", "B", () => clicks.Add("below"), new Vector2(400, 200));

        t.Tap(960, 540);
        Assert.Equal(["above"], clicks);

        // -1 is below the other canvas's 0, so the same tap now goes to the other button. A
        // changed order must work on canvases that are already built.
        high.SortingOrder = -1;
        t.Tap(960, 540);
        Assert.Equal(["above", "below"], clicks);

        // Outside the top button's rectangle nothing is hit.
        t.Tap(100, 100);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void In_one_canvas_the_later_sibling_is_on_top_and_a_nested_canvas_with_its_own_order_goes_over_both()
    {
        using var t = new UiWorld();
        var clicks = new List<string>();
        var first = UiBuilder.Button(t.Root, "First", "1", () => clicks.Add("first"));
        UiBuilder.Button(t.Root, "Second", "2", () => clicks.Add("second"));
        t.Tap(960, 540);
        Assert.Equal(["second"], clicks);

        // The canvas goes on the first button itself, which lost the tap above. With its own order
        // of 1 it rises over its later sibling without being moved in the hierarchy.
        var nested = first.gameObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 1;
        t.Tap(960, 540);
        Assert.Equal(["second", "first"], clicks);

        // With the override off, the sibling order counts again. First is now the later sibling,
        // so it still takes the tap.
        first.transform.SetAsLastSibling();
        nested.OverrideSorting = false;
        t.Tap(960, 540);
        Assert.Equal(["second", "first", "first"], clicks);
    }

    [Fact]
    public void A_canvas_group_that_blocks_the_pointer_stops_clicks_below_it_and_one_that_does_not_lets_them_through()
    {
        using var t = new UiWorld();
        int clicks = 0;
        UiBuilder.Button(t.Root, "Button", "Go", () => clicks++);
        var popup = UiBuilder.Panel(t.Root, "Popup", new Color(0, 0, 0, 0.5f));
        // Stretched over the whole root and added after the button, the panel lies between the
        // pointer and the button everywhere.
        popup.RectTransform!.Stretch();
        var group = popup.gameObject.AddComponent<CanvasGroup>();

        t.Tap(960, 540);
        Assert.Equal(0, clicks);

        // The panel is still drawn over the button, but it no longer takes the pointer, so the tap
        // falls through to the button.
        group.BlocksRaycasts = false;
        t.Tap(960, 540);
        Assert.Equal(1, clicks);

        // A fully transparent full-screen blocker still catches the pointer.
        UiBuilder.Blocker(t.Root);
        t.Tap(960, 540);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_clicks_only_when_interactable_and_when_released_over_itself()
    {
        using var t = new UiWorld();
        int clicks = 0;
        var button = UiBuilder.Button(t.Root, "Button", "Go", () => clicks++, new Vector2(300, 100));
        t.Tap(960, 540);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        t.Tap(960, 540);
        Assert.Equal(1, clicks);

        // The button itself is switched on again first, so that the group on its parent is the one
        // thing left that can stop the click.
        button.Interactable = true;
        var group = t.Root.gameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        t.Tap(960, 540);
        Assert.Equal(1, clicks);
        group.Interactable = true;

        // Pressed on the button, lifted off it: no click.
        t.Input.PointerDown(new Vector2(960, 540));
        // A frame passes between press and move, so the press is taken at the button's centre
        // before the pointer leaves it.
        t.World.Step();
        t.Input.PointerMove(new Vector2(200, 200));
        t.Input.PointerUp();
        t.World.StepFrames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_pressed_button_shows_its_feedback_until_released()
    {
        using var t = new UiWorld();
        var button = UiBuilder.Button(t.Root, "Button", "Go");
        t.Input.PointerDown(new Vector2(960, 540));
        // The button is held while frames run, because the pressed state and the scale are read in
        // the middle of the press.
        t.World.StepFrames(2);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedScale, button.transform.LocalScale.X, 4);
        t.Input.PointerUp();
        t.World.StepFrames(2);
        Assert.False(button.IsPressed);
        Assert.Equal(1f, button.transform.LocalScale.X, 4);
    }

    [Fact]
    public void Drag_handlers_get_begin_drag_and_end_with_screen_and_world_positions()
    {
        using var t = new UiWorld();
        var area = UiBuilder.Panel(t.Root, "Area", Color.White, new Vector2(600, 600));
        var trigger = area.gameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        PointerEventData? last = null;
        trigger.OnPointerDownEvent.AddListener(_ => seen.Add("down"));
        trigger.OnBeginDragEvent.AddListener(_ => seen.Add("begin"));
        // A drag spreads over several frames and can report many times, so repeats are folded into
        // one "drag" entry. Reading seen[^1] needs a non-empty list, which holds because "down"
        // and "begin" come first. The data of the latest call is kept for the position checks.
        trigger.OnDragEvent.AddListener(d => { last = d; if (seen[^1] != "drag") seen.Add("drag"); });
        trigger.OnPointerUpEvent.AddListener(_ => seen.Add("up"));
        trigger.OnEndDragEvent.AddListener(_ => seen.Add("end"));
        trigger.OnPointerClickEvent.AddListener(_ => seen.Add("click"));

        t.Drag(new Vector2(900, 540), new Vector2(1000, 540));
        // A drag of the area itself keeps its press: the lift over it still counts as a click.
        Assert.Equal(["down", "begin", "drag", "up", "click", "end"], seen);
        Assert.Equal(new Vector2(1000, 540), last!.Position);
        // On this canvas, at a scale of 1, the world position equals the window pixel with z at 0.
        Assert.Equal(new Vector3(1000, 540, 0), last.WorldPosition);
        // The press position stays at the point where the drag began, while Position follows the
        // pointer.
        Assert.Equal(new Vector2(900, 540), last.PressPosition);
    }

    [Fact]
    public void Masks_clip_drawing_and_hits_to_their_rectangle()
    {
        using var t = new UiWorld();
        var window = UiBuilder.Panel(t.Root, "Window", Color.White, new Vector2(400, 400));
        window.gameObject.AddComponent<RectMask2D>();
        int clicks = 0;
        // The button is wider than its masked parent: it spans x 360 to 1560, the window x 760 to
        // 1160. That leaves parts of the button outside the mask to test.
        var inside = UiBuilder.Button(window.transform, "Wide", "x", () => clicks++, new Vector2(1200, 100));
        t.World.Step();

        var commands = t.Backend.LastFrame!.Screen.Commands;
        // Draw commands are found by the component that made them: the button's Image here, the
        // window panel itself below.
        var clipped = commands.Single(c => c.Source == inside.GetComponent<Image>());
        Assert.Equal(new ViewRect(760, 340, 400, 400), clipped.Clip);
        // The mask cuts its children, not the graphic on its own object.
        Assert.Null(commands.Single(c => c.Source == window).Clip);

        // x 1300 is inside the button's own rectangle but right of the mask's edge at 1160, so it
        // must miss. x 900 is inside both.
        t.Tap(1300, 540);
        Assert.Equal(0, clicks);
        t.Tap(900, 540);
        Assert.Equal(1, clicks);
    }
}
