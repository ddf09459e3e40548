/*
 * Checks the configuration store: records written as defaults and read back, the moment the store
 * counts as loaded, and the clean-up of its text. Loading takes one second of scaled game time
 * after the component starts, and the defaults are written just before the loaded flag is set.
 * Readers may start waiting before the store exists, so the tests step the world by hand and
 * compare the times.
 */
using Engine.Core;
using Game.Sdk.Ads;
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

public sealed class RemoteConfigTests
{
    [Fact]
    public void ARecordMakesTheRoundTripAndAnAbsentOrEmptyEntryGivesNone()
    {
        using var t = new TestWorld();
        Assert.Null(RemoteConfig.Get<AdsConfig>("AdsConfig"));
        Assert.Equal("TOLVEX SDK: Firebase: Get remote data: AdsConfig - ", t.LogSink.Messages[^1]);

        var written = new AdsConfig { interstitialInterval = 30.5f, appOpenAfterAds = true, levelStartShowInter = 3, bannerSizeId = 2 };
        RemoteConfig.Add("AdsConfig", written);
        var read = RemoteConfig.Get<AdsConfig>("AdsConfig");

        // Get builds a new object from stored JSON, so changing the record after Add does not
        // reach later readers.
        Assert.NotSame(written, read);
        Assert.Equal((30.5f, true, 3, 2), (read!.interstitialInterval, read.appOpenAfterAds, read.levelStartShowInter, read.bannerSizeId));
        // Add logs only the record's type name; the JSON text appears in the line that Get writes.
        Assert.Equal("TOLVEX SDK: Firebase: Added data: AdsConfig - Game.Sdk.Core.AdsConfig", t.LogSink.Messages[^2]);
        Assert.StartsWith("TOLVEX SDK: Firebase: Get remote data: AdsConfig - {\"interstitialInterval\":30.5,", t.LogSink.Messages[^1], StringComparison.Ordinal);
        RemoteConfig.FirebaseDefaultData["Empty"] = "";
        Assert.Null(RemoteConfig.Get<AdsConfig>("Empty"));
        // The plain getters give empty, zero or false instead of failing, and GetString does so
        // even for the key that holds a record.
        Assert.Equal(("", 0L, 0.0, false), (RemoteConfig.GetString("AdsConfig"), RemoteConfig.GetLong("x"), RemoteConfig.GetDouble("x"), RemoteConfig.GetBoolean("x")));
    }

    [Fact]
    public async Task TheDefaultsAreWrittenOneGameSecondAfterTheStartBeforeTheStoreCountsAsLoadedSoAWaitingReaderSeesThem()
    {
        using var t = new TestWorld();
        // The reader starts before any store exists.
        var reading = RemoteConfig.WaitAndGet<NativeFullScreenConfig>("NativeFullScreenConfig");
        // Starts as true so that the later check for false also proves that the callback ran.
        bool loadedWhileWriting = true;
        RemoteConfig.OnSetDefaultValues = () =>
        {
            loadedWhileWriting = RemoteConfig.IsLoaded;
            RemoteConfig.Add("NativeFullScreenConfig", new NativeFullScreenConfig { nativeFullscreenAfterInterstitialIntervalTime = 4 });
        };
        t.World.StepSeconds(0.5);
        new Engine.Objects.GameObject("RemoteConfig").AddComponent<RemoteConfig>();

        t.World.StepUntil(() => RemoteConfig.IsLoaded);
        double loadedAt = t.World.Time.RealtimeSinceStartup;
        // The store is made at 0.5 s and waits one second, so 1.5 s is the earliest moment; the
        // margin above it allows for whole frames.
        Assert.InRange(loadedAt, 1.5, 1.56);
        Assert.False(loadedWhileWriting);
        Assert.Contains("TOLVEX SDK: InvokeSafely", t.LogSink.Messages);
        t.World.StepUntil(() => reading.IsCompleted);
        // The waiting reader need not finish in the frame of loading, but it has to notice within
        // 0.12 s.
        Assert.InRange(t.World.Time.RealtimeSinceStartup - loadedAt, 0, 0.12);
        Assert.True(reading.IsCompletedSuccessfully);
        Assert.Equal(4, (await reading)!.nativeFullscreenAfterInterstitialIntervalTime);
    }

    [Fact]
    public void WithTheGamePausedTheSecondNeverRunsOutAndTheStoreStaysUnloaded()
    {
        using var t = new TestWorld();
        Time.TimeScale = 0f;
        SdkAdsRig.Store(new AdsConfig());
        // Five seconds of stepping add nothing to scaled time, so the store's wait has not
        // advanced. After the scale is back at 1, it still needs its full second.
        t.World.StepSeconds(5);
        Assert.False(RemoteConfig.IsLoaded);
        Time.TimeScale = 1f;
        t.World.StepSeconds(1.05);
        Assert.True(RemoteConfig.IsLoaded);
    }

    /// <summary>
    /// Null and empty input both give null, so callers have one "nothing there" case to test. Line
    /// feeds stay, as "a\r\nb\r\n" becoming "a\nb\n" shows.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("a\r\nb\r\n", "a\nb\n")]
    [InlineData("plain", "plain")]
    public void CorrectStringTakesOutCarriageReturnsOnly(string? input, string? expected) =>
        Assert.Equal(expected, RemoteConfig.CorrectString(input));
}
