/*
 * Measures what it costs to advance a crowd of skeleton animations by a sixtieth of a second.
 * Setup fills the list and plays 60 warm-up frames through the benchmark method itself. The
 * measured method then advances those same skeletons directly, without stepping the world.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Objects;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Match.Look;

namespace Benchmarks;

/// <summary>Advancing many dressed, running crewmates and monsters for one frame; a steady step should allocate nothing.</summary>
[MemoryDiagnoser]
public class SkeletonStepBenchmark
{
    private readonly List<SkeletonAnimation> _skeletons = new();
    private string _dataDir = "";

    [Params(100)]
    public int Characters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "skeleton-bench-" + Guid.NewGuid().ToString("N"));
        World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir });
        string[] clips = ["run", "dance_2", "run_carry_2", "idle"];
        for (int i = 0; i < Characters; i++)
        {
            var ske = new GameObject("crew " + i).AddComponent<SkeletonAnimation>();
            // Every fifth character is a boss, so 100 characters make 20 bosses and 80 crewmates.
            ske.skeletonDataAsset = RigLibrary.Get(i % 5 == 0 ? RigLibrary.Boss(Game.Foundation.Data.BossType.Blue) : RigLibrary.Crewmate);
            ske.Initialize(true);
            if (i % 5 != 0) MixSkinManager.ChangeSkinSkeleton(ske, ["Char/B" + i % 12, "Item/block"]);
            // Crewmates take their clip by i % 4, so number 6 plays "run_carry_2". The empty
            // handler gives every track an event subscriber.
            ske.AnimationState!.SetAnimation(0, i % 5 == 0 ? "run" : clips[i % clips.Length], true)!.Event += (_, _) => { };
            _skeletons.Add(ske);
        }
        for (int f = 0; f < 60; f++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < _skeletons.Count; i++) _skeletons[i].Advance(1f / 60f);
    }
}
