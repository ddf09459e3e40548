/*
 * Drives the three controllers against a ScriptedFactory, which decides whether each load succeeds
 * and records the loads asked for, while a TestWorld steps the clock. Tests add a controller to a
 * game object, call Init with its ad units, act on it and then advance the world so that retries
 * and refreshes come due. Results are read from the factory's lists, the controllers' callbacks
 * and the log.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.NativeAds;
using Game.NativeAds.Api;

namespace Game.Tests.NativeAds;

/// <summary>The stand-alone banner, two-unit and full-screen controllers.</summary>
public sealed class ControllerTests
{
    /// <summary>
    /// Installs the factory before any controller exists, so the controllers' clients come from it.
    /// The caller owns the world and must dispose it.
    /// </summary>
    private static (TestWorld T, ScriptedFactory F, GameObject Go) World()
    {
        var t = new TestWorld();
        var f = ScriptedFactory.Install();
        return (t, f, new GameObject("Controllers"));
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("two-unit")]
    [InlineData("full-screen")]
    public void A_load_that_always_fails_is_tried_four_times_one_three_and_five_seconds_apart_then_fails_once(string kind)
    {
        var (t, f, go) = World();
        using var _ = t;
        f.Fill = false;
        var failures = new List<string>();
        Action load;
        // Each controller has its own Init arguments and failure callback; the switch reduces them
        // to one load action and one list, so the timing check below is shared.
        switch (kind)
        {
            case "banner":
                var b = go.AddComponent<NativeBannerController>();
                b.Init(new NativeBannerOption(), ["a"]);
                b.OnNativeBannerLoadFailed = failures.Add;
                load = b.Load;
                break;
            case "two-unit":
                var d = go.AddComponent<NativeMultiIdBannerController>();
                d.Init(new NativeMultiIdBannerConfig(), "a", "b");
                d.OnNativeAdLoadFailed = failures.Add;
                load = d.Load;
                break;
            default:
                var full = go.AddComponent<NativeFullscreenController>();
                full.Init(["a"]);
                full.OnNativeAdLoadFailed = failures.Add;
                load = full.Load;
                break;
        }
        var loadsAt = new List<float>();
        float start = Time.GameTime;
        load();
        // Runs past the last expected try at 9 s, so a fifth load or a second failure report would
        // have time to appear.
        for (int i = 0; i < 60 * 12; i++)
        {
            // Looked at before stepping, so the load made directly by the call is stamped 0. At
            // most one load is noted per step.
            if (f.Loads.Count > loadsAt.Count) loadsAt.Add(Time.GameTime - start);
            t.World.Step();
        }
        // The gaps add up: 0, then 0 + 1 = 1, 1 + 3 = 4 and 4 + 5 = 9. Rounding to tenths absorbs
        // the step in which a retry actually falls.
        Assert.Equal([0f, 1f, 4f, 9f], loadsAt.Select(s => MathF.Round(s * 10) / 10));
        Assert.Single(failures);
    }

    [Fact]
    public void The_banner_controller_rotates_ids_across_loads_retries_and_refreshes_and_a_waiting_expanded_show_starts_its_refresh()
    {
        var (t, f, go) = World();
        using var _ = t;
        var c = go.AddComponent<NativeBannerController>();
        c.Init(new NativeBannerOption(), ["a", "b", "c"]);
        // Only the first load is scripted to fail; the later ones fall back to the factory's
        // default.
        f.NextLoads.Enqueue(false);
        // At half speed, one second of game time takes two real ones. That separates the retry,
        // which follows game time and needs just under the 2.1 s stepped below, from the refresh,
        // which follows real time.
        Time.TimeScale = 0.5f;

        c.Show(true); // a fails, b after a retry of 1 s of game time
        t.World.StepSeconds(2.1);
        var banner = f.Banners[^1];
        Assert.Equal(1, banner.Count("Show(True)"));
        t.World.StepSeconds(20);
        Assert.Equal(1, banner.Count("Refresh c")); // 20 s of real time
        // The next refresh is timed from this report, so the test has to send it before waiting
        // again.
        banner.Refreshed("c");
        t.World.StepSeconds(20.1);
        // One shared position moves through the ids: a fails, b is the retry, c the first refresh,
        // and then it wraps round to a.
        Assert.Equal(["a", "b", "refresh c", "refresh a"], f.Loads);
    }

    [Fact]
    public void Calls_before_any_load_do_nothing_and_a_full_screen_load_without_ids_says_so_until_it_has_some()
    {
        var (t, f, go) = World();
        using var _ = t;
        var banner = go.AddComponent<NativeBannerController>();
        var two = go.AddComponent<NativeMultiIdBannerController>();
        var full = go.AddComponent<NativeFullscreenController>();
        // No ad exists yet, so these calls must return without throwing.
        banner.Hide();
        banner.SetExpanded(true);
        two.Hide();
        two.Destroy();
        full.Hide();
        full.Destroy();
        two.Load();
        Assert.True(t.LogSink.Contains(LogLevel.Error, "AdUnitId1 or AdUnitId2 is not set"));

        full.Load();
        Assert.True(t.LogSink.Contains(LogLevel.Error, "AdUnitIds is not set"));
        // A load refused for lack of ids leaves the controller usable: giving it ids and loading
        // again is enough.
        full.Init(["f"]);
        full.Load();
        Assert.True(t.LogSink.Contains("Loading fullscreen ad: f"));
        Assert.NotNull(full.Ad);
    }

    [Fact]
    public void A_full_screen_show_hears_its_close_once_and_its_other_handler_leaves_with_it()
    {
        var (t, f, go) = World();
        using var _ = t;
        var c = go.AddComponent<NativeFullscreenController>();
        c.Init(["f"]);
        c.Load();
        var answers = new List<bool>();
        c.Show(answers.Add);
        f.Fulls[0].Close();
        f.Fulls[0].FailShow(); // a later failure is not this show's
        f.Fulls[0].Close();
        // One answer for three events: the first close answers true and removes both handlers, so
        // the failure and the second close find nobody listening.
        Assert.Equal([true], answers);
        Assert.Null(c.OnAdHide);
        Assert.Null(c.OnAdShowFailed);
    }
}
