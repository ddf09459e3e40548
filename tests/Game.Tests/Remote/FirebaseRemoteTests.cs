/*
 * Runs the remote configuration component on a stepped test clock and checks which records its
 * getters return once fetching has ended. Most cases put a JSON file in the test world's data
 * directory, add the component, step until the static completion flag rises, then compare live
 * records with newly created defaults. Others queue callbacks on the shared dependency check, or
 * listen to the defaults being offered. The TestWorld comes first in each case, since it owns the
 * data directory, the clock and the log sink that the checks read.
 */
using Engine.Logging;
using Engine.Objects;
using Engine.Storage;
using Game.Foundation.Remote;
using Platform.Firebase;

namespace Game.Tests.Remote;

public sealed class FirebaseRemoteTests
{
    /// <summary>
    /// The file has to exist before the component is added, because the fetch begins from there. A
    /// null config writes no file, which makes the fetch fail; the completion flag must still rise
    /// within 600 steps.
    /// </summary>
    private static FirebaseRemote StartRemote(TestWorld t, string? remoteConfig)
    {
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(t.DataDir, FirebaseStandIn.RemoteConfigFileName), remoteConfig);
        var remote = new GameObject("Remote").AddComponent<FirebaseRemote>();
        Assert.True(t.World.StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        return remote;
    }

    /// <summary>
    /// Compares the written JSON, so two separate instances match when their serialized members do.
    /// </summary>
    private static void AssertIsDefault<T>(T live) where T : class, new() =>
        Assert.Equal(JsonUtility.ToJson(RemoteDefaults.Create<T>()), JsonUtility.ToJson(live));

    [Fact]
    public void WithoutAFileTheFetchFailsTheDefaultsStayAndTheFlagIsSet()
    {
        using var t = new TestWorld();
        var remote = new GameObject("Remote").AddComponent<FirebaseRemote>();
        // Three frames are too few for the fetch to end, which shows that the flag is not raised
        // as soon as the component starts.
        t.World.StepFrames(3);
        Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.True(t.World.StepUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted, 600));

        // Initialisation succeeds although the fetch fails, so the completion flag means that the
        // attempt has ended, not that remote values arrived.
        Assert.True(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.True(t.LogSink.Contains("Fetch failed for unknown reason"));
        AssertIsDefault(remote.GetApiInfor());
        AssertIsDefault(remote.GetGameRemote());
        AssertIsDefault(remote.GetNativeBannerConfig());
    }

    [Fact]
    public void AValidKeyGoesLiveWhileAMalformedOneKeepsItsDefault()
    {
        using var t = new TestWorld();
        // GameRemote is a nested object, while SkinConfig is a string holding cut-off JSON. The
        // outer file stays valid, so the parse error is confined to that one key.
        var remote = StartRemote(t, """
            {
              "GameRemote": { "AIIntelligence": 3, "CoinWinMode": [7, 8] },
              "SkinConfig": "{\"ListTotalSkin\": [1, 2"
            }
            """);

        var game = remote.GetGameRemote();
        Assert.Equal(3, game.AIIntelligence);
        Assert.Equal([7, 8], game.CoinWinMode);
        // A parsed record is fresh: what the text leaves out is zero or empty, not the default.
        Assert.Equal(0, game.CoinGetInReward);
        AssertIsDefault(remote.GetSkinConfig());
        Assert.True(t.LogSink.Contains(LogLevel.Error, "FirebaseRemote - key SkinConfig does not parse"));
    }

    [Fact]
    public void ARemoteFloatThatIsNotAFiniteNumberKeepsItsDefaultWithAWarningWhileTheGamesOwnRecordsStillReadTheirs()
    {
        using var t = new TestWorld();
        var remote = StartRemote(t, """
            { "ApiInfor": { "InterstitialInterval": "NaN", "AppOpenInterval": "-Infinity", "AdmobInterstitialInterval": 12.5 },
              "SpinConfig": { "ListPercentageSpin": [0.5, "Infinity"] } }
            """);

        var info = remote.GetApiInfor();
        // The two refused members stay at 0 while 12.5 from the same object is read: a bad member
        // does not discard its record.
        Assert.Equal((0f, 0f, 12.5f), (info.InterstitialInterval, info.AppOpenInterval, info.AdmobInterstitialInterval));
        // The refused element becomes 0 and keeps its place, so the array still has two entries.
        Assert.Equal([0.5f, 0f], remote.GetSpinConfig().ListPercentageSpin);
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "JSON member \"InterstitialInterval\" holds a string where Single was expected"));
        // Read directly through JsonUtility, the same text gives NaN, so the refusal belongs to
        // the remote path and not to the record type.
        Assert.True(float.IsNaN(JsonUtility.FromJson<ApiInfor>("""{ "InterstitialInterval": "NaN" }""").InterstitialInterval));
    }

    /// <summary>
    /// Each member is pasted unquoted into the outer JSON, so the first case is a string holding {}
    /// and the second a real object. The last decodes to a record followed by a line break, which
    /// must not stop the parse.
    /// </summary>
    [Theory]
    [InlineData("\"{}\"", false)]
    [InlineData("{}", false)]
    [InlineData("\"\"", true)]
    [InlineData("\"{\\\"ListNamePlayer\\\":\\\"A;B\\\"}\\r\\n\"", false)]
    public void KeyTextsParseAsFreshRecordsAndEmptyTextKeepsTheRecord(string member, bool keepsDefault)
    {
        using var t = new TestWorld();
        var remote = StartRemote(t, "{\"DataConfig\":" + member + "}");

        string names = remote.GetDataConfig().ListNamePlayer;
        if (keepsDefault) AssertIsDefault(remote.GetDataConfig());
        else Assert.Equal(member.Contains("A;B") ? "A;B" : "", names);
    }

    [Fact]
    public void FailedDependencyCheckStillRunsEveryWaitingCallbackAndSetsTheFlag()
    {
        using var t = new TestWorld();
        // Set before the first CheckAndTryInit, so the queued callbacks and the component all meet
        // the failed answer.
        FirebaseStandIn.CheckAnswer = DependencyStatus.UnavailableMissing;
        var order = new List<int>();
        FirebaseInstance.CheckAndTryInit(() => order.Add(1));
        FirebaseInstance.CheckAndTryInit(() => order.Add(2));

        // The file holds a valid 3, so finding the default afterwards proves that a failed check
        // keeps remote values from being applied.
        var remote = StartRemote(t, "{\"GameRemote\":{\"AIIntelligence\":3}}");

        Assert.Equal([1, 2], order);
        Assert.False(FirebaseInstance.HasInstance);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableMissing"));
        AssertIsDefault(remote.GetGameRemote());
    }

    [Fact]
    public void CallersWaitingForTheCheckRunOnceInOrder()
    {
        using var t = new TestWorld();
        var order = new List<int>();
        FirebaseInstance.CheckAndTryInit(() => order.Add(1));
        FirebaseInstance.CheckAndTryInit(() => order.Add(2));
        Assert.Empty(order);

        t.World.StepSeconds(1);
        // The check is over by now, so this callback runs within the call; no frame is stepped
        // before the order is compared.
        FirebaseInstance.CheckAndTryInit(() => order.Add(3));

        Assert.Equal([1, 2, 3], order);
        Assert.True(FirebaseInstance.HasInstance);
        Assert.Equal(1, t.LogSink.Messages.Count(m => m == "Firebase Available!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeyTextsAreLoggedOnlyWhileDebuggingIsOn(bool debug)
    {
        using var t = new TestWorld();
        // The debug switch travels in the same file as the text it governs, so it must take effect
        // before unit-42 would be logged.
        StartRemote(t, "{\"ApiInfor\":{\"IsEnableDebug\":" + (debug ? "true" : "false") + "},\"NativeBannerConfig\":{\"ListIdNativeBanner\":[\"unit-42\"]}}");

        Assert.Equal(debug, t.LogSink.Contains("unit-42"));
        Assert.Equal(debug ? 21 : 0, t.LogSink.Messages.Count(m => m.StartsWith("Tag Tolvex log  FirebaseRemote - key ", StringComparison.Ordinal)));
    }

    [Fact]
    public void DefaultsAreOfferedToSubscribersBeforeTheyAreRegistered()
    {
        using var t = new TestWorld();
        Dictionary<string, object>? seen = null;
        // Subscribed before the component starts, or the offer would be missed. The copy keeps
        // later changes to the offered dictionary out of the comparison.
        FirebaseRemote.OnSetDefault += d => seen = new Dictionary<string, object>(d);

        StartRemote(t, null);

        Assert.Equal(FirebaseRemote.Keys, seen!.Keys);
        Assert.Equal(JsonUtility.ToJson(RemoteDefaults.Create<PetConfig>()), seen["PetConfig"]);
    }
}
