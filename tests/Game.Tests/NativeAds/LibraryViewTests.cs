/*
 * Looks at the simulated library from the player's side: clients load and show ads, and the tests
 * measure the views on screen, tap them and compare the events that come back. `Last` finds the
 * newest simulated ad, whose `View` is read once it has been shown. Input and time move with world
 * steps on the main thread, and `Deliver` or `Settle` then lets the Java callbacks arrive, so each
 * check of events follows one of them. `Hear` and similar queues record the order of events, which
 * arrive on another thread.
 */
using System.Collections.Concurrent;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform.AdOverlay;
using Platform.JavaBridge.NativeAdLibrary;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

/// <summary>What a player sees of the simulated library, and the callbacks their taps and the ads' own changes raise.</summary>
public sealed class LibraryViewTests
{
    /// <summary>Names of the client events in the order they arrived.</summary>
    private static ConcurrentQueue<string> Hear(INativeBannerClient c)
    {
        // A concurrent queue, because the callback thread adds while the test thread reads.
        var q = new ConcurrentQueue<string>();
        c.OnAdOpened += (_, _) => q.Enqueue("opened");
        c.OnAdClosed += (_, _) => q.Enqueue("closed");
        c.OnAdDidRecordImpression += (_, _) => q.Enqueue("impression");
        c.OnPaidEvent += v => q.Enqueue("paid " + v.Value);
        c.OnAdClicked += () => q.Enqueue("clicked");
        c.OnViewUpdated += (_, _) => q.Enqueue("view updated");
        return q;
    }

    /// <summary>
    /// Taps the middle of the target's screen rectangle. Three frames let the scripted press and
    /// release be handled, and `Deliver` brings the resulting callback over before the caller
    /// looks.
    /// </summary>
    private static void Tap(AndroidRig rig, Component target)
    {
        rig.T.World.Input.Scripted.Tap(((RectTransform)target.transform).ScreenRect.Center);
        rig.T.World.StepFrames(3);
        rig.Deliver();
    }

    /// <summary>
    /// The listeners are attached by the caller after this returns, so load events don't show up in
    /// their queues.
    /// </summary>
    private static NativeBannerClient LoadedBanner(AndroidRig rig, NativeBanner.Options options)
    {
        var client = new NativeBannerClient(options);
        client.LoadAd("standin-native-banner", new AdRequest());
        rig.Settle();
        return client;
    }

    [Fact]
    public void A_banner_shows_collapsed_at_its_gravity_expands_and_reports_show_tap_and_close()
    {
        using var rig = new AndroidRig();
        var client = LoadedBanner(rig, new NativeBanner.Options());
        var heard = Hear(client);
        client.Show(false);
        rig.Deliver();
        var view = Last<SimNativeBannerAd>().View!;
        var rect = ((RectTransform)view.transform).ScreenRect;
        // The bottom edge lies at 720, the height of the screen. The canvas scale is 2/3 here, so
        // 150 units become 100 pixels.
        Assert.Equal((720f, 100f, 1280f), (rect.Y + rect.Height, rect.Height, rect.Width)); // 150 units along the bottom
        Assert.Equal("strip", view.Cards[0].Form);
        Assert.False(view.CloseButtonShown);
        Assert.Equal(["opened", "impression", "paid 400"], heard);

        client.Show(true);
        rig.Deliver();
        Assert.True(client.IsExpanded());
        // 560 x 2/3 = 373.3, which comes back as the whole number 373.
        Assert.Equal(373, client.GetBannerHeight()); // 560 units
        Assert.Equal("wide", view.Cards[0].Form);
        Assert.Equal("view updated", heard.Last());

        Tap(rig, view.Cards[0]);
        Assert.Equal("clicked", heard.Last());
        client.SetCloseButtonEnabled(true);
        // One frame for the newly enabled button to appear before it is tapped.
        rig.T.World.Step();
        Tap(rig, view.CloseButton);
        Assert.False(client.IsShow());
        Assert.False(view.IsShowing);
        Assert.Equal("closed", heard.Last());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_collapse_button_waits_for_its_delay_then_collapses_or_hides_the_banner(bool hidesBanner)
    {
        using var rig = new AndroidRig();
        // The case value decides what a press does: hide the whole banner, or shrink it to its
        // collapsed form.
        var client = LoadedBanner(rig, new NativeBanner.Options { DelayCollapseButton = 2, PressCollapseHideAd = hidesBanner });
        var heard = Hear(client);
        client.Show(true);
        rig.Deliver();
        var view = Last<SimNativeBannerAd>().View!;
        // The button is visible from the start but takes no presses until the 2 seconds are over.
        Assert.True(view.CollapseButtonShown);
        Assert.False(view.CollapseButtonEnabled);
        Tap(rig, view.CollapseButton);
        Assert.True(client.IsExpanded()); // too early: nothing happens

        rig.T.World.StepSeconds(2);
        Assert.True(view.CollapseButtonEnabled);
        Tap(rig, view.CollapseButton);
        Assert.Equal(!hidesBanner, client.IsShow());
        // A hidden banner keeps its expanded state: with `hidesBanner` true it is not shown yet
        // still counts as expanded, while a collapse leaves it shown and not expanded.
        Assert.Equal(hidesBanner, client.IsExpanded());
        Assert.Equal(hidesBanner ? "closed" : "view updated", heard.Last());
    }

    [Fact]
    public void The_two_unit_banner_shows_both_of_its_units()
    {
        using var rig = new AndroidRig();
        var client = new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options { Position = NativeBanner.Position.Top });
        client.LoadAds("unit-1", "unit-2", new AdRequest());
        rig.Settle();
        client.Show();
        rig.Deliver();
        var view = Last<SimNativeMultiIdBanner>().View!;
        Assert.Equal(2, view.Cards.Count(c => c.gameObject.ActiveSelf));
        var left = ((RectTransform)view.Cards[0].transform).ScreenRect;
        var right = ((RectTransform)view.Cards[1].transform).ScreenRect;
        // The cards split the 1280 pixel width in half, the second starting at 640, and a Y of 0
        // is the top of the screen.
        Assert.Equal((0f, 0f, 640f), (left.Y, left.X, right.X));
        Assert.True(client.IsVisible());
    }

    public static TheoryData<bool, bool> CountdownCases => new()
    {
        { false, false }, // on top at once: the countdown starts by itself
        { true, false },  // under the networks' ad, no request: it waits until it is on top
        { true, true },   // under the networks' ad, asked to start: it starts
    };

    [Theory]
    [MemberData(nameof(CountdownCases))]
    public void The_full_screen_ad_lies_under_the_networks_ad_and_its_countdown_never_strands_the_player(bool covered, bool startCountdown)
    {
        using var rig = new AndroidRig();
        var client = new NativeFullClient();
        var heard = new ConcurrentQueue<string>();
        client.OnAdDidPresentFullScreenContent += (_, _) => heard.Enqueue("opened");
        client.OnAdDidDismissFullScreenContent += (_, _) => heard.Enqueue("closed");
        client.OnAdClicked += () => heard.Enqueue("clicked");
        client.LoadAd("standin-native-fullscreen", new AdRequest());
        rig.Settle();
        var networks = AdOverlayHost.Get().FullScreen;
        // Opened before the native ad is shown, so that `Show` finds something already on top of
        // it.
        if (covered) networks.Open(FullScreenAdKind.Interstitial, "Simulated mediation", "Interstitial", 0f, _ => { });
        client.Show();
        if (startCountdown) client.StartCountdown();
        rig.Deliver();
        var view = Last<SimNativeFullScreenAd>().View!;
        // A lower sibling index is drawn first and so lies underneath.
        Assert.True(view.transform.GetSiblingIndex() < networks.transform.GetSiblingIndex());
        // Of the three cases, only the covered one without a request must still be waiting here.
        Assert.Equal(!covered || startCountdown, view.CountdownStarted);
        if (covered) networks.Close();
        // The frame in which the view can notice that nothing covers it any more. If the countdown
        // never started, `CanClose` would stay false and the player could not leave.
        rig.T.World.Step();
        Assert.True(view.CountdownStarted);

        rig.T.World.Input.Scripted.TapKey(KeyCode.Escape);
        rig.T.World.StepFrames(2);
        Assert.True(client.IsVisible()); // the back key waits for the close button
        Tap(rig, view.Card);
        // Enough time for the countdown to run out, after which the same key that was ignored
        // before closes the ad.
        rig.T.World.StepSeconds(5);
        Assert.True(view.CanClose);
        rig.T.World.Input.Scripted.TapKey(KeyCode.Escape);
        rig.T.World.StepFrames(2);
        rig.Deliver();
        Assert.False(client.IsVisible());
        Assert.Equal(["opened", "clicked", "closed"], heard);
        Assert.True(rig.T.LogSink.Contains("NativeFullClient: onAdDismissed."));
    }

    [Fact]
    public void A_full_screen_show_without_an_ad_fails_without_details()
    {
        using var rig = new AndroidRig();
        var client = new NativeFullClient();
        AdErrorClientEventArgs? failed = null;
        client.OnAdFailedToPresentFullScreenContent += (_, e) => failed = e;
        // Nothing was loaded, so the event must still arrive, but its `AdErrorClient` is null and
        // handlers have to check it before reading.
        client.Show();
        rig.Deliver();
        Assert.NotNull(failed);
        Assert.Null(failed!.AdErrorClient);
    }

    [Fact]
    public void The_immersive_view_fills_its_pixel_rectangle_and_refreshes_at_its_interval_unless_paused()
    {
        using var rig = new AndroidRig();
        var client = new NativeImmersiveClient(new NativeImmersive.Options { RefreshInterval = 2f });
        int paid = 0;
        // Raised on the callback thread, hence the interlocked increment.
        client.OnPaidEvent += _ => Interlocked.Increment(ref paid);
        client.LoadAd("standin-native-immersive", new AdRequest());
        rig.Settle();
        // The position is the centre of the rectangle: left = 640 - 600 / 2 = 340 and top = 360 -
        // 300 / 2 = 210.
        client.UpdatePositionAndShow("immersive", 640, 360, 600, 300);
        rig.Deliver();
        var view = Last<SimNativeImmersiveAd>().View!;
        var rect = ((RectTransform)view.Card.transform).ScreenRect;
        // Rounded because converting pixels to canvas units and back can leave small fractions.
        Assert.Equal((340f, 210f, 600f, 300f), (MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height)));
        Assert.Equal(("immersive", true), (client.GetLayout(), client.IsShowing()));
        Assert.Equal(1, paid);

        // Just past the 2 second interval, so exactly one refresh is due and the paid count rises
        // from 1 to 2.
        rig.Settle(2.1);
        Assert.Equal(2, paid);
        client.PauseRefresh();
        // Twice the interval: an unpaused ad would have refreshed again by now, so an unchanged
        // count shows that the pause holds.
        rig.Settle(4);
        Assert.Equal(2, paid);
    }
}
