using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;

namespace Benchmarks;

/// <summary>
/// One frame of a scene of 1,000 objects whose components update, run waiting routines and
/// tweens. A steady-state frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private World _world = null!;

    private sealed class Mover : Component
    {
        private static readonly WaitForSeconds Pause = new(0.25f);
        private float _phase;

        protected override void Start() => StartCoroutine(Blink());

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            transform.LocalPosition = new Vector3(MathF.Sin(_phase), MathF.Cos(_phase), 0);
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                yield return Pause;
                _phase += 0.1f;
                yield return null;
            }
        }
    }

    /// <summary>Builds the scene and runs it until every start step and first wait is behind it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = Path.Combine(Path.GetTempPath(), "bench-frame"), Seed = 1 });
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("mover" + i);
            go.AddComponent<Mover>();
            FrameLoopExtras.AddTween(go, i);
        }
        _world.StepFrames(120);
    }

    /// <summary>One frame of the loop.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
