/*
 * Checks the prize wheel at two levels: the weighted pick on a bare PickerWheel, and the whole
 * SpinPopup from spin to payout and countdown. Wheel opens home with a known four-piece
 * configuration and scripted draws, and has to run before the popup is pushed. SpinFree then
 * pushes the popup, spins and returns with the reward panel open. The time tests write the last
 * spin into the player data as text and move the start of the clock, so hours pass without being
 * stepped.
 */
using System.Globalization;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.UI.Spin;

namespace Game.Tests.Shops;

public sealed class SpinWheelTests
{
    // Chances (10, 0, 30): a draw r in [0, 1) times 40 picks the first piece whose running weight
    // reaches it, so up to 10 is piece 0 and above is piece 2; all zero falls on piece 0 (logged).
    [Theory]
    [InlineData(new[] { 10f, 0f, 30f }, 0f, 0)]
    [InlineData(new[] { 10f, 0f, 30f }, 0.25f, 0)]
    [InlineData(new[] { 10f, 0f, 30f }, 0.2501f, 2)]
    [InlineData(new[] { 10f, 0f, 30f }, 0.99f, 2)]
    [InlineData(new[] { 0f, 0f, 0f }, 0.5f, 0)]
    public void TheWeightedPickFindsTheFirstPieceReachingTheDraw(float[] chances, float draw, int piece)
    {
        using var t = new TestWorld();
        var wheel = new GameObject("Wheel").AddComponent<PickerWheel>();
        wheel.SetData(chances.Select(c => new RewardConfig { rate = c, rewardType = RewardType.Item, itemResourceType = ItemResourceType.Coin, listRewardValue = [1] }).ToList());
        // The queued value answers the first value draw. With weights 10, 0, 30, a draw of 0.25
        // gives 10, which piece 0 still reaches; 0.2501 gives 10.004, which passes piece 1, as its
        // running weight is also 10, and lands on piece 2.
        var draws = new ScriptedDraws(t.World.Random);
        draws.Values.Enqueue(draw);
        t.World.Random = draws;
        Assert.Equal(piece, wheel.GetRandomPieceIndex());
        Assert.Equal(chances.All(c => c == 0f), t.LogSink.Messages.Contains(PickerWheel.AllZeroError));
    }

    // Four pieces: 50 coins, 1 diamond, a skin and 40 coins. The draw 0.1 picks piece 0, 0.3 piece 1, 0.6 the skin;
    // the skin offered is the seventh locked one (skin 7, as only skin 0 is owned).
    private static ShopRig Wheel(float draw, Action<SpinConfig>? change = null, bool ads = true)
    {
        // Home is opened first, so draws made while it loads come from the seeded source and
        // cannot use up the scripted value.
        var rig = ShopRig.Open(ads);
        var config = FirebaseRemote.I!.GetSpinConfig();
        config.TimeResetSpin = 8;
        config.ListPercentageSpin = [1f, 1f, 1f, 1f];
        // The lists are read by position: index 1 across them gives 2, 2 and 1, the single
        // diamond. All need the same length for a piece to exist.
        config.ListTypeSpinReward = [2, 2, 1, 2];
        config.ListTypeSpin = [1, 2, 3, 1];
        config.ListValueSpin = [50, 1, 0, 40];
        // Runs after the defaults, so a test can replace any of them, and before the popup reads
        // them.
        change?.Invoke(config);
        // Twelve skins less skin 0 leave 11 locked, so the range 0 to 11 is the skin choice; index
        // 6 of skins 1 to 11 is skin 7.
        var draws = new ScriptedDraws(rig.World.Random) { Ints = (min, max) => min == 0 && max == 11 ? 6 : null };
        // Four equal weights add up to 4, so 0.1 becomes 0.4 on piece 0, 0.3 becomes 1.2 on piece
        // 1 and 0.6 becomes 2.4 on piece 2.
        draws.Values.Enqueue(draw);
        rig.World.Random = draws;
        return rig;
    }

    /// <summary>
    /// The returned list fills as toasts are posted, so call this before the spin. The toast of a
    /// rewarded ad is left out, which lets a doubled prize still expect exactly one.
    /// </summary>
    private static List<string> Toasts()
    {
        var toasts = new List<string>();
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, args) =>
        {
            if (args is { Length: > 0 } && args[0] is string s && s != Game.Services.Ads.API.RewardToast) toasts.Add(s);
        });
        return toasts;
    }

    /// <summary>
    /// Needs a free spin to be available, as it taps the free button. The extra second after the
    /// wheel stops gives the reward panel time to show.
    /// </summary>
    private static SpinPopup SpinFree(ShopRig rig)
    {
        var popup = rig.Push<SpinPopup>(SpinPopup.Path);
        rig.Tap(popup.spinButton!);
        Assert.True(popup.wheel!.IsSpinning);
        Assert.True(rig.World.StepUntil(() => !popup.wheel.IsSpinning, 60 * 10));
        rig.World.StepSeconds(1);
        return popup;
    }

    [Fact]
    public void TheWheelStopsWithTheDrawnPieceUnderThePointerAndSavesItsAngle()
    {
        using var rig = Wheel(0.3f);
        var popup = SpinFree(rig);
        var wheel = popup.wheel!;
        // The scripted 0.3 picks piece 1, so the angle checks below use that piece's place on the
        // wheel.
        Assert.Equal(1, popup.pieceIndex);
        // The pointer is at the wheel's right edge: -90 degrees from the top.
        float underPointer = PickerWheel.Signed(wheel.WheelAngle + wheel.listSpinAngle[1]);
        Assert.Equal(-90f, underPointer, 0.01f);
        Assert.Equal(PickerWheel.Signed(wheel.WheelAngle), rig.Data.StartAngleSpin, 0.01f);
        Assert.True(popup.rewardPanel!.ActiveSelf);
        Assert.Equal("1", popup.rewardItemValueText!.Value);
        // Keeps just these three messages, so other log lines cannot disturb the check of their
        // order.
        var order = rig.T.LogSink.Messages.Where(m => m is "Free Spin" or "Spinning... please wait!!!" or "Completed spin");
        Assert.Equal(["Free Spin", "Spinning... please wait!!!", "Completed spin"], order);
    }

    // Taking each prize: coins and diamonds fly in with their toast (singular for one) and their
    // event; doubled for an ad, twice the amount and the ad's diamond; a skin is already unlocked and
    // worn when the panel shows it; with no locked skin left the skin piece pays 1000 coins.
    [Theory]
    [InlineData(0.1f, false, false, 50, 0, "You got 50 coins", "coin_earn:50")]
    [InlineData(0.1f, true, false, 100, 1, "You got 100 coins", "coin_earn:100")]
    [InlineData(0.3f, false, false, 0, 1, "You got 1 diamond", "diamond_earn:1")]
    [InlineData(0.3f, true, false, 0, 3, "You got 2 diamonds", "diamond_earn:2")]
    [InlineData(0.6f, false, false, 0, 0, "Unlock New Skin", "skin_tracking:7")]
    [InlineData(0.6f, false, true, 1000, 0, "You got 1000 coins", "coin_earn:1000")]
    public void EachPrizeIsPaidAsItSays(float draw, bool doubled, bool allOwned, int coins, int diamonds, string toast, string tracked)
    {
        using var rig = Wheel(draw);
        // Owned before the popup is pushed, so the skin piece finds nothing locked and pays coins
        // instead.
        if (allOwned) foreach (var id in FirebaseRemote.I!.GetSkinConfig().ListTotalSkin) rig.Data.UnlockSkin(id);
        var toasts = Toasts();
        var popup = SpinFree(rig);
        if (draw == 0.6f && !allOwned)
        {
            // Checked before any button is tapped: the skin is granted by the spin itself and
            // cannot be doubled.
            Assert.Equal((true, 7), (rig.Data.CheckSkinUnlock(7), rig.Data.SkinSelectedID));
            Assert.False(popup.getX2RewardButton!.gameObject.ActiveSelf);
        }
        if (doubled)
        {
            // Doubling 1 diamond pays 2 and the ad adds its own, so the balance is 3 while the
            // toast and the event say 2.
            rig.AdsReady();
            rig.Tap(popup.getX2RewardButton!);
            rig.WatchAd();
        }
        else if (popup.getItRewardButton!.gameObject.ActiveSelf) rig.Tap(popup.getItRewardButton);
        else
        {
            // A currency prize is taken plain through "No, thanks", which shows after 3 s.
            Assert.False(popup.noThanksButton!.gameObject.ActiveSelf);
            // SpinFree has already stepped one second with the button hidden; this wait carries on
            // past the delay.
            rig.World.StepSeconds(3.1);
            rig.Tap(popup.noThanksButton);
        }
        // The prize flies in before it is fully counted, so the balances are read only after this
        // wait.
        rig.World.StepSeconds(4);

        Assert.Equal((coins, diamonds), (rig.Data.Coin, rig.Data.Diamond));
        Assert.Equal([toast], toasts);
        var (name, value) = (tracked.Split(':')[0], tracked.Split(':')[1]);
        var sent = ShopRig.Events().Where(e => e.Name == name).Select(e => e.Pairs).ToList();
        // A skin sends two events, got and then used; a currency sends one with the prize amount,
        // without the ad's diamond.
        Assert.Equal(name == "skin_tracking" ? ["get_skin=7,type=spin,placement=spin", "use_skin=7"] : [$"value={value},placement=spin"], sent);
        Assert.False(popup.rewardPanel!.ActiveSelf);
    }

    [Fact]
    public void ARefusedAdSpinDoesNotTurnTheWheel()
    {
        using var rig = Wheel(0.1f, ads: false);
        rig.Data.TimeSpin = DateTime.Now.ToString("G", CultureInfo.InvariantCulture);
        var popup = rig.Push<SpinPopup>(SpinPopup.Path);
        // Puts the last spin at the present moment of the game clock, and CheckTimeSpin then works
        // out the buttons again, so only the ad spin is offered.
        rig.Data.TimeSpin = Engine.Core.Time.Now.ToString("G", CultureInfo.InvariantCulture);
        popup.CheckTimeSpin();
        Assert.True(popup.spinAdsButton!.gameObject.ActiveSelf);
        rig.Tap(popup.spinAdsButton);
        rig.World.StepSeconds(1);
        Assert.False(popup.wheel!.IsSpinning);
        // The panel that blocks clicks must not stay up after a refusal, or the popup could not be
        // used.
        Assert.False(popup.lockClickSpiningPanel!.ActiveSelf);
        Assert.Equal(0, rig.Data.Diamond);
    }

    // The last free spin at T (written in the invariant form) makes the next free at T + 8 h - 1 s:
    // each showing works it out again from the saved time, across a new year and under a German culture too.
    [Theory]
    [InlineData("2026-06-10 12:00:00", 8 * 3600 - 2, false, "en-US")]
    [InlineData("2026-06-10 12:00:00", 8 * 3600 - 1, true, "en-US")]
    [InlineData("2026-12-31 20:00:00", 8 * 3600 - 2, false, "de-DE")]
    [InlineData("2026-12-31 20:00:00", 8 * 3600 - 1, true, "de-DE")]
    public void TheFreeSpinIsReadyEightHoursLessASecondAfterTheLastOne(string taken, int elapsed, bool ready, string culture)
    {
        // The culture is shared by whatever runs next on this thread, so it is put back in the
        // finally block even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var rig = Wheel(0.1f);
            var at = DateTime.Parse(taken, CultureInfo.InvariantCulture);
            rig.Data.TimeSpin = at.ToString("G", CultureInfo.InvariantCulture);
            // The local time is the start plus the seconds already run, so those are subtracted to
            // land on the wanted moment. The extra millisecond keeps it just past the whole
            // second: 12:00:00 plus 28799 s is 19:59:59, ready, while 28798 s is not.
            rig.T.Clock.StartLocal = at.AddSeconds(elapsed + 0.001 - rig.World.Time.RealtimeSinceStartup);
            // Pushed directly because the rig's Push steps a whole second, which would carry the
            // not-ready case over the limit.
            var popup = (SpinPopup)Game.Foundation.UI.CanvasManager.Push(SpinPopup.Path)!;
            rig.World.StepFrames(1);
            Assert.Equal((ready, ready), (popup.isFreeSpin, popup.spinButton!.gameObject.ActiveSelf));
            Assert.Equal(!ready, popup.spinAdsButton!.gameObject.ActiveSelf);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TheCountdownRunsOnRealSecondsAndReopeningStartsItFromTheSavedTime()
    {
        using var rig = Wheel(0.1f);
        var popup = SpinFree(rig);
        popup.GetItRewardButtonClick();
        rig.World.StepSeconds(2);
        Assert.False(popup.isFreeSpin);
        string shown = popup.wheel!.notifText!.Value;
        // The full wait starts at 07:59:59 and some seconds have gone by, so the last digit is
        // left open.
        Assert.Matches(@"^07:59:5\d$", shown);

        popup.CloseButtonClick();
        rig.World.StepSeconds(1);
        // Moves the local time by two hours without stepping frames. The reopened popup can show
        // 05:59 only by reading the saved time again, not by resuming its old count.
        rig.T.Clock.StartLocal = rig.T.Clock.StartLocal.AddHours(2);
        popup = rig.Push<SpinPopup>(SpinPopup.Path);
        rig.World.StepSeconds(1.5);
        Assert.Matches(@"^05:59:\d\d$", popup.wheel!.notifText!.Value);
    }

    // Shown 5 s before the period ends, the countdown frees the spin 4 s later, at T + 8 h - 1 s.
    [Fact]
    public void TheCountdownFreesTheSpinOneSecondBeforeThePeriodEnds()
    {
        using var rig = Wheel(0.1f);
        var at = new DateTime(2026, 6, 10, 12, 0, 0);
        rig.Data.TimeSpin = at.ToString("G", CultureInfo.InvariantCulture);
        // Starts 28795 s after the last spin, and the spin is free at 28799 s. So 3.9 s of steps
        // fall just short of the 4 s left, and 0.2 s more pass them.
        rig.T.Clock.StartLocal = at.AddSeconds(8 * 3600 - 5 - rig.World.Time.RealtimeSinceStartup);
        var popup = (SpinPopup)Game.Foundation.UI.CanvasManager.Push(SpinPopup.Path)!;
        rig.World.StepSeconds(3.9);
        Assert.False(popup.isFreeSpin);
        rig.World.StepSeconds(0.2);
        Assert.True(popup.isFreeSpin);
        Assert.Equal("Ready", popup.wheel!.notifText!.Value);
    }

    [Fact]
    public void ASavedTimeThatDoesNotReadCountsAsReadyAndIsLogged()
    {
        using var rig = Wheel(0.1f);
        // Text that cannot be parsed gives no moment to count from, so the spin is free and the
        // player is not locked out.
        rig.Data.TimeSpin = "tomorrow-ish";
        var popup = rig.Push<SpinPopup>(SpinPopup.Path);
        Assert.True(popup.isFreeSpin);
        Assert.Contains(rig.T.LogSink.Messages, m => m.Contains("\"tomorrow-ish\" does not read as a time"));
    }

    [Fact]
    public void TheWheelHasOnlyThePiecesEveryListCovers()
    {
        // Only the value list is cut to three entries while the others keep four; the shortest
        // list decides, so the fourth piece is dropped from both the data and the wheel.
        using var rig = Wheel(0.1f, c => c.ListValueSpin = [50, 1, 0]);
        var popup = rig.Push<SpinPopup>(SpinPopup.Path);
        Assert.Equal(3, popup.itemSpinDataInfo.Count);
        Assert.Equal(3, popup.wheel!.listPieceController.Count);
        Assert.Contains(rig.T.LogSink.Messages, m => m.Contains("cover only 3"));
    }
}
