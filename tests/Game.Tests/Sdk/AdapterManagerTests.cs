/*
 * Tests the registry that holds one primary and several secondary ad adapters and picks one for a
 * format. FindAdapter asks the primary first and then the secondaries in the order they were
 * added; its second argument decides whether the choice is remembered for later calls. Readiness,
 * time-outs and the showing check are built on the same set of adapters. The fakes' served formats
 * can be changed during a test, which tells a cached answer from a fresh one.
 */
using Engine.Logging;
using Game.Sdk.Ads;
using Game.Sdk.Core;
using static Game.Tests.Sdk.SdkAdsRig;

namespace Game.Tests.Sdk;

public sealed class AdapterManagerTests
{
    [Fact]
    public void ThePrimaryIsChosenFirstAndARememberedChoiceIsAnsweredFromTheCacheUntilCleared()
    {
        using var t = new TestWorld();
        var registry = new AdapterManager();
        var primary = Adapter(AdNetworkType.admob);
        var secondary = Adapter(AdNetworkType.ironSource, AdTypes.rewarded, mediation: true);
        registry.SetPrimaryAdapter(primary);
        registry.AddSecondaryAdapter(secondary);

        // Both adapters serve rewarded ads and the primary wins. Passing true stores the choice,
        // which GetCurrentAdapter then returns.
        Assert.Same(primary, registry.FindAdapter(AdTypes.rewarded, true));
        Assert.Same(primary, registry.GetCurrentAdapter(AdTypes.rewarded));
        // The primary no longer serves rewarded ads, yet it is still returned: a remembered choice
        // is not checked again, even when the call passes false.
        primary.Served = AdTypes.banner;
        Assert.Same(primary, registry.FindAdapter(AdTypes.rewarded, false));
        registry.ClearCaches();
        Assert.Null(registry.GetCurrentAdapter(AdTypes.rewarded));
        // After clearing, the search runs afresh and reaches the secondary. With false nothing is
        // stored, so GetCurrentAdapter stays null.
        Assert.Same(secondary, registry.FindAdapter(AdTypes.rewarded, false));
        Assert.Null(registry.GetCurrentAdapter(AdTypes.rewarded));
        Assert.True(primary.isPrimary);
        Assert.False(secondary.isPrimary);
    }

    [Fact]
    public void SecondariesAreAskedInOrderForEveryAskedFormat()
    {
        using var t = new TestWorld();
        var registry = new AdapterManager();
        var a = Adapter(AdNetworkType.ironSource, AdTypes.interstitial);
        var b = Adapter(AdNetworkType.max, AdTypes.interstitial | AdTypes.rewarded);
        registry.SetPrimaryAdapter(Adapter(AdNetworkType.admob, AdTypes.banner));
        registry.AddSecondaryAdapter(a);
        registry.AddSecondaryAdapter(b);

        // One adapter must serve all the asked formats together, so the first secondary, with
        // interstitial only, is passed over here but wins the single-format search below.
        Assert.Same(b, registry.FindAdapter(AdTypes.interstitial | AdTypes.rewarded, false));
        Assert.Same(a, registry.FindAdapter(AdTypes.interstitial, false));
        Assert.Null(registry.FindAdapter(AdTypes.app_open, false));
        Assert.Same(b, registry.FindAdapter(x => x.adTypes.HasFlag(AdTypes.rewarded)));
        var visited = new List<AdNetworkType>();
        registry.TraverseAllAdapters(x => visited.Add(x.GetNetworkType()));
        // A traversal visits the primary first, then the secondaries in the order they were added.
        Assert.Equal([AdNetworkType.admob, AdNetworkType.ironSource, AdNetworkType.max], visited);
    }

    [Fact]
    public void OneAdapterPerNetworkWithItsTimeOutAndALookupErrorThatNamesTheNetwork()
    {
        using var t = new TestWorld();
        var registry = new AdapterManager();
        var primary = Adapter(AdNetworkType.admob);
        registry.SetPrimaryAdapter(primary);
        // Refused, because the primary already holds this network: the error is logged, nothing is
        // thrown and the list keeps only the ironSource adapter.
        registry.AddSecondaryAdapter(Adapter(AdNetworkType.admob, AdTypes.rewarded));
        registry.AddSecondaryAdapter(Adapter(AdNetworkType.ironSource, mediation: true));

        Assert.Equal((LogLevel.Error, "Secondary adapter already exists"), t.LogSink.Lines[^1]);
        Assert.Same(primary, registry.GetAdapter(AdNetworkType.admob));
        Assert.Single(registry.SecondaryAdapters);
        // The mediation adapter gets 30 s and the plain one 15 s. An unregistered network also
        // answers 15 s, where GetAdapter throws for one.
        Assert.Equal((15f, 30f, 15f), (registry.GetAdapterTimeout(AdNetworkType.admob), registry.GetAdapterTimeout(AdNetworkType.ironSource), registry.GetAdapterTimeout(AdNetworkType.pubscale)));
        var error = Assert.Throws<KeyNotFoundException>(() => registry.GetAdapter(AdNetworkType.max));
        Assert.Equal("No adapter found for network type: max", error.Message);
    }

    [Fact]
    public void ReadinessAndShowingAreAskedOfTheChosenAndThePrimaryAdapter()
    {
        using var t = new TestWorld();
        // Added first so that the configuration is there when the behaviours are initialised.
        RemoteConfig.Add(AdManager.AdsConfigKey, new AdsConfig());
        var registry = new AdapterManager();
        var primary = Adapter(AdNetworkType.admob, AdTypes.interstitial | AdTypes.native_fullscreen);
        var secondary = Adapter(AdNetworkType.ironSource, AdTypes.rewarded);
        registry.SetPrimaryAdapter(primary);
        registry.AddSecondaryAdapter(secondary);
        primary.InitializeBehaviors();
        secondary.InitializeBehaviors();

        Assert.False(registry.IsAdReady(AdTypes.rewarded));
        secondary.OnAdLoadSuccess(AdTypes.rewarded);
        Assert.True(registry.IsAdReady(AdTypes.rewarded));
        // Asking for readiness finds the secondary but does not remember it as the current
        // adapter.
        Assert.Null(registry.GetCurrentAdapter(AdTypes.rewarded));

        secondary.OnAdShowSuccess(AdTypes.rewarded);
        // Only the primary is consulted here, so a rewarded ad on the secondary does not count,
        // while a native full-screen ad on the primary does.
        Assert.False(registry.HasInterOrRewardShowing);
        primary.OnAdShowSuccess(AdTypes.native_fullscreen);
        Assert.True(registry.HasInterOrRewardShowing);
    }
}
