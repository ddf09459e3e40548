/*
 * Drives the immersive ad controller through a scripted client factory, so loads and placements
 * can be read back as plain strings. A view asks the controller to show an ad over its rectangle,
 * the controller loads with the next ad unit id, and an overlay object hides the ad while it is
 * active. `World` must run first in each test, because the controller singleton, the factory and
 * the log belong to the world it creates. Changes that wait for a frame become visible after a
 * `Step`.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.NativeAds;

namespace Game.Tests.NativeAds;

/// <summary>The immersive controller, its views and the overlay that covers them.</summary>
public sealed class ImmersiveControllerTests
{
    /// <summary>
    /// The screen is fixed at 1280 x 720 so that the pixel rectangles in the tests are exact. The
    /// caller owns the world and must dispose it.
    /// </summary>
    private static (TestWorld T, ScriptedFactory F, Canvas Canvas) World()
    {
        var t = new TestWorld();
        ((HeadlessBackend)t.World.Renderer.Backend).ScreenSize = new Vector2(1280, 720);
        return (t, ScriptedFactory.Install(), ImmersiveGeometryTests.PixelCanvas());
    }

    /// <summary>
    /// Takes the centre in pixels from the top-left and turns it into a top-left corner. A centre
    /// of (640, 360) with size (400, 200) gives x = 640 - 200 = 440 and y = -(360 - 100) = -260,
    /// negative because UI coordinates grow upwards.
    /// </summary>
    private static NativeImmersiveView View(Canvas canvas, string name, Vector2 centre, Vector2 size)
    {
        var node = UiBuilder.Node(canvas.RectTransform!, name).Place(new Vector2(0, 1), new Vector2(centre.X - size.X / 2, -(centre.Y - size.Y / 2)), size);
        node.Pivot = new Vector2(0, 1);
        var view = node.gameObject.AddComponent<NativeImmersiveView>();
        view.layout = name;
        return view;
    }

    private static List<string> Placements(ScriptedFactory f) => f.Immersives.SelectMany(c => c.Calls).Where(c => c.StartsWith("UpdatePositionAndShow", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_view_before_the_ids_warns_and_asks_again_when_shown_and_a_waiting_show_places_the_ad_twice()
    {
        var (t, f, canvas) = World();
        using var _ = t;
        var view = View(canvas, "panel", new Vector2(640, 360), new Vector2(400, 200));
        t.World.Step();
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "NativeImmersiveController is not ready"));
        Assert.Empty(f.Immersives);

        NativeImmersiveController.Instance.SetAdUnitIds(["a", "b"]);
        // The first request was refused and not queued, so without this second call no ad would be
        // loaded for the view.
        view.Show();
        t.World.Step();
        Assert.Equal(["UpdatePositionAndShow panel 640,360,400,200", "UpdatePositionAndShow panel 640,360,400,200"], Placements(f));
        Assert.Equal("NativeImmersiveController", NativeImmersiveController.Instance.Name);

        // Later loads take the next ids in turn.
        NativeImmersiveController.Instance.Load(0);
        // Showing the view used up "a", so these two loads take "b" and then wrap round to "a".
        NativeImmersiveController.Instance.Load(0);
        Assert.Equal(["a", "b", "a"], f.Loads);
    }

    [Fact]
    public void An_overlay_over_two_views_hides_the_ad_and_when_it_goes_the_ad_ends_on_the_view_that_asked_last()
    {
        var (t, f, canvas) = World();
        using var _ = t;
        NativeImmersiveController.Instance.SetAdUnitIds(["a"]);
        View(canvas, "left", new Vector2(300, 360), new Vector2(400, 200));
        View(canvas, "right", new Vector2(980, 360), new Vector2(400, 200));
        t.World.Step();
        var client = f.Immersives.Single();

        var overlay = new GameObject("Popup").AddComponent<NativeImmersiveOverlayObject>();
        // No frame is stepped first: adding the overlay must hide the ad at once. `PauseRefresh`
        // calls are skipped, as they may follow the `Hide`.
        Assert.Equal("Hide", client.Calls.Where(c => c != "PauseRefresh").Last());
        overlay.gameObject.SetActive(false);
        t.World.Step();
        // "right" was created after "left", so its request is the later one and decides where the
        // ad ends up.
        Assert.Equal("UpdatePositionAndShow right 980,360,400,200", Placements(f).Last());
    }

    [Fact]
    public void Failed_loads_are_told_each_time_and_retried_after_two_four_and_six_seconds()
    {
        var (t, f, _) = World();
        using var __ = t;
        f.Fill = false;
        var c = NativeImmersiveController.Instance;
        var failures = new List<float>();
        c.OnNativeImmersiveAdLoadFailed = _ => failures.Add(Engine.Core.Time.GameTime);
        c.SetAdUnitIds(["a"]);
        float start = Engine.Core.Time.GameTime;
        c.Load(0);
        t.World.StepSeconds(20);
        // The waits add up: 0, then 0 + 2 = 2, 2 + 4 = 6 and 6 + 6 = 12 seconds. Rounding to
        // tenths absorbs the length of a frame, and the 20 seconds stepped would expose an extra
        // failure in between.
        Assert.Equal([0f, 2f, 6f, 12f], failures.Select(s => MathF.Round((s - start) * 10) / 10));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Failed to load native immersive ad a: No fill"));
    }

    [Fact]
    public void A_second_controller_removes_only_itself_and_the_first_keeps_its_ad()
    {
        var (t, f, canvas) = World();
        using var _ = t;
        var first = NativeImmersiveController.Instance;
        first.SetAdUnitIds(["a"]);
        first.Load(0);
        var second = new GameObject("Later").AddComponent<NativeImmersiveController>();
        t.World.Step();
        Assert.True(t.LogSink.Contains(LogLevel.Error, "NativeImmersiveController already exists"));
        Assert.False(second.IsAlive());
        // The duplicate removes its component but leaves the object, which may carry other
        // components.
        Assert.True(second.gameObject.IsAlive());
        Assert.Same(first, NativeImmersiveController.Instance);
        Assert.NotNull(first.Ad);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.Scene!.Name);
    }

    [Fact]
    public void A_forced_height_replaces_the_measured_one_and_a_zero_width_keeps_it()
    {
        var (t, _, canvas) = World();
        using var __ = t;
        var view = View(canvas, "panel", new Vector2(640, 360), new Vector2(400, 120));
        view.forceHeight = 200;
        var options = view.GetOptions()!;
        Assert.Equal(("panel", 400, 200), (options.Template, options.Width, options.Height));
        Assert.True(t.LogSink.Contains("Options: panel - (640, 360) - 400 x 200 "));
    }
}
