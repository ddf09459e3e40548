using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Content.Sdk;
using Game.Sdk.Ads;
using Platform;
using Platform.AdOverlay;
using Platform.SdkNetwork;
using static Game.Tests.Sdk.SdkAdsRig;

namespace Game.Tests.Sdk;

// The SDK ad test scene over the simulated network: its AdMob adapter is the primary and serves no
// rewarded ads, so those go to its ironSource adapter.
public sealed class SdkAdsToolTests
{
    private sealed class Scene : IDisposable
    {
        private readonly ToolOptions _options = ToolOptions.Current;

        public Scene(TestWorld t, string? press = null)
        {
            T = t;
            ToolOptions.Current = _options with { SdkAdsTestPress = press };
            Heard = RecordAnalytics();
            t.World.Scenes.Register(SdkAdsTestScene.Name, SdkAdsTestScene.Build);
            t.World.Scenes.Load(SdkAdsTestScene.Name);
            t.World.Step();
            Panel = EngineObject.FindFirstObjectOfType<SdkAdsTestPanel>()!;
            Admob = EngineObject.FindFirstObjectOfType<AdmobSimAdapter>()!;
            IronSource = EngineObject.FindFirstObjectOfType<IronSourceSimAdapter>()!;
        }

        public TestWorld T { get; }
        public RecordingAdapter Heard { get; }
        public SdkAdsTestPanel Panel { get; }
        public AdmobSimAdapter Admob { get; }
        public IronSourceSimAdapter IronSource { get; }
        public FullScreenAdView View => AdOverlayHost.Get().FullScreen;

        public void Press(string button) => Panel.transform.Find("Buttons/" + button)!.GetComponent<Button>()!.Press();

        public void Dispose() => ToolOptions.Current = _options;
    }

    [Fact]
    public void ARewardedAdComesFromTheSecondaryAndPaysOnlyWhenWatchedToItsEnd()
    {
        using var t = new TestWorld();
        using var s = new Scene(t);
        t.World.StepSeconds(3);
        Assert.True(s.IronSource.IsAdReady(AdTypes.rewarded));

        s.Press("Rewarded");
        t.World.StepSeconds(0.1);
        Assert.Equal((true, FullScreenAdKind.Rewarded, 0f), (s.View.IsOpen, s.View.Kind, Time.TimeScale));
        t.World.StepSeconds(8);
        s.View.Close();
        t.World.StepSeconds(0.1);
        Assert.Equal(("Rewarded: reward granted", 1, 1f), (s.Panel.Last, s.Panel.Rewards, Time.TimeScale));

        // The next one is skipped at once: no reward.
        t.World.StepSeconds(1);
        s.Press("Rewarded");
        t.World.StepSeconds(0.1);
        s.View.Close();
        t.World.StepSeconds(0.1);
        Assert.Equal(("Rewarded: no reward", 1), (s.Panel.Last, s.Panel.Rewards));

        var states = AdsEvents(s.Heard).Where(e => e.Contains("ad_format=\"rewarded\"", StringComparison.Ordinal) && e.Contains("mediation=\"ironSource\"", StringComparison.Ordinal))
            .Select(e => System.Text.RegularExpressions.Regex.Match(e, "ad_state=\"(\\w+)\"").Groups[1].Value).ToList();
        Assert.Equal(["RequestLoad", "Loaded", "RequestShow", "ShowSuccess", "Completed", "Close", "RequestLoad", "Loaded", "RequestShow", "ShowSuccess", "Close", "RequestLoad"], states);
        Assert.Contains(AdsEvents(s.Heard), e => e.Contains("ad_state=\"RequestShow\"", StringComparison.Ordinal) && e.Contains("ad_button=\"Rewarded\" location=\"sdk_ads_test\"", StringComparison.Ordinal)
            && e.EndsWith("placement=\"rewarded\"", StringComparison.Ordinal));
        Assert.Equal(0, s.Admob.Network.Script(SimulatedFormat.Rewarded).LoadCount);
    }

    [Fact]
    public void AnInterstitialIsAnsweredOnceAtItsCloseThoughItsChainedNativeAdFollows()
    {
        using var t = new TestWorld();
        using var s = new Scene(t, press: "Interstitial");
        t.World.StepUntil(() => s.View.IsOpen, 600);
        Assert.Equal(("Simulated interstitial", FullScreenAdKind.Interstitial, 1f), (s.View.Title, s.View.Kind, Time.TimeScale));
        t.World.StepSeconds(5);
        s.View.Close();
        t.World.StepSeconds(0.1);
        Assert.Equal("Interstitial: closed", s.Panel.Last);

        // The native full-screen ad chained at the interstitial's show comes once the interstitial has gone.
        t.World.StepUntil(() => s.View.IsOpen, 600);
        Assert.Equal((FullScreenAdKind.NativeFullScreen, 0f), (s.View.Kind, Time.TimeScale));
        s.Panel.Note("after");
        t.World.StepSeconds(5);
        s.View.Close();
        t.World.StepSeconds(0.1);
        Assert.Equal(("after", 1f), (s.Panel.Last, Time.TimeScale));
    }

    [Fact]
    public void ReloadsAfterFailuresAreSpacedAndStopAtTheLimitUntilAShowAsksAgain()
    {
        using var t = new TestWorld(frameSeconds: 0.05);
        using var s = new Scene(t);
        var script = s.Admob.Network.Script(SimulatedFormat.Interstitial);
        script.FillRate = 0f;
        var loads = new List<double>();
        int seen = 0;
        for (int i = 0; i < 400; i++)
        {
            t.World.Step();
            if (script.LoadCount == seen) continue;
            seen = script.LoadCount;
            loads.Add(Math.Round(t.World.Time.RealtimeSinceStartup, 1));
        }
        Assert.Equal(3, loads.Count);
        Assert.InRange(loads[1] - loads[0], 2.4, 2.7);
        Assert.InRange(loads[2] - loads[1], 4.4, 4.7);
        Assert.Contains((LogLevel.Error, "Behavior InterstitialBehavior: Ad load failed 3 times"), t.LogSink.Lines);

        s.Press("Interstitial");
        t.World.Step();
        Assert.Equal(("Interstitial: refused", 4), (s.Panel.Last, script.LoadCount));
    }

    [Fact]
    public void InTheEditorTheSimulatorShowsTheAdsOfTheChosenAdapters()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        using var s = new Scene(t, press: "Collapsible banner");
        t.World.StepSeconds(3);
        var ads = EditorAds.Instance;
        Assert.True(ads.Banner!.CollapsibleBanner!.ActiveSelf);
        Assert.Equal(1f, ((RectTransform)ads.Banner.CollapsibleBanner.transform).Pivot.Y);

        s.Press("Rewarded");
        Assert.Equal("ironSource - rewarded", ads.FullScreen!.TitleAds!.Value);
        Assert.False(s.View.IsOpen);
        t.World.StepSeconds(2.1);
        ads.FullScreen.CloseButton!.Press();
        Assert.Equal("Rewarded: reward granted", s.Panel.Last);
    }
}
