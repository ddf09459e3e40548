/*
 * Runs tables of Java callbacks against the Android clients and compares the raised event, its
 * thread and the logged line with each row. A row is posted to the Java callback thread, the test
 * waits until that thread is idle, and only then reads the recorder and the log, which are both
 * cleared before the next row. No frame is stepped, so an event that is heard was raised straight
 * from the callback; moving it to the main thread is not the clients' work. Two further tests call
 * the Java side directly to look at payloads and missing handlers.
 */
using System.Collections.Concurrent;
using Engine.Logging;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Platform.JavaBridge;
using Platform.JavaBridge.Android;

namespace Game.Tests.NativeAds;

/// <summary>Each Java callback of each Android client, called on the Java callback thread: the event it raises and the line it logs.</summary>
public sealed class ClientCallbackTests
{
    /// <summary>Every event of a client, heard with the payload and the thread.</summary>
    private sealed class Heard
    {
        /// <summary>
        /// Filled on the callback thread and read on the test thread, hence a concurrent queue.
        /// </summary>
        public ConcurrentQueue<(string Event, object? Payload, int Thread)> Events { get; } = new();

        /// <summary>
        /// Listens to all public events of the client, not just the expected one, so a callback
        /// that raises a wrong or an extra event is caught as well.
        /// </summary>
        public static Heard On(object client)
        {
            var heard = new Heard();
            foreach (var e in client.GetType().GetEvents())
            {
                string name = e.Name;
                void Add(object? payload) => heard.Events.Enqueue((name, payload, Environment.CurrentManagedThreadId));
                // AddEventHandler needs the event's exact delegate type, so each type in use has
                // its own arm. The last arm fits a plain Action only; an event of a new type makes
                // the subscription throw until it gets an arm here.
                Delegate handler = e.EventHandlerType switch
                {
                    var t when t == typeof(EventHandler<EventArgs>) => (EventHandler<EventArgs>)((_, a) => Add(a)),
                    var t when t == typeof(EventHandler<LoadAdErrorClientEventArgs>) => (EventHandler<LoadAdErrorClientEventArgs>)((_, a) => Add(a)),
                    var t when t == typeof(EventHandler<AdErrorClientEventArgs>) => (EventHandler<AdErrorClientEventArgs>)((_, a) => Add(a)),
                    var t when t == typeof(EventHandler<string>) => (EventHandler<string>)((_, a) => Add(a)),
                    var t when t == typeof(Action<AdValue>) => (Action<AdValue>)(v => Add(v)),
                    _ => (Action)(() => Add(null)),
                };
                e.AddEventHandler(client, handler);
            }
            return heard;
        }
    }

    private static readonly object[] NoArgs = [];

    // callback, arguments, event of the banner clients, line after the prefix (or none)
    private static readonly (string Callback, object[] Args, string? Event, string? Line)[] BannerTable =
    [
        ("onNativeAdLoaded", NoArgs, "OnAdLoaded", "Ad Loaded."),
        ("onNativeAdFailedToLoad", [new BundleFake()], "OnAdFailedToLoad", "Failed to load ad."),
        ("onAdClicked", NoArgs, "OnAdClicked", "Ad Clicked."),
        ("onAdImpression", NoArgs, "OnAdDidRecordImpression", "Ad Impression recorded."),
        ("onAdClosed", NoArgs, "OnAdDidDismissFullScreenContent", "Ad closed full-screen content."),
        ("onAdFailedToShow", NoArgs, "OnAdFailedToPresentFullScreenContent", "Ad failed to show."),
        ("onAdDismissed", NoArgs, "OnAdClosed", "onAdDismissed."),
        ("onViewUpdated", NoArgs, "OnViewUpdated", "onViewUpdated."),
        ("onAdOpened", NoArgs, "OnAdOpened", "onAdOpened."),
        ("onRefresh", ["unit-r"], "OnAdRefreshed", null),
        ("onRefreshFailed", [new BundleFake()], "OnAdRefreshFailed", null),
        ("onPaidEvent", [3, 1500L, "USD"], "OnPaidEvent", null),
        ("onAdDestroyed", NoArgs, null, null),
    ];

    /// <summary>
    /// Differs from the banner table in places that are easy to mix up: onAdOpened raises the
    /// full-screen present event, onAdDismissed only logs, onAdDestroyed does raise an event, and
    /// onRefresh does nothing that is seen here.
    /// </summary>
    private static readonly (string Callback, object[] Args, string? Event, string? Line)[] FullTable =
    [
        ("onNativeAdLoaded", NoArgs, "OnAdLoaded", "Ad Loaded."),
        ("onNativeAdFailedToLoad", [new BundleFake()], "OnAdFailedToLoad", "Failed to load ad."),
        ("onAdClicked", NoArgs, "OnAdClicked", "Ad Clicked."),
        ("onAdImpression", NoArgs, "OnAdDidRecordImpression", "Ad Impression recorded."),
        ("onAdOpened", NoArgs, "OnAdDidPresentFullScreenContent", "Ad opened full-screen content."),
        ("onAdClosed", NoArgs, "OnAdDidDismissFullScreenContent", "Ad closed full-screen content."),
        ("onAdFailedToShow", NoArgs, "OnAdFailedToPresentFullScreenContent", "Ad failed to show."),
        ("onAdDismissed", NoArgs, null, "onAdDismissed."),
        ("onAdDestroyed", NoArgs, "OnAdDestroyed", "Ad destroyed."),
        ("onViewUpdated", NoArgs, "OnViewUpdated", "View updated."),
        ("onPaidEvent", [3, 1500L, "USD"], "OnPaidEvent", null),
        ("onRefresh", ["unit-r"], null, null),
    ];

    /// <summary>
    /// Loading and failing to load each have two Java names that end in the same event. A null line
    /// here means that the log text is not checked, not that nothing is logged.
    /// </summary>
    private static readonly (string Callback, object[] Args, string? Event, string? Line)[] ImmersiveTable =
    [
        ("onNativeAdLoaded", NoArgs, "OnAdLoaded", null),
        ("onAdLoaded", NoArgs, "OnAdLoaded", null),
        ("onNativeAdFailedToLoad", [new BundleFake()], "OnAdFailedToLoad", null),
        ("onAdFailedToLoad", [new BundleFake()], "OnAdFailedToLoad", null),
        ("onAdFailedToShow", NoArgs, "OnAdFailedToShow", null),
        ("onAdShowedFullScreenContent", NoArgs, "OnAdDidPresentFullScreenContent", null),
        ("onAdDismissedFullScreenContent", NoArgs, "OnAdDidDismissFullScreenContent", null),
        ("onAdImpression", NoArgs, "OnAdDidRecordImpression", null),
        ("onAdClicked", NoArgs, "OnAdClicked", null),
        ("onPaidEvent", [3, 1500L, "USD"], "OnPaidEvent", null),
        ("onViewUpdated", NoArgs, "OnViewUpdated", null),
        ("onAdOpened", NoArgs, "OnAdOpened", null),
        ("onAdClosed", NoArgs, "OnAdClosed", null),
        ("onAdDestroyed", NoArgs, null, null),
    ];

    /// <summary>
    /// These names select the client and its table in the switch below. The switch's default arm is
    /// the immersive client, so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> Clients => new() { "banner", "two-unit", "full-screen", "immersive" };

    [Theory]
    [MemberData(nameof(Clients))]
    public void Each_callback_raises_its_event_on_the_callback_thread_and_logs_its_line(string kind)
    {
        using var rig = new AndroidRig();
        (JavaProxy client, string prefix, (string Callback, object[] Args, string? Event, string? Line)[] table) = kind switch
        {
            "banner" => ((JavaProxy)new NativeBannerClient(new NativeBanner.Options()), "NativeBannerClient: ", BannerTable),
            "two-unit" => (new NativeMultiIdBannerClient(new NativeMultiIdBanner.Options()), "Native Ads: ", BannerTable),
            "full-screen" => (new NativeFullClient(), "NativeFullClient: ", FullTable),
            _ => (new NativeImmersiveClient(new NativeImmersive.Options()), "", ImmersiveTable),
        };
        var heard = Heard.On(client);
        foreach (var (callback, args, expectedEvent, line) in table)
        {
            // Both recorders are emptied for each row, since one client and one log serve the
            // whole table.
            heard.Events.Clear();
            rig.T.LogSink.Clear();
            JavaCallbackThread.Post(() => client.JavaSide.Invoke(callback, args));
            // The callback only counts as finished once the thread is idle; reading earlier could
            // miss the event or the line.
            Assert.True(JavaCallbackThread.WaitIdle());

            var events = heard.Events.ToArray();
            if (expectedEvent is null) Assert.True(events.Length == 0, $"{kind} {callback} raised {string.Join(", ", events.Select(e => e.Event))}");
            else
            {
                // Exactly one event may come from a callback, so raising a second one fails the
                // row even when the expected one is there.
                var (name, _, thread) = Assert.Single(events);
                Assert.True(name == expectedEvent, $"{kind} {callback} raised {name}, not {expectedEvent}");
                Assert.Equal(JavaCallbackThread.ManagedThreadId, thread);
            }
            Assert.DoesNotContain(rig.T.LogSink.Lines, l => l.Level >= LogLevel.Warning);
            var lines = rig.T.LogSink.Messages;
            // With no line expected, other messages are allowed as long as none starts with the
            // client's prefix. The immersive client is exempt because its prefix is empty, and
            // every string starts with an empty one. With a line expected, it must be the only
            // message in the log.
            if (line is null) Assert.True(kind == "immersive" || !lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal)), $"{kind} {callback} logged {string.Join(" | ", lines)}");
            else Assert.Equal([prefix + line], lines);
        }
    }

    /// <summary>
    /// The precision number is carried over as it is: 7 has no named member, yet it arrives as the
    /// enum value 7 rather than being replaced or refused.
    /// </summary>
    [Theory]
    [InlineData(3, AdValue.PrecisionType.Precise)]
    [InlineData(1, AdValue.PrecisionType.Estimated)]
    [InlineData(7, (AdValue.PrecisionType)7)]
    public void A_paid_callback_becomes_one_value_with_its_precision_micro_units_and_currency(int precision, AdValue.PrecisionType expected)
    {
        using var rig = new AndroidRig();
        var client = new NativeBannerClient(new NativeBanner.Options());
        var values = new List<AdValue>();
        client.OnPaidEvent += values.Add;
        // Called on the test thread, so the value is there at once and a plain list is enough.
        client.JavaSide.Invoke("onPaidEvent", precision, 1500L, "USD");
        var value = Assert.Single(values);
        // The amount is passed on unscaled: 1500 goes in and 1500 comes out.
        Assert.Equal((expected, 1500L, "USD"), (value.Precision, value.Value, value.CurrencyCode));
    }

    [Fact]
    public void A_callback_with_no_handlers_still_logs_and_a_show_failure_carries_no_error()
    {
        using var rig = new AndroidRig();
        var client = new NativeFullClient();
        // Nothing is subscribed yet, so raising these two events must cope with having no
        // handlers. Only the click writes a line; the paid event leaves the log as it is.
        client.JavaSide.Invoke("onAdClicked");
        client.JavaSide.Invoke("onPaidEvent", 3, 1500L, "USD");
        Assert.Equal(["NativeFullClient: Ad Clicked."], rig.T.LogSink.Messages);

        AdErrorClientEventArgs? failed = null;
        client.OnAdFailedToPresentFullScreenContent += (_, e) => failed = e;
        client.JavaSide.Invoke("onAdFailedToShow");
        // The Java callback brings no error details, so the event arguments exist but hold a null
        // error client.
        Assert.Null(failed!.AdErrorClient);
        var error = new AdError(failed.AdErrorClient);
        // An AdError built on that null answers with zero and empty strings, so a handler can read
        // it without a null check.
        Assert.Equal((0, "", "", ""), (error.GetCode(), error.GetDomain(), error.GetMessage(), error.ToString()));
    }
}
