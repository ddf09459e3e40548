/*
 * Drives the per-format ad behaviour objects directly, with no adapter or manager between. A test
 * builds one through Make, calls its lifecycle callbacks by hand (load start, success or failure,
 * then show start, success or failure, then close) and checks what CanShow, CanLoad or CanRefresh
 * answer next. Time.TimeScale, AudioListener.Volume and the clock are shared state, so a TestWorld
 * is opened before any behaviour is built. Refusals and their reasons are checked by exact log
 * text, which makes the wording and order of log lines part of what is tested.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Game.Sdk.Ads;
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

public sealed class AdBehaviorTests
{
    /// <summary>
    /// Kinds not named in the switch, "native_fullscreen" among them, fall to the last arm, so a
    /// misspelt kind in a test row gives a NativeFullscreenBehavior and no error. The native
    /// configuration reaches only the interstitial and native full-screen behaviours; for other
    /// kinds it has no effect.
    /// </summary>
    private static AdBehavior Make(string kind, AdsConfig? config = null, NativeFullScreenConfig? native = null)
    {
        config ??= new AdsConfig();
        native ??= new NativeFullScreenConfig();
        return kind switch
        {
            "banner" => new BannerBehavior(config),
            "interstitial" => new InterstitialBehavior(config, native),
            "rewarded" => new RewardedBehavior(config),
            "app_open" => new AppOpenBehavior(config),
            "native_banner" => new NativeBannerBehavior(config),
            _ => new NativeFullscreenBehavior(config, native),
        };
    }

    /// <summary>
    /// Interstitial and app-open take their interval from AdsConfig, whose default is 0; the other
    /// four formats start at -1.
    /// </summary>
    [Theory]
    [InlineData("banner", -1f)]
    [InlineData("rewarded", -1f)]
    [InlineData("native_banner", -1f)]
    [InlineData("native_fullscreen", -1f)]
    [InlineData("interstitial", 0f)]
    [InlineData("app_open", 0f)]
    public void ANewBehaviourStartsFromItsStartValuesAndCanBeShownAtOnce(string kind, float interval)
    {
        using var t = new TestWorld();
        var b = Make(kind);
        // A last show at -1000 lies so far back that, near time 0, even an interval of 30 s has
        // long run out and cannot delay the first show.
        Assert.Equal((0, 3, -1000f, interval, AdState.None, false, false), (b.LoadRetryAttempt, b.MaxRetryAttempt, b.LastShowTime, b.ShowInterval, b.State, b.IsShowing, b.IsLoaded));
        Assert.True(b.CanShow());
        Assert.True(b.CanLoad());
        Assert.False(b.IsReady());
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("app_open")]
    public void AnIntervalOf30AfterAShowAt100HoldsTheNextBackUntil130(string kind)
    {
        // Frames of 0.5 s add up without rounding error, so the clock reads exactly 100, 120 and
        // 130 where the test compares.
        using var t = new TestWorld(frameSeconds: 0.5);
        var b = Make(kind, new AdsConfig { interstitialInterval = 30f, appOpenInterval = 30f });
        string name = b.GetType().Name;
        t.World.StepSeconds(100);
        // No time passes between these three callbacks, so the test fixes LastShowTime at 100
        // without telling which of them stamps it.
        b.OnShowStart();
        b.OnShowSuccess();
        b.OnClosed();
        Assert.Equal(100f, b.LastShowTime);

        // At 120, 20 of the 30 seconds have gone, hence "wait 10s". At 130 the elapsed time equals
        // the interval, and that already counts as enough.
        t.World.StepSeconds(20);
        Assert.False(b.CanShow());
        Assert.Equal((LogLevel.Warning, $"TOLVEX SDK: Behavior {name}: need to wait 10s before showing next ad"), t.LogSink.Lines[^1]);
        t.World.StepSeconds(10);
        Assert.True(b.CanShow());
        // A permitted show logs three checks in this order: showing, requesting, interval.
        Assert.Equal(
        [
            $"Behavior {name}: Ad is not showing", $"Behavior {name}: Ad is not requesting to show",
            $"Behavior {name}: ShowInterval is 30 and LastShowTime is 100, Time is 130",
        ], t.LogSink.Messages.TakeLast(3));
    }

    [Fact]
    public void AShowAskedForOrOnScreenHoldsTheNextBackWhateverTheInterval()
    {
        using var t = new TestWorld();
        // The rewarded interval is -1, so only the requesting and showing states can refuse here.
        // After the close no time has passed, yet the next show is allowed at once.
        var b = Make("rewarded");
        b.OnShowStart();
        Assert.False(b.CanShow());
        Assert.Equal("TOLVEX SDK: Behavior RewardedBehavior: Ad is requesting to show", t.LogSink.Messages[^1]);
        b.OnShowSuccess();
        Assert.False(b.CanShow());
        Assert.Equal("TOLVEX SDK: Behavior RewardedBehavior: Ad is showing", t.LogSink.Messages[^1]);
        b.OnClosed();
        Assert.True(b.CanShow());
    }

    // F: a load failure, s: a load start, L: a load success.
    [Theory]
    [InlineData("banner", "F F s F F", 2, true)]
    [InlineData("banner", "F F s F F F", 3, false)]
    [InlineData("interstitial", "F F L", 0, true)]
    [InlineData("rewarded", "F F F", 3, false)]
    [InlineData("native_banner", "F F F F", 4, true)]
    public void LoadFailuresCountSinceTheLastLoadStartOrSuccessAndStopLoadingAtThree(string kind, string steps, int count, bool canLoad)
    {
        // "F F s F F" counts 1, 2, 0, 1, 2 and may still load; a third failure after the start
        // reaches 3 and stops it. The native banner is the exception: at 4 failures, past its
        // maximum of 3, it may still load.
        using var t = new TestWorld();
        var b = Make(kind);
        foreach (var step in steps.Split(' '))
        {
            if (step == "F") b.OnLoadFailed("no fill");
            else if (step == "s") b.OnLoadStart();
            else b.OnLoadSuccess();
        }
        Assert.Equal(count, b.LoadRetryAttempt);
        Assert.Equal(canLoad, b.CanLoad());
        string name = b.GetType().Name;
        // CanLoad itself writes this line when it refuses, and it was the last call made, so the
        // line is the newest in the log.
        if (!canLoad) Assert.Equal((LogLevel.Error, $"Behavior {name}: Ad load failed 3 times"), t.LogSink.Lines[^1]);
        // The count in the failure line is taken after the increment, so a third failure reads "3
        // / 3" and the native banner's fourth "4 / 3".
        if (steps.EndsWith('F'))
            Assert.Contains((LogLevel.Error, $"Behavior {name}: Ad load failed: no fill {count} / 3"), t.LogSink.Lines);
    }

    // The full-screen formats pause at the show and restore at the close, where their request hears its one answer.
    [Theory]
    [InlineData("rewarded", true, true)]
    [InlineData("rewarded", false, false)]
    [InlineData("app_open", false, true)]
    [InlineData("native_fullscreen", false, true)]
    public void AFullScreenAdPausesTheGameWhileItShowsAndItsRequestHearsOnceAtTheClose(string kind, bool rewardReported, bool answer)
    {
        using var t = new TestWorld();
        // Values other than 1 show that the close puts back what it found and does not simply
        // reset to 1.
        Time.TimeScale = 0.5f;
        AudioListener.Volume = 0.8f;
        var heard = new List<bool>();
        var b = Make(kind);
        b.SetOnClosedAction(heard.Add);
        b.OnShowStart();
        b.OnShowSuccess();
        Assert.Equal((0f, 0f), (Time.TimeScale, AudioListener.Volume));
        Assert.Empty(heard);
        // Only a rewarded ad needs a reported reward to answer true; app-open and native
        // full-screen answer true by closing.
        if (rewardReported) ((RewardedBehavior)b).OnRewarded();
        b.OnClosed();
        // A second close and a late failure must neither add an answer nor disturb the restored
        // time scale and volume.
        b.OnClosed();
        b.OnShowFailed("late failure");

        Assert.Equal((0.5f, 0.8f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal([answer], heard);
        Assert.Contains($"Behavior {b.GetType().Name}: Set on closed action", t.LogSink.Messages);
    }

    /// <summary>
    /// The pause belongs to OnShowSuccess, so a show that fails before it leaves the time scale at
    /// 1. The request hears false at the failure itself, without waiting for a close.
    /// </summary>
    [Fact]
    public void AFullScreenShowThatFailsAnswersFalseAndLeavesTheGameRunning()
    {
        using var t = new TestWorld();
        var heard = new List<bool>();
        var b = Make("rewarded");
        b.SetOnClosedAction(heard.Add);
        b.OnShowStart();
        b.OnShowFailed("not ready");
        Assert.Equal([false], heard);
        Assert.Equal((1f, AdState.ShowFailed), (Time.TimeScale, b.State));
        Assert.Equal((LogLevel.Error, "Behavior RewardedBehavior: Ad show failed: not ready"), t.LogSink.Lines[^1]);
    }

    [Fact]
    public void AnInterstitialDoesNotPauseButItsCloseSetsOneAndOneAndAnswersTrue()
    {
        using var t = new TestWorld();
        var heard = new List<bool>();
        var b = Make("interstitial");
        b.SetOnClosedAction(heard.Add);
        b.OnShowStart();
        // Set to uneven values so that both halves show: the show leaves 0.5 and 0.8 alone, while
        // the close writes 1 and 1 instead of restoring them.
        Time.TimeScale = 0.5f;
        AudioListener.Volume = 0.8f;
        b.OnShowSuccess();
        Assert.Equal((0.5f, 0.8f, true), (Time.TimeScale, AudioListener.Volume, b.IsShowing));
        Assert.Empty(heard);
        b.OnClosed();
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        Assert.Equal([true], heard);
        Assert.Equal("Behavior InterstitialBehavior: Ad closed and invoke on closed action", t.LogSink.Messages[^1]);
    }

    /// <summary>
    /// The chain repeats every n + 1 shows: n = 2 gives 1, 4 and 7, while n = 0 gives every show.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "1 4 7")]
    [InlineData(true, 0, "1 2 3 4 5 6 7")]
    [InlineData(false, 2, "")]
    public void TheNativeFullScreenChainStartsAtTheFirstInterstitialAndThenEveryNPlusOneth(bool use, int n, string chained)
    {
        using var t = new TestWorld();
        var b = (InterstitialBehavior)Make("interstitial", native: new NativeFullScreenConfig
        {
            useNativeFullscreenAfterInterstitial = use,
            nativeFullscreenAfterInterstitialIntervalTime = n,
        });
        var starts = new List<int>();
        for (int i = 1; i <= 7; i++)
        {
            // Cleared on each turn, so that a chain line found below belongs to this show and not
            // to an earlier one.
            t.LogSink.Clear();
            b.OnShowStart();
            if (t.LogSink.Contains("Behavior InterstitialBehavior: Show Native Fullscreen after interstitial")) starts.Add(i);
            // Ends the request before the next turn. The show has counted by then, since the chain
            // is decided at the start and a failure does not take the turn back.
            b.OnShowFailed("skip");
        }
        Assert.Equal(chained, string.Join(' ', starts));
        if (!use) Assert.Equal(0f, b.CurrentShowIntervalTime);
    }

    [Fact]
    public void ANativeBannerOnScreenMayBeRefreshedTenSecondsAfterItsShowOrItsLastRefresh()
    {
        using var t = new TestWorld(frameSeconds: 0.5);
        var b = Make("native_banner");
        // Nothing has been shown yet, so a refresh is refused whatever the clock says.
        t.World.Step();
        Assert.False(b.CanRefresh());
        b.OnShowSuccess();
        // 9.9 s after the show is too early; the further 0.1 s makes ten and allows it.
        t.Clock.NextFrame(9.9);
        t.World.Step();
        Assert.False(b.CanRefresh());
        t.Clock.NextFrame(0.1);
        t.World.Step();
        Assert.True(b.CanRefresh());
        // Refresh restarts the ten seconds, so the next check fails at once.
        b.Refresh();
        Assert.False(b.CanRefresh());
        b.OnClosed();
        // The ten seconds have passed again, so it is the closed state alone that refuses here.
        t.Clock.NextFrame(10);
        t.World.Step();
        Assert.False(b.CanRefresh());
    }
}
