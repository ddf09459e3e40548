/*
 * Runs native ads through the whole services stack instead of scripted clients, with settings
 * taken from a remote configuration text. The Android test taps its way through an interstitial
 * and the native ad beneath it, calling Deliver or Settle after each action so that bridge
 * callbacks arrive before the checks. The desktop test counts the world's objects over two minutes
 * to show that refreshing the fake banner leaves nothing behind.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.NativeAds.Editor;
using Game.Tests.AdNetworks;
using Game.Tests.Services;
using Platform.Analytics;
using Platform.JavaBridge.NativeAdLibrary;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

/// <summary>Native ads end to end through the services facade: on Android over the Java-bridge stand-in, on the desktop over the editor's fakes.</summary>
public sealed class NativeAdsFacadeTests
{
    private const string Remote = """
        {
          "NativeAdFullConfig": { "CanShow": true, "CountShowBeforeInter": 1, "ListDayCanShow": [2, 3, 4, 5, 6, 7, 8], "ListIdNativeFull": ["standin-native-full"] },
          "NativeBannerConfig": { "CanShow": true, "ListIdNativeBanner": ["standin-native-banner"], "AutoCollapseTime": 5 }
        }
        """;

    [Fact]
    public void On_android_the_native_ad_after_an_interstitial_counts_down_once_it_closes_and_keeps_the_game_paused_until_it_closes()
    {
        using var rig = new AndroidRig();
        var ads = AdNetworksRig.Start(rig.T, Remote);
        // ShowFull needs a ready interstitial, and the settling after it lets the native ad's own
        // bridge calls finish as well.
        ads.Until(() => AdNetworksRig.MediationAgent.IsInterstitialReady());
        rig.Settle();
        // A speed other than 1 makes the last check meaningful: the game must return to the 0.5 it
        // had, not to a default of 1.
        Time.TimeScale = 0.5f;

        ads.Api.ShowFull(null);
        rig.Deliver();
        var native = Last<SimNativeFullScreenAd>();
        var view = native.View!;
        Assert.True(view.IsOpen && AdNetworksRig.Overlay.IsOpen);
        // The same 5.1 seconds are enough to make the ad closable further down, so the countdown
        // is shown to wait for the interstitial and not merely to be slow.
        rig.T.World.StepSeconds(5.1);
        rig.Deliver();
        Assert.False(view.CountdownStarted); // the interstitial covers it

        ads.Tap(AdNetworksRig.Overlay.CloseButton);
        rig.Deliver();
        Assert.True(view.CountdownStarted && native.CountdownRequested);
        // The interstitial has closed but the native ad is still open, so game time and sound must
        // both stay at zero.
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        // Game time is stopped, so the countdown can only finish if it runs on real time.
        rig.T.World.StepSeconds(5.1);
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        Assert.True(view.CanClose);

        ads.Tap(view.CloseButton);
        rig.Deliver();
        Assert.Equal((0.5f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal(2, MembersOn("NativeFullScreenAd").Count(m => m == "loadAd")); // the next one has started
        Assert.Contains(FirebaseAnalyticsClient.EventsNamed("ad_impression"), e => e.Parameters.Any(p => p.Name == "ad_format" && (string)p.Value == "rewarded_inter"));
        Assert.True(rig.T.LogSink.Contains("Ads::CreateFullScreenBanner: OnAdClosed"));
    }

    [Fact]
    public void On_the_desktop_the_banner_is_a_fake_refreshed_in_place_and_no_object_is_added_over_a_minute()
    {
        using var t = new TestWorld();
        var rig = ServicesRig.Start(t, remoteConfig: Remote);
        t.World.Step();
        int Objects() => t.World.AllObjects(includeInactive: true).Count();
        // Taken once start-up has built the fake banner, so later growth could only come from
        // refreshes or shows. Inactive objects are counted too, which would expose hidden
        // leftovers.
        int before = Objects();
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Ads::CreateFullScreenBanner: Exception - "));
        var fake = Assert.Single(Engine.Objects.EngineObject.FindObjectsOfType<FakeCollapsibleBanner>(includeInactive: true));
        Assert.False(rig.Native.IsNativeBannerShowing());

        t.World.StepSeconds(60);
        Assert.Equal(before, Objects());

        rig.Native.ShowNativeBanner(false);
        // The banner is on screen now, so a minute spans several ten-second refresh intervals,
        // unlike the hidden minute before it.
        t.World.StepSeconds(60);
        Assert.Equal(before, Objects());
        Assert.True(rig.Native.IsNativeBannerShowing() && fake.IsShown);
        Assert.Single(t.LogSink.Messages, m => m.StartsWith("Ads::CreateFullScreenBanner: Exception", StringComparison.Ordinal)); // never retried
    }
}
