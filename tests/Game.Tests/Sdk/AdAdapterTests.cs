/*
 * Drives a fake ad adapter by raising the reports an ad network would send, then checks the load
 * and show calls it recorded, the analytics lines and the log. InitializeBehaviors builds one
 * behaviour per supported format from records in RemoteConfig, so tests that depend on the
 * configuration store it first. Tests that follow reports to analytics also create a manager and a
 * recorder beforehand. The last tests check that an interstitial and the native full-screen ad
 * chained to it give the caller a single answer between them.
 */
using Engine.Logging;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Game.Sdk.Core;
using static Game.Tests.Sdk.SdkAdsRig;

namespace Game.Tests.Sdk;

public sealed class AdAdapterTests
{
    /// <summary>
    /// Stores both records that InitializeBehaviors looks for; leaving either out makes it log a
    /// warning. Pass a native record to change how interstitials chain, or none for the defaults.
    /// </summary>
    private static void StoreRecords(NativeFullScreenConfig? native = null)
    {
        RemoteConfig.Add(AdManager.AdsConfigKey, new AdsConfig());
        RemoteConfig.Add(AdManager.NativeFullScreenConfigKey, native ?? new NativeFullScreenConfig());
    }

    [Fact]
    public void BehavioursAreBuiltForTheServedFormatsAndFoundByTheExactFormatValue()
    {
        using var t = new TestWorld();
        StoreRecords();
        // Four formats are served, but collapsible and native get no behaviour of their own, so
        // only two keys result.
        var adapter = Adapter(served: AdTypes.banner | AdTypes.rewarded | AdTypes.collapsible | AdTypes.native);
        adapter.InitializeBehaviors();

        Assert.Equal([AdTypes.banner, AdTypes.rewarded], adapter.AdBehaviors.Keys);
        Assert.IsType<RewardedBehavior>(adapter.AdBehaviors[AdTypes.rewarded]);
        Assert.True(adapter.CanShowAd(AdTypes.banner));
        // Both formats have a behaviour, yet the combined flags match no key, because the lookup
        // takes the value as a whole and does not split it into bits.
        Assert.False(adapter.CanShowAd(AdTypes.banner | AdTypes.rewarded));
        Assert.False(adapter.CanLoadAd(AdTypes.interstitial));
        Assert.False(adapter.CanShowAd(AdTypes.collapsible));
        // Cleared so that the empty log below speaks only for the two reports that follow, which
        // concern formats without a behaviour and must be ignored silently.
        t.LogSink.Clear();
        adapter.OnAdLoadFailed(AdTypes.interstitial, "no fill");
        adapter.OnAdShowStart(AdTypes.native);
        Assert.Empty(t.LogSink.Lines);
        Assert.False(adapter.IsAdReady(AdTypes.interstitial));

        // A rebuild drops the old behaviours with their state.
        adapter.OnAdLoadFailed(AdTypes.banner, "no fill");
        adapter.InitializeBehaviors();
        Assert.Equal(0, adapter.AdBehaviors[AdTypes.banner].LoadRetryAttempt);
    }

    [Fact]
    public void RecordsMissingFromTheStoreGiveZeroValuesWithAWarning()
    {
        using var t = new TestWorld();
        var adapter = Adapter(served: AdTypes.interstitial | AdTypes.app_open);
        adapter.InitializeBehaviors();
        // Missing records must not stop the start: the behaviours are still built, with intervals
        // of zero, and the warnings say why.
        Assert.Equal((0f, 0f), (adapter.AdBehaviors[AdTypes.interstitial].ShowInterval, adapter.AdBehaviors[AdTypes.app_open].ShowInterval));
        Assert.Contains((LogLevel.Warning, "TOLVEX SDK: admob adapter: no AdsConfig in the configuration store; its behaviours use zero values"), t.LogSink.Lines);
        Assert.Contains((LogLevel.Warning, "TOLVEX SDK: admob adapter: no NativeFullScreenConfig in the configuration store; no native full-screen ad follows interstitials"), t.LogSink.Lines);
    }

    [Fact]
    public void CallbacksWaitingForTheStartRunOnceAtItAndThePreloadWaitsForTheStore()
    {
        using var t = new TestWorld();
        var adapter = Adapter();
        var ran = new List<string>();
        // Before the start finishes, a callback is queued; FinishStart runs it once. After that, a
        // callback runs at once within WaitInitAndCall, which is why "late" needs no further step.
        adapter.WaitInitAndCall(() => ran.Add("early"));
        Assert.Empty(ran);
        Store();
        adapter.FinishStart();
        Assert.Equal(["early"], ran);
        adapter.WaitInitAndCall(() => ran.Add("late"));
        Assert.Equal(["early", "late"], ran);

        // The two steps bracket the preload delay: nothing at 0.9 seconds, done by 1.3 seconds in
        // total. A change to the delay beyond that range fails here.
        t.World.StepSeconds(0.9);
        Assert.False(t.LogSink.Contains("No preload set"));
        t.World.StepSeconds(0.4);
        Assert.Contains((LogLevel.Info, "TOLVEX SDK: No preload set for admob adapter"), t.LogSink.Lines);
        Assert.True(adapter.IsSupported(AdTypes.banner | AdTypes.rewarded));
    }

    [Fact]
    public void FailedLoadsAndShowsReloadAtOnceAsTheReportTableSays()
    {
        using var t = new TestWorld();
        StoreRecords();
        Manager();
        var heard = RecordAnalytics();
        var adapter = Adapter();
        adapter.InitializeBehaviors();
        // Both settings are given values that show up in the recorded call, proving that the
        // reload after a failure passes them on: "LoadBanner Top True False".
        adapter.BannerPosition = AdPosition.Top;
        adapter.UseCollapsibleBanner = true;

        adapter.OnBannerLoadFailed("net", "no fill");
        adapter.OnInterstitialShowFailed("net", "broken", false, "home");
        adapter.OnInterstitialShowFailed("net", "broken", true, "home");
        adapter.OnInterstitialLoadFailed("net", "no fill");
        adapter.OnRewardedVideoClosed("net", "shop");
        adapter.OnRewardedVideoShowFailed("net", "broken", "shop");

        // Six reports give five loads: one banner, two rewarded, and two for the three
        // interstitial reports. All six still reach analytics, and load failures carry the
        // placement "none".
        Assert.Equal(["LoadBanner Top True False", "LoadInterstitial True", "LoadInterstitial True", "LoadRewardedVideo", "LoadRewardedVideo"], adapter.Calls);
        Assert.Equal(
        [
            "banner LoadFailed net none", "interstitial ShowFailed net home", "interstitial ShowFailed net home",
            "interstitial LoadFailed net none", "rewarded Close net shop", "rewarded ShowFailed net shop",
        ], AdsEvents(heard).Select(Short));
    }

    [Fact]
    public void PaidReportsReachTheRoutersAdRevenueWithNetworkBeforeCurrencyAndNoAdsEvent()
    {
        using var t = new TestWorld();
        Manager();
        var heard = RecordAnalytics();
        // The same recorder is also added as an MMP adapter, so its list takes in the ad revenue
        // lines.
        TrackingManager.AddMmpAdapter(heard);
        var adapter = Adapter(AdNetworkType.ironSource);
        // The amounts in these reports are exact in binary, so their text has no rounding digits.
        adapter.OnInterstitialPaid(0.5, "USD", "unity", "unit-1");
        adapter.OnNativeFullscreenAdPaid(0.25, "EUR", "admob", "unit-2");
        adapter.OnNativeBannerPaid(0.125, "USD", "admob", "unit-3");
        // The whole list is compared, so an additional ads event would fail the test. Native
        // full-screen revenue is filed as rewarded_inter and native banner revenue as banner; the
        // adapter's own network comes before the one that paid.
        Assert.Equal(
        [
            "revenue ironSource interstitial 0.5 unity USD unit-1",
            "revenue ironSource rewarded_inter 0.25 admob EUR unit-2",
            "revenue ironSource banner 0.125 admob USD unit-3",
        ], heard.Heard);
    }

    [Fact]
    public void TheNativeFullScreenOnceEventHearsOneRaiseThenForgetsItsListeners()
    {
        using var t = new TestWorld();
        Manager();
        RecordAnalytics();
        var adapter = Adapter();
        var heard = new List<string>();
        adapter.OnNativeFullscreenCloseOnceEvent += ok => heard.Add("first " + ok);
        // The failed load raises the event with False and empties its listener list. The close on
        // the next line therefore reaches nobody, and only the listener added afterwards hears the
        // second close, with True.
        adapter.OnNativeFullscreenAdLoadFailed("no fill");
        adapter.OnNativeFullscreenAdClosed();
        adapter.OnNativeFullscreenCloseOnceEvent += ok => heard.Add("second " + ok);
        adapter.OnNativeFullscreenAdClosed();
        Assert.Equal(["first False", "second True"], heard);
    }

    [Fact]
    public void AnInterstitialClosingUnderItsChainedNativeFullScreenAdLeavesTheOneAnswerToIt()
    {
        using var t = new TestWorld();
        var (adapter, heard) = ChainingAdapter();

        adapter.OnInterstitialShowRequest(heard.Add, "level_end");
        // The chained native ad is requested as part of the interstitial's request, before the
        // interstitial reports that it is showing.
        Assert.Equal(["ShowNativeFullscreen 2000"], adapter.Calls);
        // Hands the callback captured from the show call back to the adapter, as a real native ad
        // would when it accepts the request.
        adapter.OnNativeFullscreenAdShowRequest(adapter.Callbacks[0]);
        adapter.OnNativeFullscreenAdOpened();
        adapter.OnInterstitialShowed("net", "level_end");
        adapter.OnInterstitialClosed("net", false, "level_end");
        // The interstitial has closed while the native ad is still open, so answering now would
        // let the caller carry on beneath an ad.
        Assert.Empty(heard);
        Assert.Contains("Behavior InterstitialBehavior: Ad show success and showing native fullscreen", t.LogSink.Messages);

        adapter.OnNativeFullscreenAdClosed();
        // These late failures come after the answer was given; the list must still hold the single
        // True from the native ad's close.
        adapter.OnAdShowFailed(AdTypes.native_fullscreen, "late");
        adapter.OnAdShowFailed(AdTypes.interstitial, "late");
        Assert.Equal([true], heard);
    }

    [Fact]
    public void AChainedNativeFullScreenAdThatIsRefusedLeavesTheInterstitialToAnswerAtItsClose()
    {
        using var t = new TestWorld();
        var (adapter, heard) = ChainingAdapter();

        adapter.OnInterstitialShowRequest(heard.Add, "level_end");
        // False tells the interstitial that no native ad will follow. That is not yet an answer to
        // the caller, which comes with True when the interstitial closes.
        adapter.Callbacks[0]!(false);
        Assert.Empty(heard);
        adapter.OnInterstitialShowed("net", "level_end");
        adapter.OnInterstitialClosed("net", false, "level_end");
        Assert.Equal([true], heard);
    }

    // A manager's only adapter, whose interstitials each chain a native full-screen ad.
    private static (FakeAdapter Adapter, List<bool> Heard) ChainingAdapter()
    {
        // Must be stored before InitializeBehaviors below, which reads the chaining flag while
        // building the interstitial behaviour.
        StoreRecords(new NativeFullScreenConfig { useNativeFullscreenAfterInterstitial = true });
        var manager = Manager();
        RecordAnalytics();
        var adapter = Adapter();
        manager.AdapterManager.SetPrimaryAdapter(adapter);
        adapter.InitializeBehaviors();
        // The new list is for the answers given to the show request; it is separate from the
        // analytics recorder.
        return (adapter, new List<bool>());
    }

    /// <summary>
    /// Cuts an event line down to format, state, network and placement, for example "banner
    /// LoadFailed net none".
    /// </summary>
    private static string Short(string adsEvent)
    {
        // The space before the key stops it from matching the tail of a longer key. A key that is
        // absent yields an empty value, not an exception.
        string Value(string key) => System.Text.RegularExpressions.Regex.Match(adsEvent, " " + key + "=\"([^\"]*)\"").Groups[1].Value;
        return string.Join(' ', Value("ad_format"), Value("ad_state"), Value("ad_network"), Value("placement"));
    }
}
