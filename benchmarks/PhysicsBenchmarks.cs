using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// A walled level 40 × 24 with 20 pillars, 6 trigger zones and 30 dynamic bodies that keep
/// steering around it: one physics step, and a batch of queries. Both allocate nothing once warmed
/// up; a body switched to continuous collision would make the solver allocate for its sweeps.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private World _world = null!;
    private PhysicsWorld2D _physics = null!;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _found = new();
    private readonly List<RaycastHit2D> _hits = new();
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = Path.Combine(Path.GetTempPath(), "bench-physics"), Seed = 1 });
        _physics = PhysicsWorld2D.Current;
        Wall(new Vector2(0, 12.5f), new Vector2(41, 1));
        Wall(new Vector2(0, -12.5f), new Vector2(41, 1));
        Wall(new Vector2(20.5f, 0), new Vector2(1, 24));
        Wall(new Vector2(-20.5f, 0), new Vector2(1, 24));
        for (int i = 0; i < 20; i++) Wall(new Vector2(-16 + (i % 5) * 8, -8 + (i / 5) * 5.5f), new Vector2(1.5f, 1.5f));
        for (int i = 0; i < 6; i++)
        {
            var zone = new GameObject("zone" + i).AddComponent<CircleCollider2D>();
            zone.transform.Position = new Vector3(-15 + i * 6, 0, 0);
            zone.Radius = 1.5f;
            zone.IsTrigger = true;
        }
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("body" + i);
            go.transform.Position = new Vector3(-18 + (i % 10) * 4, -10 + (i / 10) * 8, 0);
            go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.6f, 1f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
            _bodies.Add(rb);
        }
        for (int i = 0; i < 2000; i++) Step();
    }

    /// <summary>One physics step, the bodies steering first as characters do.</summary>
    [Benchmark]
    public void Step()
    {
        _time += 0.02f;
        for (int i = 0; i < _bodies.Count; i++)
        {
            float a = _time * 0.7f + i * 1.3f;
            _bodies[i].Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4f;
        }
        _physics.FixedStep(0.02f);
    }

    /// <summary>Ten circle overlaps, ten rays and two circle casts across the level.</summary>
    [Benchmark]
    public int Queries()
    {
        int n = 0;
        for (int i = 0; i < 10; i++)
        {
            var p = new Vector2(-18 + i * 4, -6 + i);
            n += _physics.OverlapCircle(p, 3f, _found);
            n += _physics.Raycast(p, new Vector2(MathF.Cos(i), MathF.Sin(i)), _hits, 30f);
        }
        n += _physics.CircleCast(new Vector2(-19, 0), 0.5f, Vector2.UnitX, _hits, 38f);
        n += _physics.CircleCast(new Vector2(0, -11), 0.5f, Vector2.UnitY, _hits, 22f);
        return n;
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("wall");
        go.transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
