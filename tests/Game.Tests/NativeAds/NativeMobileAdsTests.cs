/*
 * Checks on which thread and at what moment ad callbacks run, which client factory a platform
 * gets, and how a load through a client reports its outcomes. Each test opens a TestWorld on its
 * own thread, which then counts as the main thread, and uses OnWorker to raise events from another
 * one. Stepping the world runs what a worker posted, so the asserts come in pairs: not yet before
 * Step, done after it. The switch RaiseAdEventsOnMainThread is static and off in a new world, so a
 * test sets it after opening its world.
 */
using Engine.Logging;
using Game.NativeAds.Android;
using Game.NativeAds.Api;
using Game.NativeAds.Editor;
using Platform;

namespace Game.Tests.NativeAds;

public sealed class NativeMobileAdsTests
{
    /// <summary>Runs an action on a real worker thread and waits for it.</summary>
    private static void OnWorker(Action action)
    {
        // Join makes the outcome certain: when OnWorker returns, the action has finished, so the
        // asserts race with nothing. Keep asserts out of the action, since an exception on a bare
        // thread ends the process instead of failing the test.
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    [Fact]
    public void RaiseAction_runs_now_unless_the_switch_is_on_and_the_caller_is_off_the_main_thread()
    {
        using var t = new TestWorld();
        int main = Environment.CurrentManagedThreadId;
        NativeMobileAds.RaiseAction(null);
        Assert.False(NativeMobileAds.RaiseAdEventsOnMainThread);

        // Switch off: at once, on the calling thread, also a worker.
        int ranOn = 0;
        OnWorker(() => NativeMobileAds.RaiseAction(() => ranOn = Environment.CurrentManagedThreadId));
        Assert.NotEqual(0, ranOn);
        Assert.NotEqual(main, ranOn);

        // Switch on, main thread: before RaiseAction returns.
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        bool ran = false;
        NativeMobileAds.RaiseAction(() => ran = true);
        Assert.True(ran);

        // Switch on, worker: returns first; runs at the next frame on the main thread, in posting order.
        var order = new List<(int Item, int Thread)>();
        OnWorker(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The posted lambdas run after the loop has ended; without a copy per turn they
                // would all read i as 3.
                int item = i;
                NativeMobileAds.RaiseAction(() => order.Add((item, Environment.CurrentManagedThreadId)));
            }
        });
        Assert.Empty(order);
        t.World.Step();
        Assert.Equal([0, 1, 2], order.Select(o => o.Item));
        Assert.All(order, o => Assert.Equal(main, o.Thread));
    }

    [Fact]
    public void A_new_world_resets_the_switch_and_captures_its_own_main_thread_again()
    {
        using (var first = new TestWorld())
        {
            // Left on when the first world closes, so the False below shows a real reset.
            NativeMobileAds.RaiseAdEventsOnMainThread = true;
        }
        using var second = new TestWorld();
        Assert.False(NativeMobileAds.RaiseAdEventsOnMainThread);
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        bool ran = false;
        OnWorker(() => NativeMobileAds.RaiseAction(() => ran = true));
        Assert.False(ran);
        // If posted actions still went to the first world, stepping this one would not run them.
        second.World.Step();
        Assert.True(ran);
    }

    [Theory]
    [InlineData(TargetPlatform.Android, typeof(AndroidClientFactory))]
    [InlineData(TargetPlatform.Desktop, typeof(EditorClientFactory))]
    [InlineData(TargetPlatform.Editor, typeof(EditorClientFactory))]
    public void The_factory_follows_the_platform_and_is_kept(TargetPlatform platform, Type expected)
    {
        // Chosen before the world opens; the usings close in reverse, so the world is gone before
        // the platform is put back.
        using var use = PlatformSettings.Use(platform);
        using var t = new TestWorld();
        var factory = NativeMobileAds.GetClientFactory();
        Assert.IsType(expected, factory);
        Assert.Same(factory, NativeMobileAds.GetClientFactory());
    }

    /// <summary>A client of the tests with the two load events.</summary>
    private sealed class FakeClient
    {
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
        public event Action? OnAdClicked;

        public int Loads { get; private set; }

        public void Load() => Loads++;

        public void Loaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

        public void Failed() => OnAdFailedToLoad?.Invoke(this, new LoadAdErrorClientEventArgs());

        public void Click() => OnAdClicked?.Invoke();
    }

    private sealed record FakeAd(FakeClient Client);

    private static void Load(FakeClient client, Action<FakeAd?, LoadAdError?>? callback) =>
        ClientLoad.Load(callback, () => client, c => new FakeAd(c), (c, h) => c.OnAdLoaded += h, (c, h) => c.OnAdFailedToLoad += h, c => c.Load());

    [Fact]
    public void Loading_through_a_client_calls_back_for_every_outcome_and_stays_subscribed()
    {
        using var t = new TestWorld();
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        var client = new FakeClient();
        var answers = new List<(FakeAd? Ad, LoadAdError? Error)>();
        Load(client, (ad, error) => answers.Add((ad, error)));
        Assert.Equal(1, client.Loads);

        // The first two answers come at once because they are raised on the main thread; the
        // worker's waits, giving two before Step and three after.
        client.Failed();
        client.Loaded();
        OnWorker(client.Loaded);
        Assert.Equal(2, answers.Count); // the worker's answer waits for the main thread
        t.World.Step();

        Assert.Null(answers[0].Ad);
        Assert.Equal("", answers[0].Error!.GetMessage()); // an error over no record answers empty text
        Assert.Same(client, answers[1].Ad!.Client);
        // Each loaded event wraps the client anew. NotSame compares references, as two FakeAd
        // records over one client are equal by value.
        Assert.NotSame(answers[1].Ad, answers[2].Ad);
        Assert.Null(answers[2].Error);

        var none = new FakeClient();
        Load(none, null);
        Assert.Equal(0, none.Loads);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "adLoadCallback is null. No ad was loaded."));
    }

    [Fact]
    public void A_relay_reads_the_handler_list_when_the_posted_action_runs()
    {
        using var t = new TestWorld();
        NativeMobileAds.RaiseAdEventsOnMainThread = true;
        var client = new FakeClient();
        Action? handlers = null;
        // The relay gets a function, not the delegate: delegates are immutable, so passing
        // handlers itself would fix the null it holds at the raise.
        client.OnAdClicked += () => AdEventRelay.Raise(() => handlers);
        OnWorker(client.Click);
        int heard = 0;
        handlers += () => heard++; // subscribed after the raise, before the frame
        t.World.Step();
        Assert.Equal(1, heard);
    }
}
