/*
 * Covers the native full-screen ad that follows an interstitial: on which weekdays and after how
 * many interstitials it appears, and how the game stays paused beneath it. Start passes the day
 * list and the count to the facade as remote JSON, with the mediation manager present.
 * ScriptedFactory must be installed before Start in tests that inspect the ad, as the client is
 * created during start-up. InterAdCloseEvent then plays the end of an interstitial.
 */
using Engine.Core;
using Game.Services.Ads;
using Game.Tests.NativeAds;

namespace Game.Tests.Services;

public sealed class NativeFollowUpTests
{
    /// <summary>
    /// .NET counts Sunday as 0 and Saturday as 6, so Monday to Saturday become the value plus one
    /// and Sunday is moved to the end as 8. A value outside the enum, such as 9, gives 0, which
    /// matches none of the listed days.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Sunday, 8)]
    [InlineData(DayOfWeek.Monday, 2)]
    [InlineData(DayOfWeek.Tuesday, 3)]
    [InlineData(DayOfWeek.Wednesday, 4)]
    [InlineData(DayOfWeek.Thursday, 5)]
    [InlineData(DayOfWeek.Friday, 6)]
    [InlineData(DayOfWeek.Saturday, 7)]
    [InlineData((DayOfWeek)9, 0)]
    public void WeekdaysAreNumberedMondayTwoToSundayEight(DayOfWeek day, int number) =>
        Assert.Equal(number, API.GetCustomDayOfWeek(day));

    /// <summary>
    /// The days argument is pasted in unquoted, so it must already be a JSON array such as "[2,
    /// 3]".
    /// </summary>
    private static ServicesRig Start(TestWorld t, string days, int countBefore = 2) =>
        ServicesRig.Start(t, ServicesRig.WithManagers(),
            $$"""{ "NativeAdFullConfig": { "CanShow": true, "CountShowBeforeInter": {{countBefore}}, "ListDayCanShow": {{days}}, "ListIdNativeFull": ["f"] } }""");

    [Fact]
    public void TheFirstDisplayedInterstitialShowsANativeAdThenEveryNthAfterOneOpened()
    {
        using var t = new TestWorld();
        var ads = ScriptedFactory.Install();
        var rig = Start(t, "[2, 3, 4, 5, 6, 7, 8]");
        var m = rig.Mediation;
        m.InterReady = true;
        var full = ads.Fulls.Single();

        void Interstitial()
        {
            rig.Api.ShowFull(null, showWithInterval: false);
            m.InterAdCloseEvent("test");
        }

        // With a count of 2 the first interstitial brings the native ad at once and the counter
        // drops to 0. Two more are then needed, so the Show count reads 1, 1, 2 over the three
        // calls.
        Interstitial();
        Assert.Equal(1, full.Count("Show"));
        Assert.Equal(0, rig.Api.currentCountInterShowNative); // the ad opened
        Assert.Null(rig.Native.OnNativeFullscreenShow);
        full.Close(); // the next ad loads on the same client

        Interstitial();
        Assert.Equal(1, full.Count("Show"));
        Interstitial();
        Assert.Equal(2, full.Count("Show"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ANativeAdFollowsOnlyOnAListedWeekday(bool todayListed, int shows)
    {
        using var t = new TestWorld();
        var ads = ScriptedFactory.Install();
        int today = API.GetCustomDayOfWeek(Time.Now.DayOfWeek);
        // Picks a valid day that is not today: 8 wraps to 2, any other number moves up by one, so
        // on a 6 the list holds 7.
        int other = today == 8 ? 2 : today + 1;
        var rig = Start(t, $"[{(todayListed ? today : other)}]");
        rig.Mediation.InterReady = true;

        rig.Api.ShowFull(null, showWithInterval: false);

        Assert.Equal(shows, ads.Fulls.Single().Count("Show"));
    }

    [Fact]
    public void AnEmptyDayListNeverAllowsANativeAd()
    {
        using var t = new TestWorld();
        // A count of 0 keeps the interstitial counter from being the obstacle, leaving the empty
        // list to close the gate.
        var rig = Start(t, "[]", countBefore: 0);
        Assert.False(rig.Api.IsCanShowNativeFullScreen);
    }

    [Theory]
    [InlineData(false, 0.5f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void ANativeAdOnScreenWhenTheInterstitialClosesKeepsTheGamePausedUntilItClosesThenRestoresIt(bool rewardedShowingThen,
        float timeScaleAfter, float volumeAfter)
    {
        using var t = new TestWorld();
        var ads = ScriptedFactory.Install();
        var rig = Start(t, "[2, 3, 4, 5, 6, 7, 8]");
        var m = rig.Mediation;
        m.InterReady = true;
        var full = ads.Fulls.Single();
        // Half speed differs from both the paused 0 and the normal 1, so the final check can tell
        // a restored value from a default one.
        Time.TimeScale = 0.5f;

        rig.Api.ShowFull(null, showWithInterval: false);
        Assert.True(rig.Native.IsNativeFullscreenShowing());
        m.InterAdCloseEvent("test");
        Assert.Equal(1, full.Count("StartCountdown"));
        t.World.StepSeconds(1);
        Assert.Equal((0f, 0f), (Time.TimeScale, Engine.Audio.AudioListener.Volume));

        // If a rewarded ad is marked as showing when the native ad closes, time and sound stay at
        // 0. Otherwise they return to 0.5 and 1.
        m.rewardAdShowing = rewardedShowingThen;
        full.Close();
        Assert.Equal((timeScaleAfter, volumeAfter), (Time.TimeScale, Engine.Audio.AudioListener.Volume));
    }
}
