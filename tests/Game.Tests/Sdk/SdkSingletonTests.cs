using Engine.Core;
using Engine.Objects;
using Game.Sdk.Analytics;
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

public sealed class SdkSingletonTests
{
    private sealed class Probe : CustomSingleton<Probe>
    {
        public int Inits;

        protected override void Init() => Inits++;
    }

    private sealed class Plain
    {
    }

    [Fact]
    public void ASecondComponentDestroysItsOwnObjectAndTheFirstIsKeptAcrossSceneLoads()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("A", _ => { });
        t.World.Scenes.Load("A");
        var first = new GameObject("First").AddComponent<SessionTracker>();
        var second = new GameObject("Second").AddComponent<SessionTracker>();
        t.World.Step();

        Assert.True(second.gameObject.IsDestroyed);
        Assert.Same(first, SessionTracker.Instance);
        t.World.Scenes.Load("A");
        t.World.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SessionTracker.I);
    }

    [Fact]
    public void WithNoneAnywhereAnObjectNamedAfterTheTypeIsMadeOnceAndADestroyedOneCountsAsAbsent()
    {
        using var t = new TestWorld();
        Assert.False(SessionTracker.IsInstanceValid);
        Assert.Null(EngineObject.FindFirstObjectOfType<SessionTracker>());

        var made = SessionTracker.Instance;
        Assert.Equal("SessionTracker", made.gameObject.Name);
        Assert.Same(made, SessionTracker.Instance);
        Assert.True(SessionTracker.IsInstanceValid);

        EngineObject.Destroy(made.gameObject);
        Assert.False(SessionTracker.IsInstanceValid);
        Assert.NotSame(made, SessionTracker.Instance);
    }

    [Fact]
    public void ACustomSingletonSetsUpAtEveryFindOrMakeAndAPlainOneIsMadeOnce()
    {
        using var t = new TestWorld();
        var placed = new GameObject("Placed").AddComponent<Probe>();
        Assert.Same(placed, Probe.Instance);
        Assert.Same(placed, Probe.Instance);
        Assert.Equal(1, placed.Inits);

        EngineObject.DestroyImmediate(placed.gameObject);
        var made = Probe.Instance;
        Assert.Equal("Probe", made.gameObject.Name);
        Assert.Equal(1, made.Inits);

        Assert.Same(SdkSingleton<Plain>.Instance, SdkSingleton<Plain>.Instance);
    }
}
