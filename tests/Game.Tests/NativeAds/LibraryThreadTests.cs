/*
 * Checks the threading contract of the simulated ad library: its callbacks run on
 * `JavaCallbackThread`, and game code gets back to the main thread by passing work to
 * `NativeMobileAds.RaiseAction`, which the next world step runs. Other tests script fills and
 * failures through `SimulatedNativeAdLibrary` and check that each load or refresh ends in the
 * right event. Stepping the world moves the latency on, while `WaitIdle` waits for the callback
 * thread, so both are needed before a result can be read. Events hold the test thread and the
 * callback thread in a known order where a race is being tested.
 */
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform.JavaBridge;
using Platform.JavaBridge.NativeAdLibrary;

namespace Game.Tests.NativeAds;

/// <summary>The simulated library's callbacks on its real worker thread, and its load promises.</summary>
public sealed class LibraryThreadTests
{
    [Fact]
    public void Callbacks_arrive_off_the_main_thread_and_reach_the_game_on_it_through_RaiseAction()
    {
        using var rig = new AndroidRig();
        // With this on, `RaiseAction` defers its action to the main thread, which the last two
        // asserts depend on.
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        int main = Environment.CurrentManagedThreadId;
        var client = new NativeBannerClient(new NativeBanner.Options());
        // Zero means "not yet run": both are overwritten with a real thread id by the handlers.
        int raisedOn = 0, handledOn = 0;
        client.OnAdLoaded += (_, _) =>
        {
            raisedOn = Environment.CurrentManagedThreadId;
            NativeMobileAds.RaiseAction(() => handledOn = Environment.CurrentManagedThreadId);
        };
        client.LoadAd("standin-native-banner", new AdRequest());

        // Frame by frame, letting the callback thread finish before the next frame starts.
        while (raisedOn == 0 && rig.T.World.Time.RealtimeSinceStartup < 2)
        {
            rig.T.World.Step();
            // Without this wait the callback could still be running when the next frame starts,
            // and that frame might already run the queued action, breaking the check that it is
            // still pending.
            Assert.True(JavaCallbackThread.WaitIdle());
        }
        Assert.True(rig.T.World.Time.RealtimeSinceStartup >= 0.5, "not before the latency");
        Assert.Equal(JavaCallbackThread.ManagedThreadId, raisedOn);
        Assert.NotEqual(main, raisedOn);
        // The callback has run, but its action is still queued, as no frame has been stepped
        // since.
        Assert.Equal(0, handledOn);
        rig.T.World.Step();
        Assert.Equal(main, handledOn);
    }

    [Fact]
    public void Subscribing_during_a_raise_on_the_library_thread_loses_no_handler()
    {
        using var rig = new AndroidRig();
        var client = new NativeBannerClient(new NativeBanner.Options());
        // The two events pin the order: `inRaise` tells the test that the handler is running, and
        // `goOn` keeps it there until the second handler has been added.
        using var inRaise = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        var heard = new System.Collections.Concurrent.ConcurrentQueue<string>();
        client.OnAdClicked += () =>
        {
            heard.Enqueue("first");
            // Blocks in the first raise only. In the second raise the queue already holds an
            // entry, so the count is 2 here and the handler runs through.
            if (heard.Count == 1)
            {
                inRaise.Set();
                goOn.Wait();
            }
        };
        JavaCallbackThread.Post(() => client.JavaSide.Invoke("onAdClicked"));
        Assert.True(inRaise.Wait(TimeSpan.FromSeconds(10)));
        client.OnAdClicked += () => heard.Enqueue("second"); // while the first raise runs
        goOn.Set();
        Assert.True(JavaCallbackThread.WaitIdle());
        // A raise runs the handlers that were subscribed when it began, so the one added meanwhile
        // is not heard yet.
        Assert.Equal(["first"], heard);

        JavaCallbackThread.Post(() => client.JavaSide.Invoke("onAdClicked"));
        Assert.True(JavaCallbackThread.WaitIdle());
        // The second raise reaches both handlers, in the order they subscribed, so the late one
        // was not lost.
        Assert.Equal(["first", "first", "second"], heard);
    }

    [Theory]
    [InlineData(true, "OnAdLoaded")]
    [InlineData(false, "OnAdFailedToLoad")]
    public void Every_load_ends_in_exactly_one_load_callback(bool fills, string expected)
    {
        using var rig = new AndroidRig();
        // Scripts the outcome of the next load, so the result doesn't depend on a fill rate.
        SimulatedNativeAdLibrary.FullScreen.NextLoads.Enqueue(fills);
        SimulatedNativeAdLibrary.FullScreen.FailureMessage = "No fill";
        var client = new NativeFullClient();
        var ends = new List<string>();
        string? message = null;
        client.OnAdLoaded += (_, _) => ends.Add("OnAdLoaded");
        client.OnAdFailedToLoad += (_, e) =>
        {
            ends.Add("OnAdFailedToLoad");
            message = e.LoadAdErrorClient!.GetMessage();
        };
        client.LoadAd("standin-native-fullscreen", new AdRequest());
        rig.Settle(2);
        // Both events write to one list, so a load that raised both, or one of them twice, would
        // fail here.
        Assert.Equal([expected], ends);
        Assert.Equal(fills ? null : "No fill", message);
        Assert.Equal(fills, client.IsAdAvailable());
    }

    [Fact]
    public void A_failed_load_error_answers_every_getter_including_response_extras_with_a_null_value()
    {
        using var rig = new AndroidRig();
        // A rate of zero makes the load fail without queueing an outcome for it.
        SimulatedNativeAdLibrary.Banner.FillRate = 0f;
        SimulatedNativeAdLibrary.Banner.FailureCode = 9;
        SimulatedNativeAdLibrary.Banner.FailureMessage = "Mediation found no ad";
        var client = new NativeBannerClient(new NativeBanner.Options());
        ILoadAdErrorClient? error = null;
        client.OnAdFailedToLoad += (_, e) => error = e.LoadAdErrorClient;
        client.LoadAd("standin-native-banner", new AdRequest());
        rig.Settle();

        Assert.Equal((9, "com.google.android.gms.ads", "Mediation found no ad"), (error!.GetCode(), error.GetDomain(), error.GetMessage()));
        Assert.Contains("Mediation of standin-native-banner", error.GetCause()!.GetMessage());
        var info = error.GetResponseInfoClient()!;
        Assert.StartsWith("sim-response-", info.GetResponseId());
        Assert.Null(info.GetLoadedAdapterResponseInfo());
        Assert.Equal("", info.GetMediationAdapterClassName());
        var extras = info.GetResponseExtras();
        Assert.True(extras.ContainsKey("mediation_ab_test_name"));
        // The key is present with a null value, so a reader must expect null even after
        // `ContainsKey` says true.
        Assert.Null(extras["mediation_ab_test_name"]);
        var adapter = Assert.Single(info.GetAdapterResponses());
        Assert.Equal((480L, "Mediation found no ad"), (adapter.LatencyMillis, adapter.AdError!.GetMessage()));
        Assert.Equal("standin-native-banner", adapter.AdUnitMapping["pubid"]);
        Assert.Null(adapter.AdUnitMapping["placement"]);

        // An ad with no response information yet answers empty values.
        var fresh = new NativeBannerClient(new NativeBanner.Options()).GetResponseInfoClient()!;
        // Before a load the getters give empty strings and an empty dictionary, not null, so
        // callers can read them without a check.
        Assert.Equal(("", "", 0), (fresh.GetResponseId(), fresh.ToString(), fresh.GetResponseExtras().Count));
    }

    [Fact]
    public void A_banner_refresh_ends_in_onRefresh_with_the_unit_or_onRefreshFailed()
    {
        using var rig = new AndroidRig();
        var client = new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options());
        var ends = new List<string>();
        client.OnAdRefreshed += (_, unit) => ends.Add("refreshed " + unit);
        client.OnAdRefreshFailed += (_, e) => ends.Add("failed " + e.LoadAdErrorClient!.GetCode());
        client.LoadAds("unit-1", "unit-2", new AdRequest());
        rig.Settle();
        client.Refresh(new AdRequest());
        rig.Settle();
        // Both units fail this time.
        SimulatedNativeAdLibrary.MultiIdBanner.NextLoads.Enqueue(false);
        SimulatedNativeAdLibrary.MultiIdBanner.NextLoads.Enqueue(false);
        client.Refresh(new AdRequest());
        rig.Settle();
        // The first load adds nothing to this list, because it raises neither refresh event.
        Assert.Equal(["refreshed unit-1", "failed 3"], ends);
        Assert.Equal(3, SimulatedNativeAdLibrary.Requests.Count);
    }

    [Fact]
    public void A_new_world_drops_the_callbacks_still_queued()
    {
        // Not a using local: the world inside has to be disposed in the middle of the test, and
        // the rig itself only at the end.
        var rig = new AndroidRig();
        using var inFirst = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        int ran = 0;
        // Occupies the callback thread, so the next posted callback is certain to be still queued
        // when the world goes.
        JavaCallbackThread.Post(() =>
        {
            inFirst.Set();
            goOn.Wait();
        });
        JavaCallbackThread.Post(() => ran++);
        Assert.True(inFirst.Wait(TimeSpan.FromSeconds(10)));
        rig.T.Dispose();
        using var next = new TestWorld();
        // Released only after the new world exists. Earlier, the queued callback could run before
        // the queue was dropped, and `ran` would become 1.
        goOn.Set();
        Assert.True(JavaCallbackThread.WaitIdle());
        Assert.Equal(0, ran);
        rig.Dispose();
    }
}
