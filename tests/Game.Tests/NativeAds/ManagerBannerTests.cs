/*
 * Drives the manager's banner side through a ManagerRig, whose scripted clients record the calls
 * they get while the test steps the world by hand. The rig's Fill decides how a load ends: left
 * alone it succeeds within the call, false fails it, and null keeps it pending until the test
 * calls Loaded(). Tests therefore set Fill, the mode and the time scale before the first load,
 * then compare F.Loads, the client's Calls and BannerFailures. Rig.Banner is the newest one-id
 * client; two-id banners are found in F.Doubles instead.
 */
using Engine.Core;
using Engine.Logging;
using Game.NativeAds.Api;

namespace Game.Tests.NativeAds;

/// <summary>The native-ad manager's banner: ids, retries, waiting shows, refresh and auto-collapse.</summary>
public sealed class ManagerBannerTests
{
    [Fact]
    public void Starting_the_manager_carries_ad_events_to_the_main_thread()
    {
        // The flag is read straight after the rig is built, because the rig's constructor has
        // already added the manager and stepped one frame.
        using var rig = new ManagerRig();
        Assert.True(NativeMobileAds.RaiseAdEventsOnMainThread);
    }

    /// <summary>
    /// The waits are 2, 4, 6 and 8 seconds, so failures land at the running sums 0, 2, 6, 12 and
    /// 20. The one-id banner counts from 0 and gets five tries; the two-id banner counts from 1 and
    /// gets four, the last at 12.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3, 4 }, new[] { 0f, 2f, 6f, 12f, 20f }, new[] { "hi", "all", "all", "all", "all" })]
    [InlineData(true, new[] { 1, 2, 3, 4 }, new[] { 0f, 2f, 6f, 12f }, new[] { "hi+all", "hi+all", "hi+all", "hi+all" })]
    public void A_banner_that_never_loads_is_retried_after_growing_waits_of_game_time_and_reports_each_failure(bool twoIds, int[] counts, float[] at, string[] units)
    {
        using var rig = new ManagerRig(["hi", "all"]);
        rig.F.Fill = false;
        if (twoIds) rig.M.UseNativeBannerMultiIds(false, false);
        else rig.M.UseHighFloorBanner(); // public loads take the high-floor id, retries the all-prices id
        // At double speed, game time and real time part ways: a first wait measured in real
        // seconds would end at game time 4 instead of 2. The 30 seconds stepped below are 60 of
        // game time, well past the last expected try.
        Time.TimeScale = 2f;
        float start = Time.GameTime;

        rig.M.LoadNativeBanner(false);
        rig.T.World.StepSeconds(30);

        Assert.Equal(counts, rig.BannerFailures.Select(f => f.Count));
        // Zip stops at the shorter list, so the count check above is what proves that no failure
        // is missing or extra. The 0.05 leaves room for a retry to land on the frame after its
        // wait ends.
        Assert.All(rig.BannerFailures.Zip(at), p => Assert.InRange(p.First.At - start, p.Second, p.Second + 0.05f));
        Assert.Equal(units, rig.F.Loads);
    }

    [Fact]
    public void The_rotating_id_moves_on_with_every_public_load_even_a_refused_one_and_wraps_past_the_end_of_a_shorter_list()
    {
        using var rig = new ManagerRig(["a", "b", "c"]);
        rig.F.Fill = null;
        // Asks for a load, then completes whichever one is pending on the newest banner. On the
        // first use the request itself is refused, so Loaded() finishes the earlier load of a.
        void Load()
        {
            rig.M.LoadNativeBanner(false);
            rig.Banner.Loaded();
        }

        rig.M.LoadNativeBanner(false); // a
        Load(); // refused while a loads, yet the index moves past b; then a arrives
        Load(); // c
        Load(); // a
        Load(); // b; the index is now 2
        // The index stands at 2 while the new list has one entry, so the next load has to wrap to
        // x rather than read past the end.
        rig.M.SetNativeBannerIds(["x"]);
        Load();
        Assert.Equal(["a", "c", "a", "b", "x"], rig.F.Loads);
    }

    /// <summary>
    /// Fill is null, so both shows are queued before any banner can answer. Both callbacks still
    /// run, but the second show asks for a collapsed banner when an expanded one is already up,
    /// which sends nothing to the client.
    /// </summary>
    [Fact]
    public void Shows_asked_for_before_the_banner_arrives_run_in_order_and_only_the_first_reaches_it()
    {
        using var rig = new ManagerRig();
        rig.F.Fill = null;
        var order = new List<string>();
        rig.M.ShowNativeBanner(true, () => order.Add("first"));
        rig.M.ShowNativeBanner(false, () => order.Add("second"));
        Assert.Single(rig.F.Banners); // the second show's load was refused: one is in flight
        // The pending banner was built from the first show's argument; the refused second request
        // did not alter its options.
        Assert.True(rig.Banner.Options.IsCollapsible);

        rig.Banner.Loaded();

        Assert.Equal(["first", "second"], order);
        Assert.Equal(1, rig.Banner.Count("Show(True)"));
        Assert.Equal(0, rig.Banner.Count("Show(False)"));
    }

    [Fact]
    public void A_hide_during_the_load_drops_the_waiting_show_and_the_banner_arrives_hidden()
    {
        using var rig = new ManagerRig();
        rig.F.Fill = null;
        bool showed = false;
        rig.M.ShowNativeBanner(false, () => showed = true);
        // The hide has to come before Loaded(), while the show is still waiting. It drops the
        // callback along with the show, so showed stays false.
        rig.M.HideNativeBanner();
        rig.Banner.Loaded();
        Assert.False(showed);
        Assert.False(rig.M.IsNativeBannerShowing());
    }

    /// <summary>
    /// The columns are whether the banner is already on screen, whether the show asks for an
    /// expanded one, whether collapsing is switched off, and the one client call the show should
    /// cause, with an empty string for none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Show(False)")] // collapsed on a hidden banner
    [InlineData(false, true, false, "Show(True)")] // expanded on a hidden banner
    [InlineData(true, true, false, "SetExpanded(True)")] // expanded on a shown banner: it expands
    [InlineData(true, false, false, "")] // collapsed on a shown banner: nothing changes
    [InlineData(false, true, true, "Show(False)")] // collapsing switched off: shown collapsed
    public void A_show_of_a_loaded_banner_shows_it_expands_it_or_leaves_it(bool shown, bool expanded, bool forceCollapsed, string call)
    {
        using var rig = new ManagerRig();
        rig.M.LoadNativeBanner(false);
        rig.M.BannerSettings.ForceDisableCollapsible = forceCollapsed;
        if (shown) rig.M.ShowNativeBanner(false);
        // Remembers how many calls the load and the optional first show made, so that only those
        // of the tested show and the expand after it are compared.
        int before = rig.Banner.Calls.Count;
        rig.M.ShowNativeBanner(expanded);
        rig.M.ExpandNativeBanner();
        var calls = rig.Banner.Calls.Skip(before).ToList();
        // Without forceCollapsed the expand adds one call of its own at the end, which Take(Count
        // - 1) cuts off. In the row with an empty call that leaves an empty list. With
        // forceCollapsed the expand adds nothing, so the whole list is compared.
        if (forceCollapsed) Assert.Equal([call], calls); // and the expand did nothing
        else Assert.Equal(call == "" ? [] : [call], calls.Take(calls.Count - 1));
    }

    [Fact]
    public void No_ids_load_nothing_and_a_show_then_waits_until_a_banner_loads()
    {
        using var rig = new ManagerRig(bannerIds: [], fullIds: []);
        rig.M.ShowNativeBanner(false);
        rig.M.LoadNativeFullscreen();
        Assert.Empty(rig.F.Loads);
        Assert.True(rig.T.LogSink.Contains("Ads::LoadFullscreenBanner"));

        // The show asked for while the list was empty is still waiting. Once an id is there and a
        // load succeeds, it runs without a second ShowNativeBanner.
        rig.M._nativeBannerAdIds = ["late"];
        rig.M.LoadNativeBanner(false);
        Assert.Equal(1, rig.Banner.Count("Show(False)"));
    }

    [Fact]
    public void A_banner_loaded_long_before_its_first_show_refreshes_in_its_first_shown_frame_then_every_ten_seconds_of_real_time()
    {
        using var rig = new ManagerRig(["a", "b"]);
        rig.M.LoadNativeBanner(false); // a
        // Stops game time while StepSeconds still moves real time, so a refresh interval counted
        // in game time would never run out in this test.
        Time.TimeScale = 0f;
        rig.T.World.StepSeconds(30);
        Assert.DoesNotContain(rig.F.Loads, l => l.StartsWith("refresh", StringComparison.Ordinal)); // hidden: never refreshed

        rig.M.ShowNativeBanner(false);
        // One frame is enough because the 30 hidden seconds already exceed the ten-second
        // interval. The refresh takes b since the load used a.
        rig.T.World.Step();
        Assert.Equal("refresh b", rig.F.Loads.Last());

        rig.T.World.StepSeconds(12);
        Assert.Equal(1, rig.Banner.Count("Refresh b")); // no answer yet: no second refresh
        string? refreshed = null;
        rig.M.OnNativeBannerRefreshed = id => refreshed = id;
        rig.Banner.Refreshed("b");
        Assert.Equal("b", refreshed);
        // The interval restarts at the answer, not at the request: 12 seconds had already passed
        // since the request, yet nothing goes out at 9.9 seconds after the answer. At 10.1 the
        // next id, wrapped round to a, is asked for.
        rig.T.World.StepSeconds(9.9);
        Assert.Equal(0, rig.Banner.Count("Refresh a"));
        rig.T.World.StepSeconds(0.2);
        Assert.Equal(1, rig.Banner.Count("Refresh a"));

        // The pending refresh is answered first, because an unanswered one would itself hold back
        // the next and the check would pass whatever TurnOffRefresh did. The total stays at two:
        // b, then a.
        rig.Banner.RefreshFailed("no fill");
        rig.M.BannerSettings.TurnOffRefresh = true;
        rig.T.World.StepSeconds(20);
        Assert.Equal(2, rig.Banner.Calls.Count(c => c.StartsWith("Refresh", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_two_id_banner_restarts_the_refresh_interval_with_every_show_and_never_collapses_by_itself()
    {
        using var rig = new ManagerRig(["a", "b"]);
        rig.M.UseNativeBannerMultiIds(false, false);
        rig.M.ShowNativeBanner(true);
        var banner = rig.F.Doubles.Single();
        Assert.Equal(1, banner.Count("Show(True)"));
        // The four rounds add up to 24 seconds, but no more than 6 pass between two shows, so a
        // ten-second interval that restarts at each show never runs out. The banner also stays
        // expanded all that time.
        for (int i = 0; i < 4; i++)
        {
            rig.T.World.StepSeconds(6);
            rig.M.ShowNativeBanner(true);
        }
        Assert.Equal(0, banner.Count("Refresh"));
        Assert.True(banner.Expanded);
        // With no further show to restart it, the interval ends just after 10 seconds and one
        // refresh goes out.
        rig.T.World.StepSeconds(10.1);
        Assert.Equal(1, banner.Count("Refresh"));
        Assert.Equal(0, banner.Count("SetExpand(False)"));
    }

    /// <summary>
    /// Half a second is a duration the manager does not act on, so that banner stays expanded. Five
    /// seconds collapses it at normal speed, but not at time scale 0, where the game time on screen
    /// does not grow.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false)]
    [InlineData(5f, 1f, true)]
    [InlineData(5f, 0f, false)]
    public void An_expanded_banner_collapses_once_its_game_time_on_screen_passes_the_duration(float duration, float timeScale, bool collapses)
    {
        using var rig = new ManagerRig();
        rig.M.SetNativeBannerAutoCollapseTime(duration);
        rig.M.ShowNativeBanner(false);
        Time.TimeScale = timeScale;
        rig.M.ExpandNativeBanner(); // sets the timer
        float start = Time.GameTime;
        float collapsedAt = -1;
        // 600 frames of 1/60 second are 10 seconds, twice the longest duration. The loop ends at
        // the first collapse, and collapsedAt stays at -1 if there is none.
        for (int i = 0; i < 600 && collapsedAt < 0; i++)
        {
            rig.T.World.Step();
            if (rig.Banner.Count("SetExpanded(False)") > 0) collapsedAt = Time.GameTime - start;
        }
        Assert.Equal(collapses, collapsedAt >= 0);
        // The collapse may come up to one frame late, so for 5 seconds it must fall between 5 and
        // about 5.017; the last term absorbs float rounding.
        if (collapses) Assert.InRange(collapsedAt, duration, duration + 1 / 60f + 1e-4f);
    }

    [Fact]
    public void Mode_switches_are_refused_once_a_banner_exists_or_without_two_ids()
    {
        // The first half has a single id and no banner loaded, so the missing second id is the
        // reason for the refusal. The second half has two ids for each ad, and there the loads
        // made beforehand are the reason.
        using var one = new ManagerRig(["only"]);
        one.M.UseNativeBannerMultiIds(true, true);
        one.M.UseHighFloorBanner();
        Assert.False(one.M.IsUseDoubleAds || one.M.CanUseHighFloorBanner);
        Assert.True(one.T.LogSink.Contains(LogLevel.Error, "NativeBannerDoubleAds needs at least 2 ad ids. 1"));
        Assert.True(one.T.LogSink.Contains(LogLevel.Error, "Hight floor adUnitId needs at least 2 ad ids."));

        using var rig = new ManagerRig(["a", "b"], ["f", "g"]);
        rig.M.LoadNativeBanner(false);
        rig.M.LoadNativeFullscreen();
        rig.M.UseNativeBannerMultiIds(false, false);
        rig.M.UseHighFloorBanner();
        rig.M.UseHighFloorFullscreen();
        Assert.False(rig.M.IsUseDoubleAds || rig.M.CanUseHighFloorBanner || rig.M.CanUseHighFloorFullscreen);
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "NativeBannerDoubleAds cannot be used because normal banner has already been loaded."));
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "Hight floor adUnitId cannot be used because normal banner has already been loaded."));
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "Hight floor adUnitId cannot be used because fullscreen has already been loaded."));
    }

    [Fact]
    public void A_banner_load_that_throws_is_told_as_a_failure_and_leaves_no_load_in_flight()
    {
        using var rig = new ManagerRig();
        rig.F.BuildThrows = new InvalidOperationException("no banner here");
        rig.M.LoadNativeBanner(false);
        Assert.Equal([0], rig.BannerFailures.Select(f => f.Count));
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "Exception - no banner here"));
        // Five seconds go past the 2-second wait after which a load that merely failed would be
        // tried again.
        rig.T.World.StepSeconds(5);
        Assert.Single(rig.BannerFailures); // not retried

        rig.F.BuildThrows = null;
        // A load still marked as in flight would make the manager refuse this one, so the banner
        // that now appears shows that the exception cleared the mark.
        rig.M.LoadNativeBanner(false);
        Assert.Single(rig.F.Banners);
    }

    [Theory]
    [InlineData(false)] // a two-unit banner where the platform has none
    [InlineData(true)] // a second two-unit load after the old banner showed
    public void Every_two_id_load_ends_once_and_a_new_banner_takes_the_old_ones_place_on_screen(bool hasClient)
    {
        using var rig = new ManagerRig(["a", "b"]);
        rig.F.HasMultiIdClient = hasClient;
        rig.M.UseNativeBannerMultiIds(false, true);
        rig.M.ShowNativeBanner(false);
        if (!hasClient)
        {
            // Tries at 0, 2, 6 and 12 seconds all fall within 14, giving one failure for each load
            // even though Fill was left to succeed.
            rig.T.World.StepSeconds(14);
            Assert.Equal([1, 2, 3, 4], rig.BannerFailures.Select(f => f.Count));
            return;
        }
        var old = rig.F.Doubles.Single();
        Assert.True(old.Shown);
        rig.M.LoadNativeBanner(false);
        var fresh = rig.F.Doubles[1];
        // No show was asked for after the second load: the new banner gets its Show because the
        // old one was on screen, and the old one is then left with Hide as its last call.
        Assert.Equal(["CreateNativeBannerDouble", "LoadAds a+b", "Show", "UseMultipleExpanded(True)"], fresh.Calls);
        Assert.Equal("Hide", old.Calls.Last());
    }
}
