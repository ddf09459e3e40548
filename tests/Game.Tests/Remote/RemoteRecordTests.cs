/*
 * Checks that remote records survive serialization and that numbers taken from them cannot index
 * outside a table. The key list drives one write-and-read case per record type, the clamp cases
 * call RemoteClamp directly, and a later case reaches the same limits through GameRemote's
 * getters. Cases that expect log output create a TestWorld first, because its sink collects the
 * messages.
 */
using Engine.Logging;
using Engine.Storage;
using Game.Foundation.Remote;

namespace Game.Tests.Remote;

public sealed class RemoteRecordTests
{
    public static TheoryData<string> Keys => new(FirebaseRemote.Keys);

    [Theory]
    [MemberData(nameof(Keys))]
    public void DefaultRecordSurvivesAWriteAndARead(string key)
    {
        // A key must equal its record's type name in this namespace, otherwise the lookup gives
        // null and the case fails.
        var type = typeof(FirebaseRemote).Assembly.GetType("Game.Foundation.Remote." + key)!;
        object record = RemoteDefaults.Create(type);

        string json = JsonUtility.ToJson(record);

        // Writing, reading and writing again must give the same text, so a default lost in reading
        // shows up as a difference.
        Assert.Equal(json, JsonUtility.ToJson(JsonUtility.FromJson(json, type)));
    }

    [Fact]
    public void ArraysAbsentFromTheTextComeBackEmpty()
    {
        var skins = JsonUtility.FromJson<SkinConfig>("{\"DiamondUnlockSkin\":3}");

        Assert.Empty(skins.ListTotalSkin);
        Assert.Empty(skins.ListPirceRandom);
        Assert.Equal(3, skins.DiamondUnlockSkin);
    }

    /// <summary>
    /// With 4 entries, 2 passes unchanged, 4 becomes 3 and -1 becomes 0. An empty table gives -1,
    /// which is no usable index, so callers have to handle it.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, false)]
    [InlineData(4, 4, 3, true)]
    [InlineData(-1, 4, 0, true)]
    [InlineData(0, 0, -1, true)]
    public void IndexIsClampedIntoTheTableAndOutOfRangeIsLogged(int value, int count, int expected, bool logged)
    {
        using var t = new TestWorld();

        Assert.Equal(expected, RemoteClamp.Index(value, count, "GameRemote.AIIntelligence"));
        Assert.Equal(logged, t.LogSink.Contains("GameRemote.AIIntelligence"));
    }

    /// <summary>
    /// Owning more than the ladder has steps is normal: 7 owned on three steps costs 12 and logs
    /// nothing. A negative count or an empty ladder is logged.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 8, 12 }, 1, 8, false)]
    [InlineData(new[] { 5, 8, 12 }, 7, 12, false)]
    [InlineData(new[] { 5, 8, 12 }, -2, 5, true)]
    [InlineData(new int[0], 0, 9, true)]
    public void PriceLadderHoldsItsLastStepAndFallsBackWhenEmpty(int[] ladder, int owned, int expected, bool logged)
    {
        using var t = new TestWorld();

        Assert.Equal(expected, RemoteClamp.Ladder(ladder, owned, "SkinConfig.ListPirceRandom", fallback: 9));
        Assert.Equal(logged, t.LogSink.Contains("SkinConfig.ListPirceRandom"));
    }

    [Fact]
    public void RemoteCountsUsedAsIndexesAreClampedWithAWarning()
    {
        using var t = new TestWorld();
        var remote = new GameRemote { AIIntelligence = 9, CoinWinMode = [100, 200] };

        Assert.Equal(3, remote.GetAIIntelligenceIndex(4));
        Assert.Equal(200, remote.GetCoinWinMode(10));
        // An empty table yields 0 instead of throwing, and is logged as an error where a clamped
        // index is only a warning.
        Assert.Equal(0, new GameRemote().GetCoinWinMode(0));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "GameRemote.AIIntelligence is 9"));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "GameRemote.CoinWinMode is 10"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "GameRemote.CoinWinMode is empty"));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("a\r\nb\r", "a\nb")]
    public void CorrectStringDropsCarriageReturns(string? input, string? expected) =>
        Assert.Equal(expected, Game.Foundation.Collections.APIExtention.CorrectString(input));
}
