/*
 * Drives the ad objects through their public API and reads back which calls reached the client
 * underneath. The scripted tests build a TestWorld, install a scripted factory in it, get an ad
 * through a static Load and its callback, and then raise client events by hand. With the
 * main-thread flag on, an event raised on another thread waits until the world steps a frame, so
 * those tests check for silence, step, and check again. One test uses AndroidRig instead, where
 * the simulated library's callback thread and a held library call show how overlapping reloads
 * behave.
 */
using System.Linq.Expressions;
using System.Reflection;
using Engine.Logging;
using Game.NativeAds.Api;
using Platform.JavaBridge;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

/// <summary>The four ad objects: the show gate, their loads, their relays to the main thread, and the full-screen ad's lock and failures.</summary>
public sealed class AdObjectTests
{
    /// <summary>
    /// Turns a callback load into a return value. This works only when the callback runs before
    /// load returns: a later callback, or one with a null ad, ends in the exception. The relay test
    /// calls it with the main-thread flag already on, so a load answered on the main thread has to
    /// call back inline there.
    /// </summary>
    private static T Loaded<T>(Action<Action<T?, LoadAdError?>> load) where T : class
    {
        T? made = null;
        load((ad, _) => made = ad);
        return made ?? throw new InvalidOperationException("nothing loaded");
    }

    private static NativeBanner Banner() => Loaded<NativeBanner>(cb => NativeBanner.Load("u", new AdRequest(), new NativeBanner.Options(), cb));

    private static NativeMultiIdBanner Double(NativeMultiIdBanner.Options? options = null) =>
        Loaded<NativeMultiIdBanner>(cb => NativeMultiIdBanner.Load("a", "b", new AdRequest(), options ?? new NativeMultiIdBanner.Options(), cb));

    private static NativeFull Full() => Loaded<NativeFull>(cb => NativeFull.Load("f", new AdRequest(), cb));

    /// <summary>
    /// Both banner kinds run the same script through delegates, because they share no type here
    /// that the script could use. The two kinds must give the same sequence of client calls, apart
    /// from the name of the expand call.
    /// </summary>
    [Theory]
    [InlineData("one unit")]
    [InlineData("two units")]
    public void The_show_gate_lets_one_show_through_until_a_hide_and_destroy_closes_it_until_the_next_hide(string kind)
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        Action<bool> show;
        Action hide, destroy;
        Action<bool> expand;
        // A lambda, so the client is looked up when the calls are compared; Single then also fails
        // if the script made a second client.
        Func<ScriptedClient> client;
        if (kind == "one unit")
        {
            var b = Banner();
            (show, hide, destroy, expand, client) = (b.Show, b.Hide, b.Destroy, b.SetExpanded, () => f.Banners.Single());
        }
        else
        {
            var b = Double();
            (show, hide, destroy, expand, client) = (b.Show, b.Hide, b.Destroy, b.SetExpand, () => f.Doubles.Single());
        }
        // The recorded text follows the client's own method name, which differs between the two
        // kinds, and the bool prints as True.
        string expandCall = kind == "one unit" ? "SetExpanded(True)" : "SetExpand(True)";

        hide(); // never shown: the client hides, the gate stays open
        show(false);
        show(true); // shown already: does not reach the client
        expand(true);
        hide();
        show(true);
        destroy();
        show(false); // destroyed: the gate is closed
        hide();
        show(false); // a hide after the destroy opens it again

        // Ten operations go in and eight come out: the second show in a row and the show right
        // after the destroy are missing. The creation and load calls are filtered out because they
        // come from making the ad, not from the script.
        Assert.Equal(["Hide", "Show(False)", expandCall, "Hide", "Show(True)", "DestroyNativeBanner", "Hide", "Show(False)"],
            client().Calls.Where(c => c != "CreateNativeBanner" && c != "CreateNativeBannerDouble" && !c.StartsWith("Load", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The number is how many events the kind must deliver, each exactly once. An event added to a
    /// kind and raised by the scripted client's RaiseAll needs this number raised too.
    /// </summary>
    [Theory]
    [InlineData(typeof(NativeBanner), 11)]
    [InlineData(typeof(NativeMultiIdBanner), 11)]
    [InlineData(typeof(NativeFull), 6)]
    [InlineData(typeof(NativeImmersive), 6)]
    public void Every_client_event_raised_off_the_main_thread_reaches_its_handler_on_the_main_thread_at_the_next_frame(Type kind, int relays)
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        object ad;
        Action raiseAll;
        var value = new AdValue { Value = 1234, CurrencyCode = "EUR" };
        if (kind == typeof(NativeBanner)) { ad = Banner(); raiseAll = () => f.Banners[0].RaiseAll(value, "unit-r"); }
        else if (kind == typeof(NativeMultiIdBanner)) { ad = Double(); raiseAll = () => f.Doubles[0].RaiseAll(value, "unit-r"); }
        else if (kind == typeof(NativeFull)) { ad = Full(); raiseAll = () => f.Fulls[0].RaiseAll(value); }
        else { ad = Loaded<NativeImmersive>(cb => NativeImmersive.Load("i", new AdRequest(), new NativeImmersive.Options(), cb)); raiseAll = () => f.Immersives[0].RaiseAll(value); }

        var heard = new List<(string Event, object? Payload, int Thread)>();
        // Subscribing by reflection picks up a new public event without a change here. The thread
        // id is read inside the handler, so it tells where the handler ran, not where the client
        // raised the event.
        foreach (var e in kind.GetEvents(BindingFlags.Public | BindingFlags.Instance))
            e.AddEventHandler(ad, Recorder(e, (name, payload) => heard.Add((name, payload, Environment.CurrentManagedThreadId))));

        var worker = new Thread(() => raiseAll());
        worker.Start();
        // Joining first means that all events have been raised by now, so an empty list proves
        // they are waiting for a frame and not merely late.
        worker.Join();
        Assert.Empty(heard);
        t.World.Step();

        Assert.Equal(relays, heard.Count);
        // Equal totals and equal distinct names together mean that no event came twice: 11 heard
        // with 10 names would be one repeated and one lost.
        Assert.Equal(relays, heard.Select(h => h.Event).Distinct().Count());
        // The test thread is the one that steps the world, so its id stands for the main thread.
        Assert.All(heard, h => Assert.Equal(Environment.CurrentManagedThreadId, h.Thread));
        Assert.Same(value, heard.Single(h => h.Event == "OnAdPaid").Payload);
        // Only the two banner kinds have 11 relays, and only their RaiseAll takes the refreshed
        // unit id that is checked here.
        if (relays == 11)
        {
            Assert.Equal("unit-r", heard.Single(h => h.Event == "OnAdRefreshed").Payload);
            Assert.Equal("show failed", ((AdError)heard.Single(h => h.Event == "OnAdFullScreenContentFailed").Payload!).GetMessage());
        }
    }

    // A handler of any event type that reports the event's name and its one argument, if any.
    private static Delegate Recorder(EventInfo e, Action<string, object?> record)
    {
        var type = e.EventHandlerType!;
        // The parameters come from the delegate's own Invoke method: an Action gives none, an
        // Action with one type argument gives one.
        var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        // The conversion boxes a value-type argument; without it the expression tree would refuse
        // to pass such an argument as an object. An event without an argument reports null.
        Expression payload = parameters.Length == 0 ? Expression.Constant(null) : Expression.Convert(parameters[0], typeof(object));
        var body = Expression.Invoke(Expression.Constant(record), Expression.Constant(e.Name), payload);
        // Compiled to the event's exact delegate type, since AddEventHandler rejects any other.
        return Expression.Lambda(type, body, parameters).Compile();
    }

    [Fact]
    public void Every_OnAdLoaded_of_one_client_makes_a_new_object_on_the_raising_thread_and_a_failure_calls_back_with_the_error()
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        // With no fill the factory does not answer the load itself, so the three answers counted
        // below are exactly the three raised by hand.
        f.Fill = null;
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        var answers = new List<(NativeBanner? Ad, string? Error)>();
        NativeBanner.Load("u", new AdRequest(), new NativeBanner.Options(), (ad, error) => answers.Add((ad, error?.GetMessage())));
        var client = f.Banners.Single();
        Assert.Equal(["CreateNativeBanner", "LoadAd u"], client.Calls);

        // One client reports two loads and one failure, all off the main thread. The callback is
        // not used up by the first answer, and the answers keep the order in which they were
        // raised.
        var worker = new Thread(() =>
        {
            client.Loaded();
            client.Loaded();
            client.FailLoad("No fill");
        });
        worker.Start();
        worker.Join();
        Assert.Empty(answers);
        t.World.Step();

        Assert.Equal(3, answers.Count);
        Assert.NotNull(answers[0].Ad);
        Assert.NotSame(answers[0].Ad, answers[1].Ad);
        Assert.Equal((null, "No fill"), (answers[2].Ad, answers[2].Error));

        // Without a callback nobody could receive the ad, so the load stops at the error before a
        // client is created: the factory still holds just the one from above.
        NativeBanner.Load("u", new AdRequest(), new NativeBanner.Options(), null);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "adLoadCallback is null. No ad was loaded."));
        Assert.Single(f.Banners);
    }

    /// <summary>
    /// When the option is off the client gets no call about the button at all, rather than a call
    /// with False. When it is on, the call has to come first in the list, ahead of the creation.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "CreateNativeBannerDouble", "LoadAds a+b" })]
    [InlineData(true, new[] { "UseFakeCollapseButton(True)", "CreateNativeBannerDouble", "LoadAds a+b" })]
    public void A_two_unit_load_switches_the_fake_collapse_button_on_only_when_asked_and_before_the_banner_is_created(bool fake, string[] calls)
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        Double(new NativeMultiIdBanner.Options { UseFakeCollapseButton = fake });
        Assert.Equal(calls, f.Doubles.Single().Calls);
    }

    [Fact]
    public void A_two_unit_load_without_a_client_calls_back_once_with_an_error()
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        f.HasMultiIdClient = false;
        var answers = new List<(NativeMultiIdBanner? Ad, LoadAdError? Error)>();
        NativeMultiIdBanner.Load("a", "b", new AdRequest(), new NativeMultiIdBanner.Options(), (ad, error) => answers.Add((ad, error)));
        // Three frames leave room for a queued answer or a repeated one, so the single entry rules
        // out both silence and a second callback.
        t.World.StepFrames(3);
        var (banner, err) = Assert.Single(answers);
        Assert.Null(banner);
        Assert.Equal(NativeMultiIdBanner.NoClientMessage, err!.GetMessage());
    }

    [Fact]
    public void Operations_without_a_client_answer_nothing_and_a_refresh_says_so()
    {
        using var t = new TestWorld();
        // No factory is installed yet, so these calls can only be answered by the banner's own
        // handling of a null client. None of them may throw.
        var bare = new BareBanner();
        bare.Show();
        bare.Hide();
        bare.Refresh("u", new AdRequest());
        Assert.Equal((false, false, false, false, 0, (string?)null), (bare.CanShowAd(), bare.IsShow, bare.IsExpanded, bare.GetCloseButtonState(), bare.GetBannerHeight(), bare.GetAdUnitID()));
        Assert.Null(bare.GetResponseInfo());
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Client is null. No ad was loaded."));

        // Installed only now, because the availability question is static and makes its own
        // client.
        var f = ScriptedFactory.Install();
        Assert.False(NativeBanner.IsAdAvailable(""));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "adUnitId cannot be null or empty."));
        Assert.True(NativeBanner.IsAdAvailable("u") && NativeBanner.IsAdAvailable("u"));
        // The two valid questions account for both clients, so the empty id was turned away before
        // a client was made.
        Assert.Equal(2, f.Banners.Count); // a new client for every question
    }

    /// <summary>
    /// Exists to hand a null client to the base constructor, which gives a banner without going
    /// through Load.
    /// </summary>
    private sealed class BareBanner() : NativeBanner(null);

    [Fact]
    public void On_android_relays_carry_the_library_threads_callbacks_to_the_main_thread_and_a_reload_inside_the_clients_load_makes_another_skip()
    {
        using var rig = new AndroidRig();
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        NativeFull? ad = null;
        // Keeps the first ad only. The reloads below can call back again with new objects, and the
        // test must go on using the same one.
        NativeFull.Load("full-1", new AdRequest(), (a, _) => ad ??= a);
        rig.Settle();
        Assert.NotNull(ad);

        // Zero means not clicked, as managed thread ids start above zero.
        int clickedOn = 0;
        ad!.OnAdClicked += () => clickedOn = Environment.CurrentManagedThreadId;
        JavaCallbackThread.Post(() => Last<Platform.JavaBridge.NativeAdLibrary.SimNativeFullScreenAd>().Callback.Invoke("onAdClicked"));
        Assert.True(JavaCallbackThread.WaitIdle());
        Assert.Equal(0, clickedOn); // raised on the library's thread, waiting for the main thread's next frame
        rig.T.World.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, clickedOn);

        // Two reloads on the main thread both reach the library: the flag is clear when each returns.
        ad.Reload("full-2", new AdRequest());
        ad.Reload("full-3", new AdRequest());
        // Three calls: the first load and the two reloads.
        Assert.Equal(3, MembersOn("NativeFullScreenAd").Count(m => m == "loadAd"));

        // Stops the library inside loadAd, which keeps the second thread in the middle of its
        // reload. The hold must be in place before that thread starts.
        var held = JavaBridge.Hold(Lib("NativeFullScreenAd"), "loadAd");
        var second = new Thread(() => ad.Reload("full-held", new AdRequest()));
        second.Start();
        // Without this wait the main thread could reload first and the overlap would depend on
        // timing. The time limit turns a reload that never arrives into a failure instead of a
        // hang.
        Assert.True(held.WaitUntilEntered(TimeSpan.FromSeconds(10)));
        ad.Reload("full-skipped", new AdRequest());
        // While the other thread's load is under way the ad reports itself unavailable.
        Assert.False(ad.IsAdAvailable());
        held.Release();
        // The loading flag is cleared only when the held call returns, so the next reload must
        // wait for the join or it could be skipped as well.
        second.Join();
        ad.Reload("full-later", new AdRequest());

        Assert.True(rig.T.LogSink.Contains(LogLevel.Warning, NativeFull.AlreadyLoading));
        var units = CallsOn("NativeFullScreenAd").Where(c => c.Member == "loadAd").Select(c => c.Arg(0)).ToList();
        // Six loads were asked for and five arrived: full-skipped never reached the library and
        // was not queued for later, while full-later went through.
        Assert.Equal(["full-1", "full-2", "full-3", "full-held", "full-later"], units);
    }

    /// <summary>
    /// The first value names the client method that throws, the second the log text expected before
    /// the exception's message.
    /// </summary>
    [Theory]
    [InlineData("Show", "Error showing ad: ")]
    [InlineData("ShowDelay", "Error showing delayed ad: ")]
    [InlineData("StartCountdown", "Error starting countdown: ")]
    [InlineData("Hide", "Error hiding ad: ")]
    [InlineData("LoadAd", "Error reloading ad: ")]
    [InlineData("DestroyNativeFull", "Error destroying ad: ")]
    public void Whatever_the_full_screen_client_throws_is_logged_and_a_failed_destroy_still_drops_the_client(string operation, string text)
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        var ad = Full();
        var client = f.Fulls.Single();
        // Set after the ad has loaded, so that only the call under test throws.
        client.Throws.Add(operation);
        // Two client methods go by another name on the ad: LoadAd is reached through Reload and
        // DestroyNativeFull through Destroy.
        Action call = operation switch
        {
            "Show" => ad.Show,
            "ShowDelay" => () => ad.ShowDelay(300),
            "StartCountdown" => ad.StartCountdown,
            "Hide" => ad.Hide,
            "LoadAd" => () => ad.Reload("f", new AdRequest()),
            _ => ad.Destroy,
        };
        // An exception that escaped here would fail the test, so returning normally is part of
        // what is checked.
        call();
        // The scripted exception carries the method name as its message, so the Show row expects
        // "Error showing ad: Show".
        Assert.True(t.LogSink.Contains(LogLevel.Error, text + operation));
        if (operation == "LoadAd") Assert.True(ad.IsAdAvailable()); // the loading flag was cleared
        if (operation != "DestroyNativeFull") return;

        // Destroyed: nothing reaches the client any more.
        int calls = client.Calls.Count;
        ad.Show();
        ad.Reload("f", new AdRequest());
        Assert.Equal((false, false, (string?)null), (ad.CanShowAd(), ad.IsVisible(), ad.GetAdUnitID()));
        // The count was taken after the failed destroy, so equality shows that the show, the
        // reload and the three questions all stopped at the ad.
        Assert.Equal(calls, client.Calls.Count);
        Assert.True(t.LogSink.Contains(LogLevel.Error, NativeFull.NoClient));
    }

    [Fact]
    public void A_show_without_an_ad_does_nothing_and_a_reloaded_ad_is_a_new_object_that_shares_the_clients_events_with_the_old_one()
    {
        using var t = new TestWorld();
        var f = ScriptedFactory.Install();
        var made = new List<NativeFull>();
        // Gathers every ad the callback gets. The reload uses this same callback, which is how the
        // second object arrives.
        NativeFull.Load("f", new AdRequest(), (ad, _) => made.Add(ad!));
        var client = f.Fulls.Single();
        client.Available = false;
        made[0].Show();
        Assert.DoesNotContain("Show", client.Calls);

        // The client is still marked unavailable, and the reload goes through all the same:
        // availability holds back the show, not the load.
        made[0].Reload("f", new AdRequest());
        Assert.Equal(2, made.Count);
        int clicks = 0;
        made[0].OnAdClicked += () => clicks++;
        made[1].OnAdClicked += () => clicks++;
        // One raise on the one client counts two clicks, because the old object stays subscribed
        // after the reload. Game code that keeps handlers on both objects hears everything twice.
        client.RaiseAll(new AdValue());
        Assert.Equal(2, clicks);
    }
}
