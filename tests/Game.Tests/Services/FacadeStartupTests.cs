/*
 * Starts the ads facade through ServicesRig and checks what start-up leaves behind: saved flags,
 * values copied from the remote record, managers started, native ad ids handed over, and the
 * settings asset lookup. Much of the result sits in static fields on API, ATT and Log, so each
 * test begins with its own TestWorld before starting the rig. Remote configuration is passed in as
 * JSON text, and the assertions read back the same numbers and ids.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Services.Ads;
using Game.Tests.NativeAds;
using Game.Tests.Save;
using Platform.Analytics;

namespace Game.Tests.Services;

public sealed class FacadeStartupTests
{
    [Fact]
    public void FirstLaunchMarksFirstOpenOnceAndBothLaunchesStartTheFacade()
    {
        using var t = new TestWorld();
        ServicesRig.Start(t);
        Assert.True(API.apiStarted);
        Assert.True(API.isFirstOpenTime);
        // The mark is read from the save file, not from memory, because the second launch can
        // learn of it only through the data directory.
        Assert.True(SaveFiles.Record(SaveFiles.MainFile(t)).FirstOpen);

        // A new world over the same data directory plays the second launch. Creating it puts
        // apiStarted back to false, which proves that the later true comes from the second start
        // and is not left over from the first.
        World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = t.DataDir, Seed = 1, SortingLayers = TestWorld.SortingLayers });
        Assert.False(API.apiStarted);
        ServicesRig.Start(t);
        Assert.True(API.apiStarted);
        Assert.False(API.isFirstOpenTime);
    }

    [Fact]
    public void ConfiguringCopiesTheThresholdsStartsTheManagersAndHandsTheNativeIdsOver()
    {
        using var t = new TestWorld();
        // The scripted factory has to be in place before the rig starts, because the native ads
        // are loaded during start-up and would otherwise not be recorded in Loads.
        var ads = ScriptedFactory.Install();
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers(mediation: true, admob: true), """
            {
              "ApiInfor": { "IsEnableDebug": true, "LevelStartShowInter": 2, "LevelStartShowBanner": 3, "LevelStartShowCollapsibleBanner": 4,
                            "LevelStartShowNative": 5, "LevelStartShowPubScaleNative": 6, "LevelStartShowAppOpen": 7, "InterstitialInterval": 12 },
              "NativeAdFullConfig": { "CanShow": true, "CountShowBeforeInter": 3, "ListDayCanShow": [2], "ListIdNativeFull": ["full-a"] },
              "NativeBannerConfig": { "CanShow": true, "ListIdNativeBanner": ["banner-a", "banner-b"], "AutoCollapseTime": 4.5 }
            }
            """);

        // The six thresholds are all different, 2 to 7, so a value copied into the wrong field
        // breaks the tuple.
        Assert.Equal((2, 3, 4, 5, 6, 7), (API.levelStartShowInter, API.levelStartShowBanner, API.levelStartShowCollapsibleBanner,
            API.levelStartShowNative, API.levelStartShowPubScaleNative, API.levelStartShowAppOpen));
        // The counter starts at CountShowBeforeInter, here 3, and not at zero, so the first
        // interstitial does not have to wait for the count to build up.
        Assert.Equal(3, rig.Api.currentCountInterShowNative);
        Assert.True(rig.Mediation.adsInitializationCompleted);
        Assert.NotNull(rig.Mediation.tolvexSettings);
        Assert.Equal(12f, rig.Mediation.interstitialInterval);
        Assert.Equal(["banner-a", "banner-b"], rig.Native._nativeBannerAdIds);
        Assert.Equal(["full-a"], rig.Native._nativeFullscreenIds);
        Assert.Equal(["full-a", "banner-a"], ads.Loads); // the full-screen ad first, then the banner
        Assert.Equal(4.5f, rig.Native.BannerSettings.AutoCollapseDuration);
        Assert.NotNull(rig.Native.OnNativeBannerShow);
        Assert.NotNull(rig.Native.OnNativeFullscreenPaid);
        Assert.True(ATT.attTrackingDone);
        Assert.Equal((1, 1), FirebaseMessaging.SubscriberCounts);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheRemoteDebugSwitchTurnsTheWholeLogOnOrOff(bool enableDebug, bool logOn)
    {
        using var t = new TestWorld();
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON. The
        // flag is spelled out by hand because C# would print True, which JSON does not accept.
        ServicesRig.Start(t, remoteConfig: $$"""{ "ApiInfor": { "IsEnableDebug": {{(enableDebug ? "true" : "false")}} } }""");
        t.World.Step();
        Assert.Equal(logOn, Log.Enabled);
    }

    [Fact]
    public void TheSettingsAssetIsFoundByNameWithEmptyKeysAndNoIdReachesTheLog()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t);
        var settings = rig.Api.GetTolvexSettings()!;

        Assert.Equal(MediationType.IronSource, settings.mediationType);
        Assert.NotEmpty(settings.admobBannerID);
        Assert.Contains(settings.admobInterstitialID, g => g.placement == InterPlace.inter_start_game && g.adsIds.Count > 0);
        Assert.All(new[] { settings.afDevKey, settings.singularAPISecret, settings.audioAdsApiKey, settings.advertyApiKey }, Assert.Empty);
        Assert.True(t.LogSink.Contains("Got Data at: TolvexSettings"));
        // Gathers the banner, rewarded and grouped interstitial ids into one sequence, so that
        // each logged line can be searched for each of them.
        var ids = settings.admobBannerID.Concat(settings.admobRewardVideoID).Concat(settings.admobInterstitialID.SelectMany(g => g.adsIds));
        Assert.DoesNotContain(t.LogSink.Messages, line => ids.Any(id => line.Contains(id)));
    }

    [Fact]
    public void AMissingSettingsAssetIsLoggedAndEveryAskTriesAgain()
    {
        using var t = new TestWorld();
        // The facade is added without the rig, so the settings asset is not registered yet. The
        // first ask returns null and logs; after Register the same instance finds the asset, so a
        // failed lookup must not be remembered.
        var api = new GameObject("Services").AddComponent<API>();
        Assert.Null(api.GetTolvexSettings());
        Assert.True(t.LogSink.Contains("The services settings \"TolvexSettings\" are missing."));
        Game.Content.Services.ServicesContent.Register(t.World.Resources);
        Assert.NotNull(api.GetTolvexSettings());
    }

    /// <summary>
    /// Attribute arguments must be constants, so "this" stands for the running version and is
    /// swapped for it below. An empty list gives false although the running version is not in it;
    /// ["0.9"] gives true because the list has entries and none is the running version.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "this" }, false)]
    [InlineData(new[] { "0.9", "this" }, false)]
    [InlineData(new[] { "0.9" }, true)]
    public void ANewVersionIsAvailableOnlyWhenTheStoreListsVersionsAndNotThisOne(string[] listed, bool available)
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t);
        FirebaseRemote.Instance!.GetStoreConfig().ListVersion = listed.Select(v => v == "this" ? Engine.Storage.AppInfo.Version : v).ToArray();
        Assert.Equal(available, rig.Api.NewVersionAvailable());
    }
}
