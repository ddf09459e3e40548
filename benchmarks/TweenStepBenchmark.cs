/*
 * Measures a whole world step while many objects are being tweened. Setup gives each object an
 * endless move and an endless sequence, and the benchmark then only steps the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;

namespace Benchmarks;

/// <summary>A steady frame with many running tweens and sequences; the tween step should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenStepBenchmark
{
    private World _world = null!;
    private string _dataDir = "";

    /// <summary>
    /// Zero objects gives the cost of a bare world step, to be subtracted from the 500 case.
    /// </summary>
    [Params(0, 500)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "tween-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir });
        for (int i = 0; i < Objects; i++)
        {
            var t = new GameObject("thing " + i).transform;
            // Endless loops keep the tween count constant however many frames are measured.
            t.TweenMove(new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            // Even objects play their sequence back and forth and odd ones restart it, so both
            // loop types are measured.
            Tween.Sequence()
                .Append(t.TweenScale(2f, 0.3f))
                .AppendCallback(() => { })
                .Join(t.TweenRotate(90f, 0.2f))
                .Append(t.TweenPath(new[] { Vector3.One, Vector3.UnitY }, 0.5f, closed: true))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
        }
        _world.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Benchmark]
    public void Frame() => _world.Step();
}
