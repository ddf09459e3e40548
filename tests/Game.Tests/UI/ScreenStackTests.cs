/*
 * Exercises CanvasManager, which opens screens by path, sorts them into layers and keeps closed
 * copies for reuse. The tests push screens through ScreenWorld helpers, close them by path, by
 * instance, all at once or by a scene load, and read back the open list, the cache and the current
 * menu. CanvasManager is reached through static members, so every test starts a ScreenWorld of its
 * own before touching it. Later tests cover the held back key, active time, the loading popup, the
 * screen scale and the banner strip.
 */
using Engine.Input;
using Engine.Logging;
using Game.Foundation.UI;

namespace Game.Tests.UI;

public sealed class ScreenStackTests
{
    [Fact]
    public void A_closed_popup_is_reused_and_its_start_up_runs_again_with_the_new_arguments()
    {
        using var s = new ScreenWorld();
        var first = ScreenWorld.Push(ScreenWorld.Popup, 1);
        Assert.True(CanvasManager.Pop(ScreenWorld.Popup));
        Assert.False(first.gameObject.ActiveSelf);

        var again = ScreenWorld.Push(ScreenWorld.Popup, 2);

        Assert.Same(first, again);
        Assert.True(again.gameObject.ActiveInHierarchy);
        // Inits gains an entry at each start-up, so two entries on one object show that Init ran
        // again on the reused copy, not only when it was made.
        Assert.Equal([1, 2], again.Inits.Select(a => (int)a![0]));
        Assert.Equal(ScreenWorld.Popup, again.UIIdentifier);
        // The layer containers are children of UIRectTrans in eUILayer order, so the enum value
        // serves as the child index. Reordering either one breaks this.
        Assert.Same(again.transform.Parent, CanvasManager.UIRectTrans!.GetChild((int)eUILayer.Popup));
    }

    [Fact]
    public void The_same_path_pushed_twice_opens_two_copies_and_pop_closes_the_older()
    {
        using var s = new ScreenWorld();
        var older = ScreenWorld.Push(ScreenWorld.Popup);
        var newer = ScreenWorld.Push(ScreenWorld.Popup);

        Assert.NotSame(older, newer);
        Assert.Equal(2, CanvasManager.GetUIStackCount(eUILayer.Popup));
        // Closing by path takes the copy opened first, not the topmost one, so the newer popup
        // remains current.
        Assert.True(CanvasManager.Pop(ScreenWorld.Popup));
        Assert.False(older.gameObject.ActiveSelf);
        Assert.Same(newer, CanvasManager.GetCurrentMenu());
        // ChildCount - 1 is the last sibling, so the newer popup must still come after its closed
        // twin in the layer.
        Assert.Equal(newer.transform.Parent!.ChildCount - 1, newer.transform.GetSiblingIndex());
    }

    [Fact]
    public void A_menu_closes_every_open_popup_newest_first_before_it_opens()
    {
        using var s = new ScreenWorld();
        var a = ScreenWorld.Push(ScreenWorld.Popup);
        var b = ScreenWorld.Push(ScreenWorld.Popup);
        var closed = new List<BaseUIMenu>();
        // Set after both popups are open, so the list holds only the closings that the menu
        // causes.
        CanvasManager.EventOnMenuPopped = closed.Add;

        var menu = ScreenWorld.Push(ScreenWorld.Menu);

        Assert.Equal([b, a], closed);
        Assert.False(CanvasManager.IsPopupShow());
        Assert.Same(menu, CanvasManager.GetCurrentMenu());
    }

    [Fact]
    public void A_popup_that_closes_its_layer_when_shown_stays_open_itself()
    {
        using var s = new ScreenWorld();
        var other = ScreenWorld.Push(ScreenWorld.Popup);

        // Opening this popup clears its layer, and the clearing has to skip the popup being
        // opened.
        var clearing = ScreenWorld.Push(ScreenWorld.ClearingPopup);
        Assert.False(other.gameObject.ActiveSelf);
        Assert.True(clearing.gameObject.ActiveSelf);

        // The second round opens the kept copy instead of a new one; that same object must again
        // survive its own clearing.
        CanvasManager.Pop(ScreenWorld.ClearingPopup);
        ScreenWorld.Push(ScreenWorld.ClearingPopup);
        Assert.Equal([clearing], CanvasManager.GetAllOpenedUI());
    }

    [Fact]
    public void Clearing_all_screens_leaves_background_and_always_on_top_screens_open_and_forgets_closed_copies()
    {
        using var s = new ScreenWorld();
        var back = ScreenWorld.Push(ScreenWorld.Back);
        var top = ScreenWorld.Push(ScreenWorld.Top);
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        ScreenWorld.Push(ScreenWorld.Popup);

        CanvasManager.ClearAllUI();

        Assert.Equal([back, top], CanvasManager.GetAllOpenedUI());
        // Unlike Pop, which keeps a closed copy for reuse, clearing empties the cache, so the next
        // push has to build a new menu.
        Assert.Empty(CanvasManager.UICached);
        Assert.NotSame(menu, ScreenWorld.Push(ScreenWorld.Menu));
    }

    [Fact]
    public void Closing_answers_false_only_for_a_screen_or_path_that_is_not_open()
    {
        using var s = new ScreenWorld();
        Assert.False(CanvasManager.Pop(ScreenWorld.Popup));
        var a = ScreenWorld.Push(ScreenWorld.Popup);
        ScreenWorld.Push(ScreenWorld.Popup);
        Assert.True(CanvasManager.PopSelf(a, false));
        // PopSelf goes by instance: the answer is false although another copy from the same path
        // is still open.
        Assert.False(CanvasManager.PopSelf(a, false));
        // Null names no particular screen, yet the answer is true.
        Assert.True(CanvasManager.PopSelf(null, false));
    }

    [Fact]
    public void A_path_without_a_template_logs_an_error_and_opens_nothing()
    {
        using var s = new ScreenWorld();
        Assert.Null(CanvasManager.Push("Popup/NoSuchPopup", null));
        // The logged path is the pushed one with "Prefabs/UI/" put in front.
        Assert.True(s.LogSink.Contains(LogLevel.Error, "Prefabs/UI/Popup/NoSuchPopup"));
        Assert.Empty(CanvasManager.GetAllOpenedUI());
        Assert.Null(CanvasManager.GetMenu("Popup/NoSuchPopup", true));
    }

    [Fact]
    public void Get_menu_makes_a_closed_copy_without_opening_it()
    {
        using var s = new ScreenWorld();
        var made = CanvasManager.GetMenu(ScreenWorld.Popup, true)!;
        Assert.False(made.gameObject.ActiveSelf);
        Assert.Empty(CanvasManager.GetAllOpenedUI());
        // Push opens the copy GetMenu made rather than building a second one.
        Assert.Same(made, CanvasManager.Push(ScreenWorld.Popup, null));
        Assert.Same(made, CanvasManager.GetMenu(ScreenWorld.Popup, false));
    }

    /// <summary>
    /// One second is 60 frames. Taking the key on frames 1, 11, 21, 31, 41 and 51 gives 6, and a
    /// repeat one frame sooner (1, 10, 19 and so on to 55) gives 7; the range allows for rounding
    /// in the frame times.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 7)]
    [InlineData(true, 0, 0)]
    public void The_back_key_held_for_a_second_reaches_the_topmost_screen_every_0_15_seconds_unless_loading(bool loading, int least, int most)
    {
        using var s = new ScreenWorld();
        var menu = ScreenWorld.Push(ScreenWorld.Back);
        var popup = ScreenWorld.Push(ScreenWorld.ClearingPopup);
        if (loading) CanvasManager.ShowSystemLoadingPopup(true);

        s.Input.PressKey(KeyCode.Escape);
        s.World.StepSeconds(1.0);
        s.Input.ReleaseKey(KeyCode.Escape);
        s.World.StepFrames(2);

        // 0.15 s is nine frames of 1/60 s; the next frame after it takes the key again.
        Assert.InRange(popup.BackKeys, least, most);
        // The background screen lies under the popup and must get none of the repeats.
        Assert.Equal(0, menu.BackKeys);
    }

    [Fact]
    public void The_back_key_with_no_screen_open_does_nothing()
    {
        using var s = new ScreenWorld();
        s.Input.PressKey(KeyCode.Escape);
        // Half a second spans several 0.15 s repeats, so the empty stack is met more than once.
        s.World.StepSeconds(0.5);
        Assert.Null(CanvasManager.GetCurrentMenu());
        Assert.DoesNotContain(s.LogSink.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_newest_menu_counts_real_time_while_topmost_and_starts_over_when_opened_again()
    {
        using var s = new ScreenWorld();
        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        // Scaled time stands still at 0, so whatever MenuActiveTime gains must come from real
        // time.
        Engine.Core.Time.TimeScale = 0f;
        s.World.StepSeconds(0.5);
        Assert.InRange(menu.MenuActiveTime, 0.45f, 0.55f);
        CanvasManager.Pop(ScreenWorld.Menu);
        ScreenWorld.Push(ScreenWorld.Menu);
        // Read from the object opened first, which is reused on the second push, so 0 means that
        // opening reset the counter.
        Assert.Equal(0f, menu.MenuActiveTime);
    }

    [Fact]
    public void The_system_loading_popup_dims_the_screen_and_says_loading()
    {
        using var s = new ScreenWorld();
        CanvasManager.ShowSystemLoadingPopup(true);
        var popup = CanvasManager.sSystemLoadingPopup!;
        Assert.True(CanvasManager.IsSystemLoadingScreenShowing());
        Assert.Equal("SystemLoadingPopup", popup.Name);
        Assert.Equal(0.75f, popup.transform.Find("Background")!.GetComponent<Engine.UI.Image>()!.Color.A);
        Assert.Equal("Loading...", popup.transform.Find("WaitText")!.GetComponent<Engine.UI.Text>()!.Value);
        CanvasManager.ShowSystemLoadingPopup(false);
        Assert.False(CanvasManager.IsSystemLoadingScreenShowing());
    }

    /// <summary>
    /// The canvas scale is the geometric mean of width / 1920 and height / 1080. For 1024 x 768
    /// that is the root of 0.5333 x 0.7111, or 0.6158; 768 / 0.6158 is about 1247 units, and 1247 /
    /// 1080 gives 1.1547.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1024, 768, 1.1547f)]
    [InlineData(1080, 1920, 1.7778f)]
    public void The_screen_scale_is_the_fitted_canvas_height_in_reference_units_over_1080(int width, int height, float scale)
    {
        using var s = new ScreenWorld(width: width, height: height);
        Assert.Equal(scale, CanvasManager.ScreenScale, 3);
    }

    [Fact]
    public void Screens_left_open_behind_and_on_top_die_with_their_scene_and_the_next_scene_answers_only_its_own()
    {
        using var s = new ScreenWorld();
        // The next scene builds its own canvas, so screens can be pushed there after the load.
        s.World.Scenes.Register("Next", _ => Game.Content.Screens.ScreenCanvas.Create());
        var top = ScreenWorld.Push(ScreenWorld.Top);
        ScreenWorld.Push(ScreenWorld.Back);
        // Both screens survive this call, which leaves the scene change as the thing that ends
        // them.
        CanvasManager.ClearAllUI();
        var load = s.World.Scenes.LoadAsync("Next");
        Assert.True(s.World.StepUntil(() => load.IsDone, 10));

        Assert.Empty(CanvasManager.GetAllOpenedUI());
        Assert.Equal((0, 0), (CanvasManager.GetUIStackCount(eUILayer.AlwaysOnTop), CanvasManager.GetUIStackCount(eUILayer.Background)));
        Assert.Null(CanvasManager.GetCurrentMenu());
        Assert.Null(CanvasManager.IsSpecificUIShown(ScreenWorld.Top));
        Assert.Null(CanvasManager.GetMenu(ScreenWorld.Top, false));

        var menu = ScreenWorld.Push(ScreenWorld.Menu);
        s.PressEscape();
        // The new menu takes the press; the top screen of the old scene, though on a higher layer,
        // must no longer receive keys.
        Assert.Equal((1, 0), (menu.BackKeys, top.BackKeys));
        Assert.Same(menu, CanvasManager.GetCurrentMenuByLayer(eUILayer.Menu));
    }

    [Fact]
    public void The_banner_strip_is_made_afresh_in_each_world()
    {
        // This world is disposed at the end of the statement, before the next one is built. The
        // second call must then make a strip on the new canvas, not recolour one remembered from
        // the old.
        using (new ScreenWorld()) CanvasManager.SetBannerBackgroundColor(Engine.Rendering.Color.Red);
        using var s = new ScreenWorld();
        CanvasManager.SetBannerBackgroundColor(Engine.Rendering.Color.Blue);
        var strip = s.Canvas.transform.Find("BannerBackground")?.GetComponent<Engine.UI.Image>();
        Assert.Equal(Engine.Rendering.Color.Blue, strip?.Color);
    }
}
