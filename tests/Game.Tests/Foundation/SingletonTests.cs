/*
 * Checks how each singleton base finds, makes, keeps or drops its instance, using one small nested
 * type per base. Every test opens its own TestWorld and disposes it at the end. Tests that need a
 * scene register a builder under "A" and load it, so the objects are made inside Load, and a
 * second Load of the same name plays a scene reload. Where a copy is expected to be dropped, the
 * world is stepped before the result is read.
 */
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Singletons;

namespace Game.Tests.Foundation;

public sealed class SingletonTests
{
    private sealed class Manager : SingletonComponent<Manager> { }
    /// <summary>
    /// Has no singleton rule of its own, so in the persistent root test the number of Markers left
    /// shows how many copies of the whole root survived.
    /// </summary>
    private sealed class Marker : Component { }
    private sealed class Screen : SingletonUI<Screen> { }
    private sealed class Canvas : SingletonAutoComponent<Canvas> { }
    private sealed class Dialog : SingletonResource<Dialog> { }
    private sealed class Store : Singleton<Store> { }

    /// <summary>
    /// Inactive objects count too, so a leftover manager on a switched-off object would still be
    /// found.
    /// </summary>
    private static List<Manager> LiveManagers() => EngineObject.FindObjectsOfType<Manager>(includeInactive: true);

    [Fact]
    public void DuplicateManagerLosesItsWholeObjectAndTheFirstKeepsAnswering()
    {
        using var t = new TestWorld();
        // Both are filled in by the scene builder, which runs during Load, so they stay null until
        // then.
        Manager? first = null;
        GameObject? second = null;
        t.World.Scenes.Register("A", _ =>
        {
            first = new GameObject("First").AddComponent<Manager>();
            second = new GameObject("Second");
            second.AddComponent<Marker>();
            // Order matters here: First already has its Manager when this one is added, and the
            // asserts expect the earlier one to win.
            second.AddComponent<Manager>();
        });
        t.World.Scenes.Load("A");
        t.World.Step();

        Assert.True(second!.IsDestroyed);
        Assert.Null(GameObject.Find("Second"));
        Assert.Same(first, Manager.Instance);
        Assert.Same(first, Manager.I);
    }

    [Fact]
    public void MissingManagerAnswersNullAndLogsOnEveryAccess()
    {
        using var t = new TestWorld();

        Assert.Null(Manager.Instance);
        Assert.Null(Manager.I);
        Assert.False(Manager.Exists);
        Assert.Equal(2, t.LogSink.Lines.Count(l => l is { Level: LogLevel.Error, Message: "Manageris Null" }));
    }

    [Fact]
    public void ExistsFollowsTheCreationStepAndTheObjectsDestruction()
    {
        using var t = new TestWorld();
        GameObject? holder = null;
        t.World.Scenes.Register("A", _ =>
        {
            holder = new GameObject("Holder");
            // Switched off before the component is added, which holds back the manager's creation
            // step until SetActive(true) below.
            holder.SetActive(false);
            holder.AddComponent<Manager>();
        });
        t.World.Scenes.Load("A");

        // In the scene but not yet created: Exists never searches.
        Assert.False(Manager.Exists);
        holder!.SetActive(true);
        Assert.True(Manager.Exists);

        // No Step follows, so Exists has to turn false as soon as Destroy returns, not at the end
        // of a frame.
        EngineObject.Destroy(holder);
        Assert.False(Manager.Exists);
    }

    [Fact]
    public void ReloadedSceneAnswersItsOwnNewManager()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("A", _ => new GameObject("M").AddComponent<Manager>());
        t.World.Scenes.Load("A");
        var old = Manager.Instance;

        t.World.Scenes.Load("A");

        // Read straight after Load with no Step between, so the old scene's manager must already
        // be gone when Load returns.
        Assert.False(old.IsAlive());
        Assert.True(Manager.Exists);
        Assert.NotSame(old, Manager.Instance);
        Assert.Single(LiveManagers());
    }

    [Fact]
    public void PersistentRootInAReloadedSceneDropsTheCopyWithItsManagers()
    {
        using var t = new TestWorld();
        t.World.Resources.RegisterTemplate("Managers", root =>
        {
            root.AddComponent<PersistentRoot>();
            root.AddComponent<Marker>();
        });
        // Each load instantiates a fresh clone, so the second load brings a rival root into a
        // world that still holds the first.
        t.World.Scenes.Register("A", _ => EngineObject.Instantiate(t.World.Resources.Load("Managers")!));
        t.World.Scenes.Load("A");
        // Taken before the reload, so the asserts can tell the surviving Marker from the one in
        // the new clone.
        var kept = EngineObject.FindFirstObjectOfType<Marker>();
        t.World.Step();

        t.World.Scenes.Load("A");
        t.World.Step();

        Assert.True(kept.IsAlive());
        Assert.Same(kept, Assert.Single(EngineObject.FindObjectsOfType<Marker>(includeInactive: true)));
        // Counts the roots by name as well, since a dropped copy must lose its whole object and
        // not just its Marker.
        Assert.Single(t.World.AllObjects(true), go => go.Name == "Managers(Clone)");
    }

    [Fact]
    public void SecondCopyOfAScreenStaysButTheFirstKeepsAnswering()
    {
        using var t = new TestWorld();
        var first = new GameObject("Screen1").AddComponent<Screen>();
        var second = new GameObject("Screen2").AddComponent<Screen>();
        t.World.Step();

        // Unlike a second Manager, a second Screen is not destroyed; it is just not the one that
        // answers.
        Assert.True(second.IsAlive());
        Assert.Same(first, Screen.instance);
        Assert.True(Screen.IsInstanceValid);
    }

    [Fact]
    public void AlwaysAnsweringBasesMakeOneStandInWhenTheSceneHasNone()
    {
        using var t = new TestWorld();
        Assert.False(Screen.IsInstanceValid);
        Assert.False(Canvas.IsInstanceValid);

        var screen = Screen.instance;
        var canvas = Canvas.I;

        Assert.Equal("[@Screen]", screen.gameObject.Name);
        Assert.Equal("[@Canvas]", canvas.gameObject.Name);
        Assert.Same(screen, Screen.I);
        Assert.Same(canvas, Canvas.instance);
        Assert.Single(t.World.AllObjects(true), go => go.Name.StartsWith("[@Screen", StringComparison.Ordinal));
    }

    [Fact]
    public void ResourceSingletonIsMadeFromItsTemplateKeptAcrossLoadsAndDropsLaterCopies()
    {
        using var t = new TestWorld();
        // The key is the type's full name. Dialog is nested, so that name joins the outer and
        // inner type with a plus sign: SingletonTests+Dialog after the namespace.
        t.World.Resources.RegisterTemplate(typeof(Dialog).FullName!, root => root.AddComponent<Dialog>());
        GameObject? other = null;
        t.World.Scenes.Register("A", _ =>
        {
            other = new GameObject("Other");
            other.AddComponent<Dialog>();
        });

        // Made before the scene loads, so it is the earlier Dialog and the one in Other is the
        // later copy.
        var made = Dialog.Instance;
        Assert.NotNull(made);
        t.World.Scenes.Load("A");
        t.World.Step();

        Assert.True(made.IsAlive());
        Assert.Same(made, Dialog.Instance);
        // Only the later copy's component goes; its object stays in the scene.
        Assert.True(other!.IsAlive());
        Assert.Null(other!.GetComponent<Dialog>());
    }

    [Fact]
    public void PlainSingletonIsOneInstancePerWorld()
    {
        // Declared outside the using block so the reference outlives the first world and can be
        // compared with the second world's instance.
        Store first;
        using (new TestWorld())
        {
            first = Store.I;
            Assert.Same(first, Store.I);
        }
        using var t = new TestWorld();
        Assert.NotSame(first, Store.I);
    }
}
