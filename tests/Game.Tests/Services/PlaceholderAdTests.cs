/*
 * Exercises the placeholder ads shown on the Editor platform: their countdown, close button,
 * answers to the caller, and effect on time and sound. StartEditor prepares the facade and a
 * TimeManager, but each test must select the Editor platform first. Full-screen placeholders are
 * reached through OpenFullScreenFake and the banner through bannerAdsFake, and stepping the world
 * runs the countdown. The last test covers the loading panel, which hides itself by game time.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Foundation.Timing;
using Game.Services.Ads;
using Platform;

namespace Game.Tests.Services;

public sealed class PlaceholderAdTests
{
    /// <summary>
    /// The extra step lets the newly added TimeManager start before a test opens a placeholder.
    /// </summary>
    private static ServicesRig StartEditor(TestWorld t, Action<API>? wire = null)
    {
        var rig = ServicesRig.Start(t, wire);
        new GameObject("Time").AddComponent<TimeManager>();
        t.World.Step();
        return rig;
    }

    [Fact]
    public void ARewardedPlaceholderCountsDownInRealTimeWhilePausedAndRewardsOnlyWhenClosed()
    {
        // Declared before the world so that it is disposed after it: using declarations unwind in
        // reverse, and the world is torn down while the Editor platform is still selected.
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        var rig = StartEditor(t);
        Time.TimeScale = 0.5f;
        var answers = new List<bool>();
        var toasts = ServicesRig.RecordEvents(EventID.ShowToast);

        rig.Api.ShowReward(answers.Add);
        var panel = rig.Api.OpenFullScreenFake!;
        Assert.Equal(("Reward Ads", "8", 150, false), (panel.Title, panel.TimeText, panel.TimeFontSize, panel.CloseButtonShown));
        Assert.Equal((0f, 0f, true), (Time.TimeScale, AudioListener.Volume, rig.Api.loadingObj!.ActiveSelf));

        var shown = new List<string>();
        // Presses the close button before each of the eight seconds. While the countdown runs the
        // press must do nothing, so answers stays empty and the panel stays open. Time scale is 0
        // throughout, so the falling numbers prove that the countdown does not use game time.
        for (int i = 0; i < 8; i++)
        {
            shown.Add(panel.TimeText);
            panel.CloseButton();
            t.World.StepSeconds(1);
        }
        Assert.Equal(["8", "7", "6", "5", "4", "3", "2", "1"], shown);
        Assert.Empty(answers);
        Assert.Equal(("SUCCESSFULLY", 50, true), (panel.TimeText, panel.TimeFontSize, panel.CloseButtonShown));

        panel.CloseButton();
        // The second press finds the panel already closed and must not grant another reward or
        // post another toast.
        panel.CloseButton();

        Assert.Equal([true], answers);
        Assert.Equal([(EventID.ShowToast, (object?)"Success Reward")], toasts);
        // Time returns to the 0.5 set before the ad, not to 1.
        Assert.Equal((0.5f, 1f, false, false), (Time.TimeScale, AudioListener.Volume, panel.gameObject.ActiveSelf, rig.Api.loadingObj.ActiveSelf));
    }

    [Fact]
    public void TappingTheCloseButtonOfTheDrawnPlaceholderGrantsTheReward()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        var rig = StartEditor(t);
        var answers = new List<bool>();
        rig.Api.ShowReward(answers.Add);
        var panel = rig.Api.OpenFullScreenFake!;
        t.World.Step();
        Assert.False(panel.closeButton!.gameObject.ActiveSelf);
        Assert.Equal("Reward Ads", panel.titleAds!.Value);

        t.World.StepSeconds(8);
        Assert.Equal(("SUCCESSFULLY", 50f), (panel.timeText!.Value, panel.timeText.FontSize));
        // Taps the centre of the button on screen instead of calling CloseButton, so layout, input
        // and the button's wiring are covered as well.
        var at = panel.closeButton.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        t.World.Input.Scripted.Tap(at);
        t.World.StepFrames(2);

        Assert.Equal([true], answers);
        Assert.False(panel.gameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondFullScreenPlaceholderWhileOneShowsIsAnsweredFalseAtOnce()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        var rig = StartEditor(t);
        var first = new List<bool>();
        var second = new List<bool>();

        // The interstitial holds the screen, so the app-open request gets false within its own
        // call and the first title stays. The first caller is still answered true on its own
        // close.
        rig.Api.ShowFull(first.Add, showWithInterval: false);
        rig.Api.ShowAdsFake(Game.Services.Analytics.AnalyticID.AdsType.app_open, second.Add);

        Assert.Equal([false], second);
        Assert.Equal("Interstitial Ads", rig.Api.OpenFullScreenFake!.Title);
        t.World.StepSeconds(6);
        rig.Api.OpenFullScreenFake!.CloseButton();
        Assert.Equal([true], first);
    }

    [Fact]
    public void APlaceholderInterstitialRestartsTheMediationIntervalSoTheNextOneIsRefused()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        var rig = StartEditor(t, ServicesRig.WithManagers());
        var answers = new List<bool>();

        // Neither call switches the interval check off. The first passes, and closing it restarts
        // the interval, so the second is refused in the call and opens no panel.
        rig.Api.ShowFull(answers.Add);
        t.World.StepSeconds(6);
        rig.Api.OpenFullScreenFake!.CloseButton();
        rig.Api.ShowFull(answers.Add);

        Assert.Equal([true, false], answers);
        Assert.Null(rig.Api.OpenFullScreenFake);
    }

    [Fact]
    public void TheBannerPlaceholderLeavesTheGameRunningAndHideBannerTakesItDown()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        var rig = StartEditor(t);
        var posts = ServicesRig.RecordEvents(EventID.BannerShowing);
        Time.TimeScale = 0.75f;

        rig.Api.ShowBanner();
        var banner = rig.Api.bannerAdsFake!.GetComponent<AdsFake>()!;
        Assert.Equal(("Banner Ads", true, 0.75f, 1f), (banner.Title, banner.CloseButtonShown, Time.TimeScale, AudioListener.Volume));

        // Time and sound are changed while the banner is up. Since a banner never pauses the game,
        // closing it must keep 0.3 and 0.6 and not bring back the 0.75 and 1 from when it opened.
        Time.TimeScale = 0.3f;
        AudioListener.Volume = 0.6f;
        banner.CloseButton();
        Assert.Equal((0.3f, 0.6f), (Time.TimeScale, AudioListener.Volume));

        rig.Api.ShowBanner();
        rig.Api.HideBanner();
        Assert.False(rig.Api.bannerAdsFake!.ActiveSelf);
        // Two shows give two true posts, but there is one false: it comes from HideBanner, while
        // the banner's own close button posts nothing.
        Assert.Equal([(EventID.BannerShowing, (object?)true), (EventID.BannerShowing, true), (EventID.BannerShowing, false)], posts);
    }

    [Fact]
    public void TheAdTestSceneAsksTheFacadeForARewardedAdFromItsButton()
    {
        using var editor = PlatformSettings.Use(TargetPlatform.Editor);
        using var t = new TestWorld();
        // The options are static, so the finally block puts defaults back even when an assertion
        // fails; otherwise later tests would inherit the automatic press.
        Game.ToolOptions.Current = new Game.ToolOptions { AdsTestPress = "Rewarded" };
        try
        {
            t.World.Scenes.Register(Game.Content.Services.AdsTestScene.Name, Game.Content.Services.AdsTestScene.Build);
            t.World.Scenes.Load(Game.Content.Services.AdsTestScene.Name);
            Assert.True(t.World.StepUntil(() => API.Instance?.OpenFullScreenFake is not null, 600));
            Assert.Equal("Reward Ads", API.Instance!.OpenFullScreenFake!.Title);
        }
        finally
        {
            Game.ToolOptions.Current = new Game.ToolOptions();
        }
    }

    [Fact]
    public void ALoadingPanelHidesItselfAfterTwentySecondsOfGameTimeEachTimeItIsShownAndWaitsOutAPause()
    {
        using var t = new TestWorld();
        var panel = new GameObject("Loading").AddComponent<LoadingPanel>();
        // 19.9 s leaves the panel up and a further 0.2 s passes the 20 s limit.
        t.World.StepSeconds(19.9);
        Assert.True(panel.gameObject.ActiveSelf);
        t.World.StepSeconds(0.2);
        Assert.False(panel.gameObject.ActiveSelf);

        // Thirty seconds at time scale 0 add nothing to the timer. After the pause the panel needs
        // its full 20 s again, which also shows that reopening it starts a new count.
        t.World.Time.TimeScale = 0;
        panel.gameObject.SetActive(true);
        t.World.StepSeconds(30);
        Assert.True(panel.gameObject.ActiveSelf);
        t.World.Time.TimeScale = 1;
        t.World.StepSeconds(20.1);
        Assert.False(panel.gameObject.ActiveSelf);
    }
}
