/*
 * Checks which ad formats the network settings claim to support, the numeric values behind the ad
 * enums, and the settings asset that the game loads. The first two tests work on plain settings
 * objects, where FirstSetup narrows the formats only if the key is empty. The last one needs a
 * world, a platform and registered content before AdSettings.Load can find the asset.
 */
using Engine.Core;
using Game.Content.Services;
using Game.Sdk.Ads;
using Platform;

namespace Game.Tests.Sdk;

public sealed class AdSettingsTests
{
    [Theory]
    // record, whether FirstSetup runs with an empty key, formats asked for, supported
    [InlineData("admob", false, AdTypes.all, true)]
    [InlineData("levelplay", false, AdTypes.collapsible | AdTypes.native_fullscreen, true)]
    [InlineData("admob", false, (AdTypes)0, true)]
    [InlineData("admob", true, (AdTypes)0, true)]
    [InlineData("admob", true, AdTypes.collapsible, false)]
    [InlineData("admob", true, AdTypes.native_fullscreen, true)]
    [InlineData("admob", true, AdTypes.all, false)]
    [InlineData("levelplay", true, AdTypes.banner | AdTypes.interstitial | AdTypes.rewarded, true)]
    [InlineData("levelplay", true, AdTypes.app_open, false)]
    public void ANetworkSupportsEveryFormatUntilFirstSetupRunsWithoutAKey(string record, bool firstSetup, AdTypes asked, bool supported)
    {
        // A request is supported only if every asked format is, so asking for none succeeds and
        // asking for all fails once FirstSetup has narrowed the set.
        BaseAdAdapterSettings settings = record == "admob" ? new AdmobSettings() : new LevelPlaySettings();
        if (firstSetup) settings.FirstSetup();
        Assert.Equal(supported, settings.IsSupported(asked));
    }

    [Fact]
    public void FirstSetupKeepsTheFormatsOfANetworkWithAKeyAndTheNumbersAreTheWireValues()
    {
        var admob = new AdmobSettings { AppKey = "key", AdTypes = AdTypes.banner };
        admob.FirstSetup();
        Assert.Equal(AdTypes.banner, admob.AdTypes);
        var empty = new AdmobSettings();
        empty.FirstSetup();
        // 253 is 255 - 2: the eight low bits without one, and collapsible is the format refused
        // after this set-up. The 21 below is 1 + 4 + 16, for banner, interstitial and rewarded.
        Assert.Equal(253, (int)empty.AdTypes);
        var levelPlay = new LevelPlaySettings();
        levelPlay.FirstSetup();
        Assert.Equal(21, (int)levelPlay.AdTypes);
        Assert.Equal(-1, (int)AdTypes.all);
        Assert.Equal(128, (int)AdTypes.native_fullscreen);
        // Pins the networks to exactly 0 to 4; a new, removed or renumbered member fails here.
        Assert.Equal([0, 1, 2, 3, 4], Enum.GetValues<AdNetworkType>().Select(v => (int)v));
        Assert.Equal(11, (int)AdState.Collapsed);
        Assert.Equal(7, (int)AdActionType.AdFullScreenContentFailed);
    }

    [Theory]
    [InlineData(TargetPlatform.Desktop)]
    [InlineData(TargetPlatform.Editor)]
    [InlineData(TargetPlatform.Android)]
    public void TheAndroidAssetIsLoadedOnEveryPlatformWithItsStandInKeys(TargetPlatform platform)
    {
        using var t = new TestWorld();
        using var _ = PlatformSettings.Use(platform);
        // Registers the content with the current world, so it must follow the TestWorld and come
        // before Load.
        SdkContent.Register(World.Current.Resources);

        var asset = AdSettings.Load();

        Assert.Equal("TolvexAdSettings_Android", AdSettings.AssetName(BuildPlatform.Android));
        Assert.NotNull(asset);
        // Holds for the Desktop and Editor rows too: the running platform does not change which
        // asset is loaded.
        Assert.Equal(BuildPlatform.Android, asset!.CurrentPlatform);
        Assert.Equal(AdNetworkType.admob, asset.Settings!.PrimaryAdapter);
        Assert.Equal([AdNetworkType.ironSource], asset.Settings.SecondaryAdapters);
        Assert.StartsWith("standin-", asset.Settings.AdmobSettings!.AppKey, StringComparison.Ordinal);
        Assert.Equal(AdPosition.Bottom, asset.Settings.AdmobSettings.Banners[0].Position);
        Assert.True(asset.Settings.LevelPlaySettings!.IsSupported(AdTypes.rewarded));
        // Loading succeeds without writing a single log line.
        Assert.Empty(t.LogSink.Lines);
    }
}
