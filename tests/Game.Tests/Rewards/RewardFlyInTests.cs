/*
 * Pins down how a fly-in splits an amount over icons that pay as they land, when the landings and
 * the end callback come, and what happens with nothing to pay, several fly-ins at once or a layer
 * destroyed in mid-flight. Each test makes its own RewardRig, starts a fly-in through Pay and lets
 * the clock run. The rig notes landings, saves, posts and ends, which are compared with the player
 * record and, where saving matters, with the file read by Stored.
 */
using Engine.Objects;
using Engine.Core;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Save;
using Game.Tests.Save;
using Game.UI;
using static Game.Foundation.Data.ItemResourceType;
using static Game.UI.TypeEffect;

namespace Game.Tests.Rewards;

public sealed class RewardFlyInTests
{
    // Slack for the frame each real-time wait may add on a 1/60 s clock.
    private const double Slack = 0.12;

    // Times are real seconds from the call: the badge pops for 0.2 s, icons are launched 0.1 s apart,
    // curved icons land 1 s after their launch and burst icons 1.5 s after it, the badge shrinks
    // from 1 s after the last launch (0.2 s) and the end callback follows.
    [Theory]
    [InlineData(Coin, 25, 10, Type2, false, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 }, 2.4, 2.6)]
    [InlineData(Coin, 25, 10, Type2, true, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 }, 2.4, 2.6)]
    [InlineData(Diamond, 3, 10, Type1, false, new[] { 1, 1, 1 }, 1.7, 1.4)]
    [InlineData(Coin, 5, 0, Type2, false, new int[0], 1.4, 0.0)]
    public void EachLandingPaysItsShareAndSavesAndTheLastIconPaysTheRemainder(ItemResourceType kind, int value, int icons,
        TypeEffect flight, bool paused, int[] shares, double endAt, double lastLandingAt)
    {
        using var rig = new RewardRig();
        if (paused) Time.TimeScale = 0f;

        rig.Pay(kind, value, flight, icons);
        rig.Run(3.5);

        Func<(double, int Coin, int Diamond), int> currency = kind == Coin ? l => l.Coin : l => l.Diamond;
        // Ten icons for 25 pay 2 each and the last 2 + 5 = 7; a value of 3 sends only three icons
        // of 1. With no icons the 5 is not paid at all, yet the end callback still comes.
        Assert.Equal(shares, rig.Shares(currency));
        Assert.Equal(shares.Sum(), kind == Coin ? rig.Data.Coin : rig.Data.Diamond);
        Assert.Equal(shares.Sum(), kind == Coin ? Stored(rig).Coin : Stored(rig).Diamond);
        Assert.Equal((shares.Length, shares.Length), (rig.Saves.Saves, rig.UpdateDataPosts));
        Assert.Equal(Enumerable.Repeat(HapticType.MediumImpact, shares.Length), rig.Haptics);
        Assert.Single(rig.Ends);
        // The ends fit 0.2 + 0.1 per icon + 1 + 0.2 s: 2.4 for ten icons, 1.7 for three, 1.4 for
        // none. The tenth burst icon, launched at 1.1 s, lands at 2.6 s, after the end callback.
        Assert.InRange(rig.Ends[0], endAt - Slack, endAt + Slack);
        if (shares.Length > 0) Assert.InRange(rig.Landings[^1].At, lastLandingAt - Slack, lastLandingAt + Slack);
        // Everything went back to the pool.
        Assert.Empty(EngineObject.FindObjectsOfType<ItemShowUIController>());
        Assert.Empty(rig.FlyIn.Running);
    }

    [Fact]
    public void TheBurstFlightsEndCallbackComesWhileItsLastIconsAreStillInTheAir()
    {
        using var rig = new RewardRig();
        rig.Pay(Coin, 25, Type2);
        rig.Screen.World.StepUntil(() => rig.Ends.Count == 1, 600);

        // Seven landings of 2 make 14; the missing 11 (2 + 2 + 7) arrive within the next half
        // second. Code run by the end callback therefore reads a balance that is still short.
        Assert.Equal(7, rig.Landings.Count);
        Assert.Equal(14, rig.Data.Coin);
        rig.Run(0.5);
        Assert.Equal(25, rig.Data.Coin);
    }

    [Fact]
    public void BurstIconsFirstLeapAtLeastHalfAUnitOnEachAxisInTenthsOfTheScreenHeight()
    {
        using var rig = new RewardRig();
        var world = rig.Screen.World;
        // A tenth of the screen's 1080 pixels is 108, so the leap may be 54 to 216 pixels across
        // and 54 to 108 up or down, with 2 to spare.
        float unit = 1080f / 10f;
        rig.Pay(Coin, 25, Type2);
        world.StepUntil(() => EngineObject.FindFirstObjectOfType<ItemShowUIController>() is not null, 60);
        var icon = EngineObject.FindFirstObjectOfType<ItemShowUIController>()!.transform;
        var start = icon.Position;
        double launched = rig.Now;
        world.StepUntil(() => rig.Now >= launched + 0.5, 60);

        var leap = icon.Position - start;
        Assert.InRange(MathF.Abs(leap.X), 0.5f * unit - 2f, 2f * unit + 2f);
        Assert.InRange(MathF.Abs(leap.Y), 0.5f * unit - 2f, 1f * unit + 2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void NothingToPayShowsNothingAndNeverCallsBack(int value)
    {
        using var rig = new RewardRig();
        rig.Pay(Coin, value, Type1);
        rig.Run(3);

        // A caller that must go on after paying has to handle zero and negative amounts itself.
        Assert.Empty(rig.Ends);
        Assert.Equal((0, 0, 0), (rig.Data.Coin, rig.Saves.Saves, rig.UpdateDataPosts));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Engine.UI.Image>(), i => i.gameObject.Name == "ItemRewardUIShow");
    }

    [Fact]
    public void TwoFlyInsAtOnceEachPayInFullAndEndOnce()
    {
        using var rig = new RewardRig();
        rig.Data.Coin = 100;
        rig.Pay(Coin, 25, Type2);
        rig.Pay(Diamond, 3, Type1);
        rig.Pay(Coin, 12, Type1);
        rig.Run(3.5);

        // 100 + 25 + 12 = 137 coins, and 10 + 3 + 10 = 23 landings.
        Assert.Equal((137, 3), (rig.Data.Coin, rig.Data.Diamond));
        Assert.Equal(3, rig.Ends.Count);
        Assert.Equal(23, rig.Landings.Count);
    }

    [Fact]
    public void AKindOtherThanCoinsAndDiamondsFliesAndPaysNothing()
    {
        using var rig = new RewardRig();
        rig.Pay(Skin, 3, Type1);
        rig.Run(3);

        Assert.Equal(3, rig.Landings.Count);
        // The icons land and post their updates, but with no currency changed there is nothing to
        // save.
        Assert.Equal((0, 0, 0), (rig.Data.Coin, rig.Data.Diamond, rig.Saves.Saves));
        Assert.Equal(3, rig.UpdateDataPosts);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void LeavingTheScreenWhileIconsAreInTheAirPaysWhatTheyOweAtOnce()
    {
        using var rig = new RewardRig();
        rig.Pay(Coin, 25, Type2);
        // At 1.9 s the first burst icons are down, as landings start near 1.7 s, and the rest are
        // still flying.
        rig.Run(1.9);
        int landed = rig.Landings.Count;
        Assert.InRange(landed, 1, 9);

        EngineObject.Destroy(rig.FlyIn.gameObject);
        rig.Screen.World.Step();
        Assert.Equal(25, rig.Data.Coin);
        Assert.Equal(25, Stored(rig).Coin);
        rig.Run(2);

        Assert.Equal(25, rig.Data.Coin);
        // All that was still owed is paid with a single extra save, and the two further seconds
        // show that it is neither paid twice nor followed by the end callback.
        Assert.Equal(landed + 1, rig.Saves.Saves);
        Assert.Empty(rig.Ends);
    }

    /// <summary>
    /// Reads the record back from the rig's data folder, so a payment made only in memory would
    /// show up as a difference.
    /// </summary>
    private static GameDataSave Stored(RewardRig rig) =>
        SaveFiles.Record(Path.Combine(rig.Screen.DataDir, SaveGameManager.MANDATORY_SAVE_NAME));
}
