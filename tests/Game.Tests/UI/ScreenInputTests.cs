/*
 * Taps and Escape presses go through a ScreenWorld to screens pushed on the CanvasManager, and
 * click counters tell which button took them. A tap is settled by what lies on top at its point,
 * Escape by which screens are open, so the order of pushes and pops decides the expected counts.
 */
using System.Numerics;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;

namespace Game.Tests.UI;

public sealed class ScreenInputTests
{
    [Fact]
    public void A_tap_reaches_only_the_topmost_screen_and_a_popup_dimmer_stops_taps_on_the_menu()
    {
        using var s = new ScreenWorld();
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        var popup = ScreenWorld.Push(ScreenWorld.Popup);
        // Both buttons sit at the centre of the screen, the popup's over the menu's.
        var centre = ScreenWorld.CentreOf(menu.button!);
        // Guards the premise: were the centres apart, the tap below would prove nothing about
        // which screen is on top.
        Assert.Equal(centre, ScreenWorld.CentreOf(popup.button!));

        s.Tap(centre);
        Assert.Equal((0, 1), (menu.Clicks, popup.Clicks));
        // The popup's button also closes it, so it has to be pushed again before the dimmer can be
        // tested.
        Assert.False(popup.gameObject.ActiveSelf);

        ScreenWorld.Push(ScreenWorld.Popup);
        s.Tap(new Vector2(100, 100));
        Assert.Equal(0, menu.Clicks);

        // With the popup gone the same tap gets through, which shows that the popup was what held
        // it back.
        CanvasManager.Pop(ScreenWorld.Popup);
        s.Tap(centre);
        Assert.Equal(1, menu.Clicks);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_canvas_group_that_blocks_the_pointer_stops_taps_below_it(bool blocks, int clicks)
    {
        using var s = new ScreenWorld();
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        var cover = LookKit.Card(menu.transform, "Cover", new Vector2(800, 600));
        var group = cover.gameObject.AddComponent<CanvasGroup>();
        // Only this flag differs between the two cases. Interactable is false in both, so a cover
        // that cannot be used itself still stops the tap when it blocks raycasts.
        group.BlocksRaycasts = blocks;
        group.Interactable = false;
        s.World.Step();

        s.Tap(ScreenWorld.CentreOf(menu.button!));

        Assert.Equal(clicks, menu.Clicks);
    }

    [Fact]
    public void Escape_under_an_open_popup_presses_only_the_popups_back_button_once()
    {
        using var s = new ScreenWorld();
        // The popup's copy is made first, so its back button runs first in the frame and closes the
        // popup before the menu's button looks at the same key press.
        CanvasManager.GetMenu(ScreenWorld.Popup, true);
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        var popup = ScreenWorld.Push(ScreenWorld.Popup);

        s.PressEscape();
        Assert.Equal((0, 1), (menu.Clicks, popup.Clicks));
        Assert.False(popup.gameObject.ActiveSelf);

        // The popup is closed by now, so this press falls to the menu and the popup's count stays
        // at 1.
        s.PressEscape();
        Assert.Equal((1, 1), (menu.Clicks, popup.Clicks));
    }

    [Fact]
    public void Escape_presses_nothing_under_an_always_on_top_screen_or_the_loading_overlay()
    {
        using var s = new ScreenWorld();
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        var top = ScreenWorld.Push(ScreenWorld.Top);
        s.PressEscape();
        Assert.Equal(0, menu.Clicks);

        // The top screen goes first, so that the loading overlay alone can be what stops the
        // second press.
        CanvasManager.PopSelf(top, false);
        CanvasManager.ShowSystemLoadingPopup(true);
        s.PressEscape();
        Assert.Equal(0, menu.Clicks);
    }

    [Fact]
    public void A_back_button_outside_every_screen_answers_only_while_no_popup_is_open()
    {
        using var s = new ScreenWorld();
        int presses = 0;
        // Its parent is the canvas itself, not a pushed screen, so it needs its own counter.
        var hud = LookKit.BigButton(s.Canvas.transform, "HudBack", "BACK", ButtonStyle.Blue, onClick: () => presses++);
        hud.gameObject.AddComponent<AndroidBackButton>();
        ScreenWorld.Push(ScreenWorld.Menu);
        s.PressEscape();
        Assert.Equal(1, presses);

        // An open menu let the press through above; an open popup does not, so the count stays at
        // 1.
        ScreenWorld.Push(ScreenWorld.ClearingPopup);
        s.PressEscape();
        Assert.Equal(1, presses);
    }
}
