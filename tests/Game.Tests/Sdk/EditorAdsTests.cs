/*
 * Drives the simulated ads through a headless world and checks what is on screen, what each
 * request's callback hears and what happens to the game's time scale and volume. Each test opens a
 * TestWorld before it asks for the simulator, because the views are registered in the current
 * world's resources. Time moves only when the test steps the world, so countdowns are exact and
 * buttons are pressed by hand. Full-screen ads, the two banner views and the overlay's scaling are
 * tested on the simulator directly; the last test goes through the ad manager to show that its
 * requests end up there and not in the network adapters.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Services;
using Game.Sdk.Ads;
using Platform;
using static Game.Tests.Sdk.SdkAdsRig;

namespace Game.Tests.Sdk;

public sealed class EditorAdsTests
{
    // The simulator as the manager gets it: made by its accessor, its views taken from the template.
    private static EditorAds Simulator()
    {
        // The content has to be registered before Instance is read, since the simulator takes its
        // views from it. World.Current must already be the test's world.
        SdkContent.Register(World.Current.Resources);
        return EditorAds.Instance;
    }

    /// <summary>
    /// Joins the countdown text, its font size and whether the close button is active, so one
    /// string pins the whole state: "2 120 False" while counting, "SUCCESSFULLY 50 True" at the
    /// end.
    /// </summary>
    private static string Shown(EditorAds ads) =>
        $"{ads.FullScreen!.TimeText!.Value} {ads.FullScreen.TimeText.FontSize} {ads.FullScreen.CloseButton!.gameObject.ActiveSelf}";

    [Fact]
    public void ASimulatedRewardedAdCountsTwoAndOneThenClosesWithTheRewardAndTheGameBack()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        Time.TimeScale = 0.5f;
        AudioListener.Volume = 0.8f;
        var heard = new List<bool>();
        ads.ShowRewarded(AdNetworkType.admob, heard.Add);

        Assert.Equal("admob - rewarded", ads.FullScreen!.TitleAds!.Value);
        Assert.Equal("2 120 False", Shown(ads));
        // The ad freezes and mutes the game, yet the steps below still move the countdown, so it
        // must not depend on scaled time.
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // The extra 0.05 s puts the check clearly past the one-second mark instead of on it, where
        // frame rounding could decide the result.
        t.World.StepSeconds(1.05);
        Assert.Equal("1 120 False", Shown(ads));
        t.World.StepSeconds(1);
        Assert.Equal("SUCCESSFULLY 50 True", Shown(ads));
        // The end of the countdown only offers the close button; the reward is reported when the
        // ad is closed.
        Assert.Empty(heard);

        ads.FullScreen.CloseButton!.Press();
        Assert.Equal([true], heard);
        // The time scale goes back to the 0.5 set before the ad, while the volume, 0.8 before, is
        // now 1.
        Assert.Equal((0.5f, 1f, false), (Time.TimeScale, AudioListener.Volume, ads.FullScreen.IsShowing));
        Assert.Contains("ADS: Show rewarded admob", t.LogSink.Messages);

        // A close with nothing on screen answers nobody and leaves the game alone.
        Time.TimeScale = 0.7f;
        // The scale was moved to 0.7 above so that a second restore would show: it would put back
        // 0.5. A repeated callback would add a second entry to the list.
        ads.Hide();
        Assert.Equal([true], heard);
        Assert.Equal(0.7f, Time.TimeScale);
    }

    [Fact]
    public void ARewardedAdClosedBeforeItsCountdownEndedEarnsNothing()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        var heard = new List<bool>();
        ads.ShowRewarded(AdNetworkType.ironSource, heard.Add);
        t.World.StepSeconds(1);
        // One second into a two-second countdown the reward is not yet earned, so the callback
        // hears false. The native full-screen call closes the rewarded ad too, so it is not tied
        // to the type that was shown.
        ads.HideNativeFullscreen();
        Assert.Equal([false], heard);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void OneFullScreenAdAtATimeAndATypeWithoutOneAnswersItsOwnRequest()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        var first = new List<bool>();
        var second = new List<bool>();
        var banner = new List<bool>();
        Time.TimeScale = 0.5f;
        ads.ShowInterstitial(AdNetworkType.admob, first.Add);
        ads.ShowNativeFullscreen(AdNetworkType.admob, second.Add);
        // A banner has no full-screen form, so its request is answered with true through its own
        // callback, even while another ad is up, and the interstitial's callback stays untouched.
        ads.FullScreen!.Init(AdNetworkType.admob, AdTypes.banner, (ok, _) => banner.Add(ok), 3);

        // Only the two later requests have been answered: the native ad is refused with false
        // because the interstitial holds the screen, and the interstitial itself waits for its
        // close.
        Assert.Equal((0, 1, 1), (first.Count, second.Count, banner.Count));
        Assert.Equal([false], second);
        Assert.Equal([true], banner);
        Assert.Equal(("admob - interstitial", true), (ads.FullScreen.TitleAds!.Value, ads.FullScreen.IsShowing));
        t.World.StepSeconds(1.05);
        ads.FullScreen.CloseButton!.Press();
        Assert.Equal([true], first);
        // The refused request came while the scale was already 0. Had it saved that value as the
        // one to restore, the game would stay frozen here instead of returning to 0.5.
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void AWaitingTimeOfZeroOffersTheCloseAtOnce()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        // With no seconds to wait the view goes straight to its finished state. It still pauses
        // the game until it is closed, and a null callback is accepted.
        ads.FullScreen!.Init(AdNetworkType.ironSource, AdTypes.interstitial, null, 0);
        Assert.Equal("SUCCESSFULLY 50 True", Shown(ads));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void SkippingAnswersFullScreenRequestsAtOnceAndShowsNothing()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        ads.IsSkipAds = true;
        var heard = new List<bool>();
        ads.ShowInterstitial(AdNetworkType.admob, heard.Add);
        ads.ShowRewarded(AdNetworkType.admob, heard.Add);
        ads.ShowAppOpen(AdNetworkType.admob);
        // Skipped requests report true, the rewarded one included, so callers carry on as if the
        // ad had been watched. The app-open request has no callback to answer.
        Assert.Equal([true, true], heard);
        Assert.False(ads.FullScreen!.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ACollapsibleBannerShowsAtItsEdgeAndItsCollapseButtonLeavesThePlainBannerThere()
    {
        using var t = new TestWorld();
        var ads = Simulator();
        var view = ads.Banner!;
        ads.ShowBanner(AdNetworkType.admob, AdPosition.Top, true, "");

        var collapsible = (RectTransform)view.CollapsibleBanner!.transform;
        Assert.Equal((true, false, true), (view.CollapsibleBanner.ActiveSelf, view.Banner!.ActiveSelf, view.IsCollapsible));
        // Anchors and pivot at (0.5, 1) with no offset hold the banner against the middle of the
        // top edge, whatever the screen size.
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero),
            (collapsible.AnchorMin, collapsible.AnchorMax, collapsible.Pivot, collapsible.AnchoredPosition));
        Assert.Equal(["ADS: Show banner admob - Top", "ADS: Show banner admob - collapsible"], t.LogSink.Messages.TakeLast(2));

        view.CollapseButton!.Press();
        var plain = (RectTransform)view.Banner.transform;
        Assert.Equal((false, true, false), (view.CollapsibleBanner.ActiveSelf, view.Banner.ActiveSelf, view.IsCollapsible));
        // The plain banner must take over the edge that was requested; the button press itself
        // carries no position.
        Assert.Equal(new Vector2(0.5f, 1f), plain.AnchorMin);

        ads.HideBanner();
        Assert.False(view.Banner.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "Banner")]
    [InlineData(true, "AdaptiveBanner")]
    public void APlainBannerShowsAtTheBottomEdgeAdaptiveWhenTheViewSaysSo(bool adaptive, string shown)
    {
        using var t = new TestWorld();
        var ads = Simulator();
        // The flag is set before the request because it decides which object becomes BannerObject.
        ads.Banner!._isAdaptive = adaptive;
        ads.ShowBanner(AdNetworkType.ironSource, AdPosition.Bottom, false);
        Assert.Equal(shown, ads.Banner.BannerObject!.Name);
        Assert.True(ads.Banner.BannerObject.ActiveSelf);
        Assert.False(ads.Banner.CollapsibleBanner!.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0f), ((RectTransform)ads.Banner.BannerObject.transform).Pivot);
    }

    [Fact]
    public void TheNativeBannerViewShowsOnlyNativeBannersStretchedAcrossTheWidth()
    {
        using var t = new TestWorld();
        var view = Simulator().NativeBanner!;
        // The native view ignores an ordinary banner request, so neither of its objects may become
        // active. The same call with the native type then shows the expanded one.
        view.ShowBanner(AdTypes.banner, AdPosition.Bottom, true);
        Assert.False(view.Banner!.ActiveSelf || view.CollapsibleBanner!.ActiveSelf);
        view.ShowBanner(AdTypes.native_banner, AdPosition.Bottom, true);
        var expanded = (RectTransform)view.CollapsibleBanner!.transform;
        Assert.Equal((true, false), (view.CollapsibleBanner.ActiveSelf, view.Banner.ActiveSelf));
        // Anchors running from x = 0 to x = 1 stretch the banner over the full width, and y = 0 on
        // both keeps it at the bottom.
        Assert.Equal((new Vector2(0f, 0f), new Vector2(1f, 0f)), (expanded.AnchorMin, expanded.AnchorMax));
        view.OnCollapseClick();
        Assert.Equal((false, true), (view.CollapsibleBanner.ActiveSelf, view.Banner.ActiveSelf));
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(720, 1280, 1080, 1920)]
    public void TheOverlayIsScaledFromAWideOrATallReference(int width, int height, float x, float y)
    {
        using var t = new TestWorld();
        var ads = Simulator();
        ((HeadlessBackend)t.World.Renderer.Backend).ScreenSize = new Vector2(width, height);
        // The screen size changes after the simulator was made, so the world has to step once
        // before the new reference is read. 1280 x 720 is wider than tall and gives 1920 x 1080;
        // the turned screen gives the turned reference.
        t.World.Step();
        Assert.Equal(new Vector2(x, y), ads.CanvasScaler!.ReferenceResolution);
    }

    [Fact]
    public void InTheEditorFullScreenAndBannerRequestsGoToTheSimulatorWithTheChosenNetwork()
    {
        using var t = new TestWorld();
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        RecordAnalytics();
        var ads = Simulator();
        Store(new Game.Sdk.Core.AdsConfig());
        var manager = Manager();
        // The formats are split so that the manager's choice is visible: only the second adapter
        // serves rewarded ads, so the simulator's title must name ironSource.
        var primary = Adapter(AdNetworkType.admob, AdTypes.banner | AdTypes.interstitial);
        var secondary = Adapter(AdNetworkType.ironSource, AdTypes.rewarded, mediation: true);
        manager.Init(primary, secondary);
        var heard = new List<bool>();

        manager.ShowRewarded(heard.Add, "shop");
        Assert.Equal("ironSource - rewarded", ads.FullScreen!.TitleAds!.Value);
        // No adapter was given for this network, yet the simulated banner still appears.
        manager.ShowBanner(AdNetworkType.max, AdPosition.Bottom, false, "home");
        Assert.True(ads.Banner!.Banner!.ActiveSelf);
        // The simulator hides its banner before the lookup of the unregistered network throws,
        // which is why the banner is already gone in the next check.
        Assert.Throws<KeyNotFoundException>(() => manager.HideBanner(AdNetworkType.max, AdPosition.Bottom));
        Assert.False(ads.Banner.Banner.ActiveSelf);
        Assert.Throws<KeyNotFoundException>(() => manager.DestroyInterstitial(AdNetworkType.max));
        manager.LoadInterstitial(true);

        t.World.StepSeconds(2.1);
        ads.FullScreen.CloseButton!.Press();
        Assert.Equal([true], heard);
        // The fake adapters record every call they get, so a lone "Initialize" proves that no
        // show, hide or load request reached either network.
        Assert.Equal(["Initialize"], primary.Calls);
        Assert.Equal(["Initialize"], secondary.Calls);
    }
}
