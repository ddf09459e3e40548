using System.Net;
using Engine.Core;
using Engine.Net;
using Game.NativeAds.Android;
using Game.Sdk.Analytics;
using Platform;
using Platform.JavaBridge;
using Platform.JavaBridge.Android;

namespace Game.Tests.Sdk;

public sealed class TestDeviceTests
{
    private const string SheetId = "1AbCdEfGhIjKlMnOpQrStUvWxYz0123456789abcdefg";
    private const string ApiKey = "AIzaSyA0123456789abcdefghijklmnopqrstuv";
    private const string Address = "https://sheets.test/v4/spreadsheets/" + SheetId + "/values/A1:A100?key=" + ApiKey;

    private sealed class Sheet(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public readonly List<string> Asked = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (Asked) Asked.Add(request.Method + " " + request.RequestUri!.AbsoluteUri + " " + request.Headers.Count());
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    private static void UseSheet(string endpoint = "https://sheets.test") =>
        World.Current.Resources.RegisterAsset(TestDeviceSheet.AssetName, () => new TestDeviceSheet { endpoint = endpoint, spreadsheetId = SheetId, apiKey = ApiKey });

    // The answer comes from a worker thread: frames wait a little real time for it.
    private static void StepUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until)
        {
            World.Current.Step();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the fetch never ended");
    }

    private static T Ended<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    [Theory]
    // advertising id ("" runs as the desktop), status, body, is a test device, the line logged
    [InlineData("b", HttpStatusCode.OK, """{"range":"A1:A100","values":[["a"],["b"],["c"]]}""", true, "TOLVEX SDK: is test device ")]
    [InlineData("b", HttpStatusCode.OK, """{"range":"A1:A100"}""", false, "TOLVEX SDK: is test device ")]
    [InlineData("b", HttpStatusCode.OK, """{"values":[["B"],[" b"]]}""", false, "TOLVEX SDK: is test device ")]
    [InlineData("", HttpStatusCode.OK, """{"values":[[""],["a"]]}""", false, "TOLVEX SDK: is test device ")]
    [InlineData("b", HttpStatusCode.InternalServerError, """{"values":[["b"]]}""", false, "Failed to fetch test devices: the service answered with status 500")]
    [InlineData("b", HttpStatusCode.OK, "<html>busy</html>", false, "Failed to fetch test devices: ")]
    public void TheRouterChecksTheListOnceWithOneGetAndMatchesTheExactId(string id, HttpStatusCode status, string body, bool testDevice, string line)
    {
        NativeAdBuildSettings.InstallStandIn();
        using var platform = PlatformSettings.Use(id.Length > 0 ? TargetPlatform.Android : TargetPlatform.Desktop);
        using var t = new TestWorld();
        if (id.Length > 0) AdvertisingIdFakes.Id = id;
        var sheet = new Sheet(status, body);
        HttpService.Handler = sheet;
        UseSheet();
        Game.Tests.Sdk.RecordingAdapter.UseSettings(new TvxAnalyticsSettings());
        var adapter = new RecordingAdapter();
        TrackingManager.AddAdapter(adapter);

        TrackingManager.LogEvent("ad_impression");
        StepUntil(() => t.LogSink.Contains("test device"));
        TrackingManager.LogEvent("ad_impression");

        Assert.Equal(["GET " + Address + " 0"], sheet.Asked);
        Assert.Equal(id, TrackingManager.GoogleAdvertisingId);
        Assert.Equal(testDevice, TrackingManager.IsTestDevice);
        Assert.Equal(["ad_impression", testDevice ? "ad_impression_test" : "ad_impression"], adapter.Heard);
        Assert.Contains(t.LogSink.Messages, m => m.StartsWith(line, StringComparison.Ordinal));
        Assert.DoesNotContain(t.LogSink.Messages, m => m.Contains(SheetId) || m.Contains(ApiKey) || m.Contains("sheets.test"));
    }

    [Fact]
    public void TheListIsEveryCellInOrderAndWithoutSettingsNoRequestIsSent()
    {
        using var t = new TestWorld();
        var sheet = new Sheet(HttpStatusCode.OK, """{"values":[["a","b"],[],["c"]]}""");
        HttpService.Handler = sheet;

        var unset = TvxUtils.GetTestDevices();
        Assert.True(unset.IsCompletedSuccessfully);
        Assert.Empty(Ended(unset));
        Assert.Empty(sheet.Asked);
        Assert.Equal("Failed to fetch test devices: the test-device spreadsheet is not set up", t.LogSink.Messages[^1]);

        UseSheet("file:///etc");
        var local = TvxUtils.GetTestDevices();
        StepUntil(() => local.IsCompleted);
        Assert.Empty(Ended(local));
        Assert.Equal("Failed to fetch test devices: only http and https addresses are allowed", t.LogSink.Messages[^1]);

        UseSheet();
        var listed = TvxUtils.GetTestDevices();
        StepUntil(() => listed.IsCompleted);
        Assert.Equal(["a", "b", "c"], Ended(listed));
    }

    [Fact]
    public void OnAndroidTheIdIsReadWithThreeJavaCallsAndStaysTheSameForTheDevice()
    {
        NativeAdBuildSettings.InstallStandIn();
        using var platform = PlatformSettings.Use(TargetPlatform.Android);
        using var t = new TestWorld();

        string id = TvxUtils.GetGoogleAdvertisingId();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.Equal(["GetStatic currentActivity", "CallStatic getAdvertisingIdInfo", "Call getId"], JavaBridge.Calls.Select(c => c.Kind + " " + c.Member));
        Assert.Equal(NativeAdBuildSettings.PlayerActivityClass, JavaBridge.Calls[0].ClassName);
        Assert.Equal(0, JavaBridge.LiveHandles);
        // The next launch on the same device reads the same id.
        using (World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir }))
            Assert.Equal(id, TvxUtils.GetGoogleAdvertisingId());
        using var desktop = PlatformSettings.Use(TargetPlatform.Desktop);
        Assert.Equal("", TvxUtils.GetGoogleAdvertisingId());
    }
}
