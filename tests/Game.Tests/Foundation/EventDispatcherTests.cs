/*
 * Pins down the rules of EventDispatcher, a static table from event id to a list of callbacks,
 * which components use through RegisterListener, PostEvent and RemoveListener. A post runs the
 * callbacks in registration order, drops one that throws and copes with changes made to the list
 * meanwhile. An event whose last callback goes also loses its table entry, and several tests look
 * at the table directly to prove it. Because the table is static, each test opens its own
 * TestWorld first.
 */
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;

namespace Game.Tests.Foundation;

public sealed class EventDispatcherTests
{
    /// <summary>
    /// An empty component, needed because events are sent and registered through a component.
    /// </summary>
    private sealed class Probe : Component { }

    private static Probe NewProbe(string name = "Probe") => new GameObject(name).AddComponent<Probe>();

    /// <summary>
    /// Gives 0 for an event without an entry, so a missing list and an empty one look alike here.
    /// Tests that care about the difference ask ContainsKey instead.
    /// </summary>
    private static int ListenerCount(EventID id) =>
        EventDispatcher._listenersDict.TryGetValue(id, out var list) ? list.Count : 0;

    [Fact]
    public void PostCallsListenersInOrderWithSenderAndArguments()
    {
        using var t = new TestWorld();
        var sender = NewProbe();
        var calls = new List<string>();
        object[] args = [7];
        sender.RegisterListener(EventID.PlayerDead, (s, a) => calls.Add($"A {s.Name} {a![0]}"));
        sender.RegisterListener(EventID.PlayerDead, (s, a) => calls.Add($"B {s.Name} {a![0]}"));
        // An event posted without arguments hands its listeners null, not an empty array, so a
        // listener must check before indexing.
        sender.RegisterListener(EventID.Victory, (_, a) => calls.Add($"V {a is null}"));

        sender.PostEvent(EventID.PlayerDead, args);
        sender.PostEvent(EventID.Victory);

        Assert.Equal(["A Probe 7", "B Probe 7", "V True"], calls);
    }

    [Fact]
    public void CallbackRegisteredTwiceRunsTwiceAndOneRemovalTakesOnlyOne()
    {
        using var t = new TestWorld();
        var probe = NewProbe();
        int calls = 0;
        Action<Component, object[]?> callback = (_, _) => calls++;
        probe.RegisterListener(EventID.UpdateData, callback);
        probe.RegisterListener(EventID.UpdateData, callback);

        probe.PostEvent(EventID.UpdateData);
        probe.RemoveListener(EventID.UpdateData, callback);
        probe.PostEvent(EventID.UpdateData);

        // The first post runs the callback twice and the second once, since the removal took a
        // single registration: 2 + 1 = 3.
        Assert.Equal(3, calls);
        Assert.Equal(1, ListenerCount(EventID.UpdateData));
    }

    [Fact]
    public void RemovingFromAnEventWithoutListenersWarns()
    {
        using var t = new TestWorld();
        var probe = NewProbe();
        Action<Component, object[]?> callback = (_, _) => { };
        // A separate delegate with the same empty body. It is not the registered one, so removing
        // it must leave the list alone.
        Action<Component, object[]?> stranger = (_, _) => { };
        probe.RegisterListener(EventID.Victory, callback);

        probe.RemoveListener(EventID.Victory, stranger); // not registered: ignored silently
        probe.RemoveListener(EventID.Victory, callback);
        // Removing the last callback deletes the entry, which is why the same removal warns when
        // repeated below.
        Assert.False(EventDispatcher._listenersDict.ContainsKey(EventID.Victory));
        Assert.DoesNotContain(t.LogSink.Lines, l => l.Level == LogLevel.Warning);

        probe.RemoveListener(EventID.Victory, callback);
        // Removal by id alone warns in the same way when the event has no entry.
        probe.RemoveListener(EventID.Lose);

        Assert.Equal(
            ["RemoveListener, event : Victory, no listener found", "RemoveListener, event : Lose, no listener found"],
            t.LogSink.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndDroppedWhileTheOthersStillRun()
    {
        using var t = new TestWorld();
        var probe = NewProbe();
        var calls = new List<string>();
        probe.RegisterListener(EventID.Lose, (_, _) => calls.Add("before"));
        probe.RegisterListener(EventID.Lose, (_, _) =>
        {
            // Recorded before the throw, so the list of calls shows whether the callback ran. It
            // appears once over two posts, because the first failure removes it.
            calls.Add("thrower");
            throw new InvalidOperationException("boom");
        });
        probe.RegisterListener(EventID.Lose, (_, _) => calls.Add("after"));

        probe.PostEvent(EventID.Lose);
        probe.PostEvent(EventID.Lose);

        Assert.Equal(["before", "thrower", "after", "before", "after"], calls);
        Assert.Equal(LogLevel.Error, Assert.Single(t.LogSink.Lines, l => l.Message == "Error when PostEvent : Lose, message : boom").Level);
    }

    [Fact]
    public void OnlyListenerThrowingLeavesTheEventWithoutAList()
    {
        using var t = new TestWorld();
        var probe = NewProbe();
        // With no arguments the array is null, so indexing it throws inside the callback, and the
        // dispatcher treats that like any other failing listener.
        probe.RegisterListener(EventID.ShowToast, (_, a) => Assert.NotNull((string)a![0])); // no arguments: fails

        probe.PostEvent(EventID.ShowToast);

        Assert.False(EventDispatcher._listenersDict.ContainsKey(EventID.ShowToast));
    }

    [Fact]
    public void ListenersChangingTheListDuringAPostNeitherSkipNorRepeatAnyone()
    {
        using var t = new TestWorld();
        var probe = NewProbe();
        var calls = new List<string>();
        // Declared before they are assigned, because the callbacks refer to these variables from
        // inside their own bodies and read them only when they run.
        Action<Component, object[]?>? self = null, victim = null;
        self = (_, _) =>
        {
            calls.Add("self");
            probe.RemoveListener(EventID.Victory, self!);
        };
        Action<Component, object[]?> remover = (_, _) =>
        {
            calls.Add("remover");
            probe.RemoveListener(EventID.Victory, victim!);
            probe.RegisterListener(EventID.Victory, (_, _) => calls.Add("late"));
        };
        victim = (_, _) => calls.Add("victim");
        probe.RegisterListener(EventID.Victory, self);
        probe.RegisterListener(EventID.Victory, remover);
        probe.RegisterListener(EventID.Victory, victim);
        probe.RegisterListener(EventID.Victory, (_, _) => calls.Add("last"));

        probe.PostEvent(EventID.Victory);
        // A listener removed by another during the post is not called; one added waits for the next post.
        Assert.Equal(["self", "remover", "last"], calls);

        calls.Clear();
        probe.PostEvent(EventID.Victory);
        // The second post has lost self and victim. The remover runs again, its repeated removal
        // of victim is ignored because other listeners remain, and the further late callback it
        // adds waits for a third post, so late appears once.
        Assert.Equal(["remover", "last", "late"], calls);
    }

    [Fact]
    public void RemoveListenerByIdDropsEveryComponentsListeners()
    {
        using var t = new TestWorld();
        var a = NewProbe("A");
        var b = NewProbe("B");
        int calls = 0;
        a.RegisterListener(EventID.UpdateShopSkin, (_, _) => calls++);
        b.RegisterListener(EventID.UpdateShopSkin, (_, _) => calls++);
        // Adds 10 instead of 1, so a wrongly triggered UpdateSkin listener would stand out in the
        // total.
        b.RegisterListener(EventID.UpdateSkin, (_, _) => calls += 10);

        // Called on a, yet it also drops the listener that b registered: removal by id covers the
        // whole event, not the caller's share.
        a.RemoveListener(EventID.UpdateShopSkin);
        b.PostEvent(EventID.UpdateShopSkin);
        b.PostEvent(EventID.PauseGame); // nobody listens: nothing happens, nothing is written

        Assert.Equal(0, calls);
        Assert.Equal(1, ListenerCount(EventID.UpdateSkin));
        Assert.Empty(t.LogSink.Lines);
    }

    private sealed class Listening : Component
    {
        public int Calls;
        /// <summary>
        /// An instance method, so the delegate's target is the component itself. A lambda capturing
        /// a local variable would have a closure object as its target instead.
        /// </summary>
        public void OnEvent(Component sender, object[]? args) => Calls++;
    }

    [Fact]
    public void RemoveRedundanciesDropsListenersOfDestroyedComponents()
    {
        using var t = new TestWorld();
        var gone = new GameObject("Gone").AddComponent<Listening>();
        var alive = new GameObject("Alive").AddComponent<Listening>();
        EventDispatcher.RegisterListener(EventID.MoreTime, gone.OnEvent);
        EventDispatcher.RegisterListener(EventID.MoreTime, alive.OnEvent);
        EventDispatcher.RegisterListener(EventID.PetClick, gone.OnEvent);
        EngineObject.Destroy(gone.gameObject);
        // Stepping the world lets the destruction take effect before the cleanup looks for dead
        // listeners.
        t.World.Step();

        EventDispatcher.RemoveRedundancies();
        alive.PostEvent(EventID.MoreTime);

        Assert.Equal((0, 1), (gone.Calls, alive.Calls));
        // PetClick had the destroyed component as its sole listener, so its entry goes too, while
        // MoreTime keeps the living one.
        Assert.False(EventDispatcher._listenersDict.ContainsKey(EventID.PetClick));
    }

    [Fact]
    public void NewWorldStartsWithAnEmptyTable()
    {
        // The first world is disposed with its listener still registered. The callback must not
        // reach the second world, or tests would influence each other through the static table.
        using (var first = new TestWorld())
            NewProbe().RegisterListener(EventID.StartGame, (_, _) => { });

        using var t = new TestWorld();
        Assert.Empty(EventDispatcher._listenersDict);
    }
}
