/*
 * Follows a free coin or diamond offer from the button press to the balance, with a scripted
 * mediation network in place of real ads. Start builds the services, the counters, the fly-in and
 * one offer; Watch presses its button and raises the network's callbacks. The reward splits into
 * parts that arrive at different times: one diamond at once, the offer's amount through the fly-in
 * as the world steps, and an earning event for analytics.
 */
using Engine.Objects;
using Game.Content.UI;
using Game.Foundation.Pool;
using Game.Services.Purchases;
using Game.Tests.Services;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;
using static Game.Services.Purchases.BuyIAP;

namespace Game.Tests.Slots;

public sealed class RewardedOfferTests
{
    private const string Amounts = """{ "IAPConfig": { "coinAdsAmount": 100, "diamondAdsAmount": 5, "diamondAdsBlackFriday": 12 } }""";

    // The services with a scripted mediation network whose rewarded ad is ready, and a screen with the counters and the fly-in.
    private static (ServicesRig Rig, BuyIAP Button, Engine.UI.Text Label) Start(TestWorld t, ItemType kind, string remote = Amounts)
    {
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers(), remote);
        RewardFlyInContent.AddPools(new GameObject("Pool").AddComponent<PoolingManager>());
        var canvas = Engine.UI.UiBuilder.Canvas("Canvas");
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new(0f, 1f), new(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
        var go = new GameObject("Offer");
        // The object stays inactive until itemType, button and labels are assigned, so BuyIAP is
        // first enabled with its fields filled.
        go.SetActive(false);
        var button = go.AddComponent<Engine.UI.Button>();
        var label = Engine.UI.UiBuilder.Text(go.transform, "Amount", "");
        var buy = go.AddComponent<BuyIAP>();
        buy.itemType = kind;
        buy.button = button;
        // One text serves both labels, so a test can read the amount the same way for coin and
        // diamond offers.
        buy.txtAmountCoin = buy.txtAmountDiamon = label;
        go.SetActive(true);
        t.World.Step();
        rig.Mediation.RewardReady = true;
        return (rig, buy, label);
    }

    /// <summary>
    /// The reward callback comes before the close, as for an ad watched to its end. Without it the
    /// close alone stands for an ad that was left early.
    /// </summary>
    private static void Watch(ServicesRig rig, BuyIAP buy, bool toTheReward)
    {
        buy.button!.Press();
        if (toTheReward) rig.Mediation.RewardAdRewardedEvent("test");
        rig.Mediation.RewardAdCloseEvent("test");
    }

    /// <summary>
    /// Turns each earning into one line, such as "coin_earn 100 ads_shop", in the order recorded,
    /// so a comparison catches a wrong amount, place or number of reports.
    /// </summary>
    private static List<string> Earnings() =>
        FirebaseAnalyticsClient.Recorded.Where(r => r.Name is "coin_earn" or "diamond_earn")
            .Select(r => $"{r.Name} {r["value"]!.StringValue} {r["placement"]!.StringValue}").ToList();

    /// <summary>
    /// The gains include the one extra diamond: 100 coins come with 1 diamond, while a 5 diamond
    /// offer gives 6 and a 12 diamond offer gives 13.
    /// </summary>
    [Theory]
    [InlineData(ItemType.coinFree, LocationTracking.GetCoinAds, "+100", 100, 1, "coin_earn 100 ads_shop")]
    [InlineData(ItemType.diamonFree, LocationTracking.GetDiamondAds, "+5", 0, 6, "diamond_earn 5 ads_shop")]
    [InlineData(ItemType.diamondFreeBlackFriday, LocationTracking.GetDiamondAds, "+12", 0, 13, "diamond_earn 12 ads_shop")]
    public void AWatchedAdPaysItsKindsAmountThroughTheFlyInOneDiamondMoreAndReportsTheEarning(
        ItemType kind, LocationTracking placement, string label, int coinsGained, int diamondsGained, string earning)
    {
        using var t = new TestWorld();
        var (rig, buy, text) = Start(t, kind);
        Assert.Equal(label, text.Value);
        int coins = rig.Data.Coin, diamonds = rig.Data.Diamond;

        Watch(rig, buy, toTheReward: true);
        Assert.Equal(placement, rig.Mediation.mRewardPlaceID);
        // No frame has been stepped since the ad closed, so only the extra diamond is there yet.
        // The amount itself is credited during the 4 s stepped below.
        Assert.Equal(diamonds + 1, rig.Data.Diamond);
        Assert.Equal([earning], Earnings());
        t.World.StepSeconds(4);
        Assert.Equal((coins + coinsGained, diamonds + diamondsGained), (rig.Data.Coin, rig.Data.Diamond));
    }

    [Fact]
    public void ACoinOfferStartsItsFlyInBeforeItReportsTheEarningAndADiamondOfferAfter()
    {
        foreach (var (kind, fliesFirst) in new[] { (ItemType.coinFree, true), (ItemType.diamonFree, false) })
        {
            using var t = new TestWorld();
            var (rig, buy, _) = Start(t, kind);
            var flyIn = Game.UI.AddItemEffectManager.I!;
            // Starts at -1, which neither expected value matches, so an earning that is never
            // reported fails the test instead of passing as 0 running fly-ins.
            int flyingWhenReported = -1;
            rig.Tracking.Analytics.Add(new ProbeBackend(name =>
            {
                // Reads the number of running fly-ins at the very moment of the report: 1 means
                // the fly-in started first, 0 that the report came first.
                if (name is "coin_earn" or "diamond_earn") flyingWhenReported = flyIn.Running.Count;
            }));
            Watch(rig, buy, toTheReward: true);
            Assert.Equal(fliesFirst ? 1 : 0, flyingWhenReported);
        }
    }

    [Fact]
    public void AnAmountOfZeroFliesNothingButStillGivesTheDiamondAndTheReport()
    {
        using var t = new TestWorld();
        var (rig, buy, text) = Start(t, ItemType.coinFree, """{ "IAPConfig": { "coinAdsAmount": 0 } }""");
        int coins = rig.Data.Coin, diamonds = rig.Data.Diamond;
        Watch(rig, buy, toTheReward: true);
        t.World.StepSeconds(3);

        Assert.Equal("+0", text.Value);
        // A zero amount starts no fly-in, but the label, the extra diamond and the report do not
        // depend on it and still come.
        Assert.Empty(Game.UI.AddItemEffectManager.I!.Running);
        Assert.Equal((coins, diamonds + 1), (rig.Data.Coin, rig.Data.Diamond));
        Assert.Equal(["coin_earn 0 ads_shop"], Earnings());
    }

    [Fact]
    public void AnAdClosedBeforeItsRewardCreditsAndReportsNothing()
    {
        using var t = new TestWorld();
        var (rig, buy, _) = Start(t, ItemType.diamonFree);
        int coins = rig.Data.Coin, diamonds = rig.Data.Diamond;
        Watch(rig, buy, toTheReward: false);
        t.World.StepSeconds(3);

        // Even the extra diamond is withheld, so it hangs on the reward callback and not on the
        // close.
        Assert.Equal((coins, diamonds), (rig.Data.Coin, rig.Data.Diamond));
        Assert.Empty(Earnings());
    }

    /// <summary>
    /// Passes each event name to the callback synchronously, from both TrackEvent overloads, so the
    /// callback sees the game's state as it is during the report. Parameters are dropped.
    /// </summary>
    private sealed class ProbeBackend(Action<string> onEvent) : Game.Services.Analytics.IAnalytic
    {
        public bool InitSuccess { get; set; } = true;

        public void Init(string[] args) { }

        public void ApplicationOnPause(bool Paused) { }

        public void TrackEvent(string eventName) => onEvent(eventName);

        public void TrackEvent(string eventName, Dictionary<string, object> parameters) => onEvent(eventName);
    }
}
