/*
 * Runs the Android clients' operations as tables of rows, each naming an action, the Java member
 * and signature it should reach, and the log line it should write. A test makes one client on a
 * fresh AndroidRig and hands its table to Check, which clears the recorded calls, runs the row and
 * compares calls and lines. All rows of a table share that one client and run in order, so a row
 * sees the state left by those before it, and the destroy row comes last. Checks on returned
 * values or on arguments sit inside a row's own action.
 */
using Engine.Logging;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform.JavaBridge;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

/// <summary>Each operation of each Android client: the one Java call it makes on its ad (member and argument kinds) and the line it logs.</summary>
public sealed class ClientOperationTests
{
    /// <summary>
    /// One row of a table. A null Member means that the action must make no call on the ad, and
    /// Signature is then not looked at; a null Line means that no matching log line may appear.
    /// </summary>
    private sealed record Op<TClient>(string Name, Action<TClient> Run, string? Member, string? Signature = "()", string? Line = null);

    /// <summary>
    /// Keeps the rows short. It always passes all five values on, so its own defaults apply to the
    /// rows and have to stay in step with those of the record.
    /// </summary>
    private static Op<T> V<T>(string name, Action<T> run, string? member, string? signature = "()", string? line = null) => new(name, run, member, signature, line);

    /// <summary>Keeps the lines the calling thread writes (the library's callbacks log on their own thread).</summary>
    private sealed class ThisThreadSink : ILogSink
    {
        /// <summary>
        /// Taken when the sink is constructed, so the sink must be made on the same thread that
        /// runs the operation.
        /// </summary>
        private readonly int _thread = Environment.CurrentManagedThreadId;

        public List<string> Messages { get; } = new();

        /// <summary>
        /// Drops lines from other threads, since a late callback line would otherwise be counted
        /// against whichever row happens to be running. The level is not kept, so the rows cannot
        /// tell an error from an information line.
        /// </summary>
        public void Write(LogLevel level, string message)
        {
            if (Environment.CurrentManagedThreadId == _thread) lock (Messages) Messages.Add(message);
        }
    }

    /// <summary>
    /// Runs the rows one after another on the same client and stops at the first that fails. The
    /// adClass argument selects the Java calls that count, and prefix selects the log lines that
    /// count; the row's name goes into the failure messages, since all rows share one test.
    /// </summary>
    private static void Check<T>(T client, string adClass, string prefix, params Op<T>[] ops)
    {
        foreach (var op in ops)
        {
            // Without this, calls from construction or from the previous row would break the check
            // for a single call.
            JavaBridge.ClearCalls();
            var sink = new ThisThreadSink();
            Log.AddSink(sink);
            try
            {
                op.Run(client);
            }
            finally
            {
                // Removed even when an assertion inside the action throws, so that the sink does
                // not stay attached to the log after a failed row.
                Log.RemoveSink(sink);
            }
            // Calls on other Java classes are left out, so a row may build helper objects, such as
            // a request, without failing.
            var calls = CallsOn(adClass);
            if (op.Member is null) Assert.True(calls.Count == 0, $"{op.Name} made a Java call: {string.Join(", ", calls)}");
            else
            {
                // Exactly one call is allowed; an extra query on the ad before the real call would
                // fail the row.
                var call = Assert.Single(calls);
                // Only the member and the argument kinds are compared here. A row that cares about
                // the values must check them in its action.
                Assert.True(call.Member == op.Member && call.Signature == op.Signature, $"{op.Name} called {call.Member}{call.Signature}, not {op.Member}{op.Signature}");
            }
            // The banner's height line starts with its own name and not with the client's prefix,
            // so it needs the second test. Lines with any other start are ignored.
            var lines = sink.Messages.Where(m => m.StartsWith(prefix, StringComparison.Ordinal) || m.StartsWith("GetBannerHeight", StringComparison.Ordinal)).ToList();
            // A row without a line demands silence, and a row with one demands exactly that text,
            // once.
            Assert.True(op.Line is null ? lines.Count == 0 : lines.SequenceEqual([op.Line]), $"{op.Name} logged [{string.Join(" | ", lines)}]");
        }
    }

    [Fact]
    public void Banner_client_operations()
    {
        using var rig = new AndroidRig();
        var client = new NativeBannerClient(new NativeBanner.Options());
        // Loaded and settled before the table starts, because the rows for availability, unit id,
        // response info and readiness expect an ad that has already arrived.
        client.LoadAd("standin-native-banner", new AdRequest());
        rig.Settle();
        const string p = "NativeBannerClient: ";
        // Row order matters here. IsShow is false because Hide came before it, and IsExpanded is
        // still true from Show(true), as hiding does not reset it. GetAdUnitID still answers with
        // the first unit although earlier rows asked for unit-b.
        Check(client, "NativeBannerAd", p,
            V<NativeBannerClient>("CreateNativeBanner", c => c.CreateNativeBanner(), null, null, p + "CreateNativeBanner called."),
            V<NativeBannerClient>("IsAdAvailable", c => Assert.True(c.IsAdAvailable("standin-native-banner")), "isAdAvailable", "(String)"),
            V<NativeBannerClient>("LoadAd", c => c.LoadAd("unit-b", new AdRequest()), "loadAd", "(String, Object)", p + "Loading ad with AdUnitId: unit-b"),
            V<NativeBannerClient>("Refresh", c => c.Refresh("unit-b", new AdRequest()), "refreshAd", "(String, Object)"),
            V<NativeBannerClient>("Show", c => c.Show(), "show", "()", p + "Showing native ad."),
            V<NativeBannerClient>("Show(true)", c => c.Show(true), "show", "(boolean)", p + "Showing native ad isExpanded: True."),
            V<NativeBannerClient>("Hide", c => c.Hide(), "hide", "()", p + "Hiding native ad."),
            V<NativeBannerClient>("GetAdUnitID", c => Assert.Equal("standin-native-banner", c.GetAdUnitID()), "getAdUnitId"),
            V<NativeBannerClient>("GetResponseInfoClient", c => Assert.NotEqual("", c.GetResponseInfoClient()!.GetResponseId()), "getResponseInfo", "()", p + "Returning ResponseInfoClient."),
            V<NativeBannerClient>("IsShow", c => Assert.False(c.IsShow()), "isShow"),
            V<NativeBannerClient>("IsExpanded", c => Assert.True(c.IsExpanded()), "getExpanded"),
            V<NativeBannerClient>("SetExpanded", c => c.SetExpanded(false), "setExpanded", "(boolean)"),
            V<NativeBannerClient>("SetCloseButtonEnabled", c => c.SetCloseButtonEnabled(true), "setCloseButtonVisible", "(boolean)"),
            // 150 reference units of a 1280 × 720 window.
            V<NativeBannerClient>("GetBannerHeight", c => Assert.Equal(100, c.GetBannerHeight()), "getHeight", "()", "GetBannerHeight: GetBannerHeight called. 100"),
            V<NativeBannerClient>("GetCloseButtonState", c => Assert.True(c.GetCloseButtonState()), "isCloseButtonVisible"),
            V<NativeBannerClient>("IsReady", c => Assert.True(c.IsReady()), "isReady"),
            V<NativeBannerClient>("UpdatePosition", c => c.UpdatePosition(NativeBanner.Position.Top), "updatePosition", "(String)"),
            V<NativeBannerClient>("DestroyNativeBanner", c => c.DestroyNativeBanner(), "destroy", "()", p + "Destroying native ad."));
        // The reference is kept: later calls reach the destroyed Java ad.
        Assert.False(client.IsReady());
    }

    [Fact]
    public void Two_unit_banner_client_operations()
    {
        using var rig = new AndroidRig();
        var client = new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options());
        // The logged name differs from the class name. Only lines with this prefix are compared,
        // so it must match what the client writes or the first row fails.
        const string p = "NativeBannerDoubleClient: ";
        // Nothing is loaded beforehand, so most answers are discarded and only the call is
        // checked. IsCloseButtonVisible can be asserted because the earlier SetCloseButtonVisible
        // row turned the button on.
        Check(client, "NativeMultiIdBanner", p,
            V<NativeMultiIdBannerClient>("CreateNativeBannerDouble", c => c.CreateNativeBannerDouble(), null, null, p + "CreateNativeBanner called."),
            V<NativeMultiIdBannerClient>("LoadAds", c =>
            {
                c.LoadAds("unit-1", "unit-2", new AdRequest());
                // Check compares only the signature, which is the same if the two strings are
                // swapped, so the order of the units is verified here. The record was cleared just
                // before this action, so Single finds this call; Take(2) leaves out the request
                // object.
                Assert.Equal(["unit-1", "unit-2"], CallsOn("NativeMultiIdBanner").Single().Args.Take(2).Select(a => a.Value));
            }, "loadAds", "(String, String, Object)"),
            V<NativeMultiIdBannerClient>("Refresh", c => c.Refresh(new AdRequest()), "refreshAds", "(Object)"),
            V<NativeMultiIdBannerClient>("Show", c => c.Show(), "show"),
            V<NativeMultiIdBannerClient>("Show(false)", c => c.Show(false), "show", "(boolean)"),
            V<NativeMultiIdBannerClient>("Hide", c => c.Hide(), "hide"),
            V<NativeMultiIdBannerClient>("IsVisible", c => _ = c.IsVisible(), "isVisible"),
            V<NativeMultiIdBannerClient>("SetExpand", c => c.SetExpand(true), "setExpand", "(boolean)"),
            V<NativeMultiIdBannerClient>("IsExpanded", c => _ = c.IsExpanded(), "isExpanded"),
            V<NativeMultiIdBannerClient>("SetCloseButtonVisible", c => c.SetCloseButtonVisible(true), "setCloseButtonVisible", "(boolean)"),
            V<NativeMultiIdBannerClient>("IsCloseButtonVisible", c => Assert.True(c.IsCloseButtonVisible()), "isCloseButtonVisible"),
            V<NativeMultiIdBannerClient>("UseFakeCollapseButton", c => c.UseFakeCollapseButton(true), "useFakeCollapseButton", "(boolean)"),
            V<NativeMultiIdBannerClient>("CanUseFakeCollapseButton", c => _ = c.CanUseFakeCollapseButton(), "canUseFakeCollapseButton"),
            V<NativeMultiIdBannerClient>("UseMultipleExpanded", c => c.UseMultipleExpanded(false), "useMultipleExpanded", "(boolean)"),
            V<NativeMultiIdBannerClient>("IsReady", c => _ = c.IsReady(), "isReady"),
            V<NativeMultiIdBannerClient>("UpdatePosition", c => c.UpdatePosition(NativeBanner.Position.Top), "updatePosition", "(String)"),
            V<NativeMultiIdBannerClient>("DestroyNativeBanner", c => c.DestroyNativeBanner(), "destroy"));
    }

    [Fact]
    public void Full_screen_client_operations()
    {
        using var rig = new AndroidRig();
        var client = new NativeFullClient();
        const string p = "NativeFullClient: ";
        // The client's method names do not all match the Java members: IsVisible, for example, is
        // answered by isShow. These loads are not settled, so the query rows throw their answers
        // away.
        Check(client, "NativeFullScreenAd", p,
            V<NativeFullClient>("CreateNativeFull", c => c.CreateNativeFull(), null, null, p + "CreateNativeFull called."),
            V<NativeFullClient>("IsAdAvailable", c => _ = c.IsAdAvailable(), "isAdAvailable"),
            V<NativeFullClient>("LoadAd", c => c.LoadAd("unit-f", new AdRequest()), "loadAd", "(String, Object)", p + "Loading ad with AdUnitId: unit-f"),
            V<NativeFullClient>("Show", c => c.Show(), "show", "()", p + "Showing native ad."),
            V<NativeFullClient>("ShowDelay", c =>
            {
                c.ShowDelay(1500);
                // The literal is a long, in line with the (long) signature below: the delay has to
                // cross the bridge as a 64-bit value.
                Assert.Equal((object?)1500L, CallsOn("NativeFullScreenAd").Single().Arg(0));
            }, "showDelay", "(long)", p + "Showing native ad with delay 1500."),
            V<NativeFullClient>("Hide", c => c.Hide(), "hide", "()", p + "Hiding native ad."),
            V<NativeFullClient>("IsVisible", c => _ = c.IsVisible(), "isShow"),
            V<NativeFullClient>("GetAdUnitID", c => _ = c.GetAdUnitID(), "getAdUnitId"),
            V<NativeFullClient>("GetResponseInfoClient", c => _ = c.GetResponseInfoClient(), "getResponseInfo", "()", p + "Returning ResponseInfoClient."),
            V<NativeFullClient>("StartCountdown", c => c.StartCountdown(), "startCountdown", "()", p + "startCountdown."),
            V<NativeFullClient>("DestroyNativeFull", c => c.DestroyNativeFull(), "destroy", "()", p + "Destroying native ad."));

        // A second load goes to the same Java ad again.
        JavaBridge.ClearCalls();
        // The table has already destroyed the ad, so these loads also show that the client goes on
        // using its reference afterwards.
        client.LoadAd("unit-f", new AdRequest());
        client.LoadAd("unit-f", new AdRequest());
        var loads = CallsOn("NativeFullScreenAd");
        // Constructors are recorded under the class as well, so exactly two calls means that
        // neither load made a new Java ad.
        Assert.Equal(2, loads.Count);
        Assert.Equal(loads[0].ObjectId, loads[1].ObjectId);
    }

    [Fact]
    public void Immersive_client_operations_and_its_own_unit()
    {
        using var rig = new AndroidRig();
        var client = new NativeImmersiveClient(new NativeImmersive.Options());
        // Before the first load the client has no unit to report and answers that nothing is
        // available.
        Assert.False(client.IsAdAvailable("any"));
        Assert.Null(client.GetAdUnitID());
        // The prefix is deliberately broad: no row expects a line, so any line starting with
        // "Native" from this thread fails its row. Availability and the unit id are answered
        // without a Java call. After one load, availability is true even for unit-z, which was not
        // loaded, and the refresh with unit-b leaves unit-a as the reported unit.
        Check(client, "NativeImmersiveAd", "Native",
            V<NativeImmersiveClient>("CreateNativeImmersive", c => c.CreateNativeImmersive(), null, null),
            V<NativeImmersiveClient>("LoadAd", c => c.LoadAd("unit-a", new AdRequest()), "loadAd", "(String, Object)"),
            V<NativeImmersiveClient>("IsAdAvailable of another unit", c => Assert.True(c.IsAdAvailable("unit-z")), null, null),
            V<NativeImmersiveClient>("Refresh", c => c.Refresh("unit-b", new AdRequest()), "refreshAd", "(String, Object)"),
            V<NativeImmersiveClient>("GetAdUnitID", c => Assert.Equal("unit-a", c.GetAdUnitID()), null, null),
            V<NativeImmersiveClient>("Show", c => c.Show("layout-1"), "show", "(String)"),
            V<NativeImmersiveClient>("Hide", c => c.Hide(), "hide"),
            V<NativeImmersiveClient>("IsShowing", c => _ = c.IsShowing(), "isShowing"),
            V<NativeImmersiveClient>("UpdatePosition(x, y)", c => c.UpdatePosition(10, 20), "updatePosition", "(int, int)"),
            V<NativeImmersiveClient>("UpdatePosition(x, y, w, h)", c => c.UpdatePosition(10, 20, 300, 200), "updatePosition", "(int, int, int, int)"),
            V<NativeImmersiveClient>("UpdatePositionAndShow", c => c.UpdatePositionAndShow("layout-2", 10, 20, 300, 200), "updatePositionAndShow", "(String, int, int, int, int)"),
            V<NativeImmersiveClient>("PauseRefresh", c => c.PauseRefresh(), "pauseRefresh"),
            V<NativeImmersiveClient>("ResumeRefresh", c => c.ResumeRefresh(), "resumeRefresh"),
            V<NativeImmersiveClient>("GetLayout", c => _ = c.GetLayout(), "getLayout"),
            V<NativeImmersiveClient>("DestroyNativeFloating", c => c.DestroyNativeFloating(), "destroy"));
        // Kept out of the table because the method throws, which would end Check at that row.
        Assert.Throws<NotImplementedException>(() => client.GetResponseInfoClient());
    }
}
