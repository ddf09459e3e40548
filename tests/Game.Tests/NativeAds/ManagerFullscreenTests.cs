/*
 * Drives the manager's full-screen side through a ManagerRig with scripted clients, in the same
 * way as the banner tests. Fill or NextLoads sets how loads end, and the test plays the ad's part
 * by calling Loaded(), Close() or FailShow() on rig.Full, the newest client. What counts is the
 * order of client calls, the callbacks and the retries over game time. A show's callback is
 * answered true by a close and false by a failed load or show.
 */
using Engine.Core;
using Engine.Logging;
using Game.NativeAds.Api;
using Platform;

namespace Game.Tests.NativeAds;

/// <summary>The native-ad manager's full-screen ad: ids and retries, shows, the close and the failures.</summary>
public sealed class ManagerFullscreenTests
{
    /// <summary>
    /// The ids are used the other way round from the banner: the first load takes the second id,
    /// and the four retries take the first. Waits of 2, 4, 6 and 8 seconds put the failures at 0,
    /// 2, 6, 12 and 20.
    /// </summary>
    [Fact]
    public void Public_loads_take_the_all_prices_id_and_retries_the_high_floor_id_after_two_four_six_and_eight_seconds()
    {
        using var rig = new ManagerRig(fullIds: ["hi", "all"]);
        rig.F.Fill = false;
        rig.M.UseHighFloorFullscreen();
        float start = Time.GameTime;
        rig.M.LoadNativeFullscreen();
        rig.T.World.StepSeconds(30);
        Assert.Equal(["all", "hi", "hi", "hi", "hi"], rig.F.Loads);
        // Zip would pass over missing failures, so the list of five loads above is what fixes the
        // number of tries.
        Assert.All(rig.FullFailures.Zip([0f, 2f, 6f, 12f, 20f]), p => Assert.InRange(p.First - start, p.Second, p.Second + 0.05f));
    }

    [Fact]
    public void A_close_logs_starts_the_next_load_then_tells_the_facade_then_answers_the_show_with_true()
    {
        using var rig = new ManagerRig();
        var order = new List<string>();
        rig.M.OnNativeFullscreenShow = () => order.Add("shown");
        // The load count is read inside the callback, at the moment it runs: 2 proves that the
        // next load had gone out before the facade heard of the close.
        rig.M.OnNativeFullscreenHide = () => order.Add("hide after " + rig.Full.Count("LoadAd full-a") + " loads");
        rig.M.ShowNativeFullScreen(closed => order.Add("closed " + closed));
        Assert.True(rig.M.IsNativeFullscreenShowing());
        rig.M.StartNativeFullscreenCountdown();
        rig.Full.Close();

        Assert.Equal(["shown", "hide after 2 loads", "closed True"], order);
        Assert.True(rig.T.LogSink.Contains(LogLevel.Info, "Ads::CreateFullScreenBanner: OnAdClosed"));
        // The second LoadAd goes to the same client, with no new CreateNativeFull, so a closed
        // ad's object is used again.
        Assert.Equal(["CreateNativeFull", "LoadAd full-a", "Show", "StartCountdown", "LoadAd full-a"], rig.Full.Calls);
    }

    [Fact]
    public void A_failed_show_without_details_logs_an_empty_message_reloads_and_answers_false()
    {
        using var rig = new ManagerRig();
        // Starts as null so that a callback that never ran is told apart from one answered with
        // false; Assert.False rejects null too.
        bool? answer = null;
        rig.M.ShowNativeFullScreen(closed => answer = closed);
        rig.Full.FailShow();
        Assert.False(answer);
        Assert.Contains(rig.T.LogSink.Lines, l => l is { Level: LogLevel.Error, Message: "Ads::CreateFullScreenBanner: OnAdFailed - " });
        Assert.Equal(2, rig.Full.Count("LoadAd full-a"));
    }

    /// <summary>
    /// In the first half a plain load is pending, so the show is lost and only its callback is
    /// kept. In the second the show starts the load itself and stays queued until an ad arrives.
    /// </summary>
    [Fact]
    public void A_show_while_a_load_is_in_flight_queues_nothing_and_one_without_waits_through_failures_and_retries()
    {
        using var rig = new ManagerRig();
        rig.F.Fill = null;
        rig.M.LoadNativeFullscreen();
        bool? answer = null;
        rig.M.ShowNativeFullScreen(closed => answer = closed);
        rig.Full.Loaded();
        Assert.Equal(0, rig.Full.Count("Show"));
        Assert.Null(answer); // the callback waits for the next close or failure

        using var retried = new ManagerRig();
        // The queue fails the first two loads; the third finds it empty and succeeds as Fill was
        // left.
        retried.F.NextLoads.Enqueue(false);
        retried.F.NextLoads.Enqueue(false);
        var answers = new List<bool>();
        retried.M.ShowNativeFullScreen(answers.Add);
        Assert.Equal([false], answers); // the failed load answers the waiting callback
        // The retries come 2 and 6 seconds after the first failure, so 7 seconds cover both. The
        // ad is then shown although its callback was already answered with false.
        retried.T.World.StepSeconds(7);
        Assert.Equal(3, retried.F.Loads.Count);
        Assert.Equal(1, retried.Full.Count("Show"));
    }

    [Fact]
    public void A_full_screen_load_that_throws_is_told_once_and_not_retried()
    {
        using var rig = new ManagerRig();
        rig.F.BuildThrows = new NotImplementedException("no full-screen ad here");
        bool? answer = null;
        rig.M.ShowNativeFullScreen(closed => answer = closed);
        // Twenty seconds would include retries at 2, 6 and 12 seconds if an exception were handled
        // like a failed load.
        rig.T.World.StepSeconds(20);
        Assert.False(answer);
        Assert.Single(rig.FullFailures);
        Assert.Empty(rig.F.Fulls);
        Assert.True(rig.T.LogSink.Contains(LogLevel.Error, "Ads::CreateFullScreenBanner: Exception - no full-screen ad here"));
    }

    [Fact]
    public void A_delayed_show_waits_for_the_ad_a_destroy_forgets_it_and_a_template_change_destroys_it()
    {
        using var rig = new ManagerRig();
        rig.F.Fill = null;
        rig.M.ShowNativeFullScreen(300, null);
        rig.Full.Loaded();
        Assert.Equal(1, rig.Full.Count("ShowDelay 300"));
        // The ad is already loaded here, so this delay reaches the client at once, while the 300
        // had to wait for Loaded().
        rig.M.ShowNativeFullScreen(200, null);
        Assert.Equal(1, rig.Full.Count("ShowDelay 200"));

        rig.M.DestroyNativeFullScreen();
        Assert.Equal(1, rig.Full.Count("DestroyNativeFull"));
        Assert.False(rig.M.IsNativeFullscreenShowing());
        rig.M.LoadNativeFullscreen(); // no ad object: a new client
        Assert.Equal(2, rig.F.Fulls.Count);

        rig.Full.Loaded();
        rig.M.ChangeFullscreenTemplate(NativeTemplateId.FullScreenPortrait);
        // Rig.Full is the second client by now, and its own count is 1. The template change
        // destroyed that ad without building a third, or rig.Full would point to one with no
        // destroy call.
        Assert.Equal((1, "portrait"), (rig.Full.Count("DestroyNativeFull"), rig.M.FullscreenSettings.Template));
    }

    [Fact]
    public void A_banner_failure_leaves_a_pending_full_screen_retry_alone_and_the_other_way_round()
    {
        using var rig = new ManagerRig();
        rig.F.Fill = false;
        rig.M.LoadNativeFullscreen();
        rig.M.LoadNativeBanner(false);
        // Both first retries are due at 2 seconds and the next only at 6, so 2.1 seconds let
        // through exactly one for each ad. A shared timer would lose one of them.
        rig.T.World.StepSeconds(2.1);
        Assert.Equal(["full-a", "banner-a", "full-a", "banner-a"], rig.F.Loads);
    }

    [Fact]
    public void In_the_editor_only_the_one_unit_banner_loads_and_shows()
    {
        // Declared before the rigs because using declarations are disposed in reverse order: the
        // platform setting outlives both managers.
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var rig = new ManagerRig(["a", "b"]);
        rig.M.LoadNativeFullscreen();
        rig.M.ShowNativeFullScreen(null);
        rig.M.ShowNativeBanner(false);
        rig.M.HideNativeBanner(); // nothing in the editor
        Assert.Empty(rig.F.Fulls);
        Assert.True(rig.M.IsNativeBannerShowing());

        using var twoIds = new ManagerRig(["a", "b"]);
        twoIds.M.UseNativeBannerMultiIds(false, false);
        twoIds.M.ShowNativeBanner(false);
        Assert.Empty(twoIds.F.Doubles);
    }
}
