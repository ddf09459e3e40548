using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Game.Content.Screens;
using Game.Content.Sounds;
using Game.Content.UI;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Modes.Run;
using Game.UI;

namespace Benchmarks;

/// <summary>
/// The run display over its run manager, with the coin and diamond counters and the reward fly-in
/// layer, drawn to the headless backend. <see cref="SteadyFrame"/> is one frame with nothing flying
/// (the "TAP TO PLAY" pulse runs), which should allocate nothing; <see cref="WholeFlyIn"/> is a
/// standard burst fly-in of 25 coins from the call until its last icon has landed (ten saves of
/// the whole file included).
/// </summary>
[MemoryDiagnoser]
public class RewardFlyInBenchmark
{
    private World _world = null!;
    private AddItemEffectManager _flyIn = null!;
    private string _dataDir = "";

    /// <summary>Builds the screen and runs it until every start step is behind it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "fly-in-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions
        {
            Clock = new SteppedClock(1.0 / 60.0),
            DataDir = _dataDir,
            Seed = 1,
            Backend = new HeadlessBackend { ScreenSize = new Vector2(1920, 1080) },
        });
        ScreenTemplates.RegisterAll(_world.Resources);
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        managers.AddComponent<GameData>();
        AudioContent.AddAudioManager(managers);
        RewardFlyInContent.AddPools(managers.AddComponent<PoolingManager>());
        managers.SetActive(true);
        var canvas = ScreenCanvas.Create();
        new GameObject("RunMode").AddComponent<RunModeGameManager>();
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        _flyIn = RewardFlyInContent.AddLayer(canvas, coins, diamonds);
        _world.StepFrames(120);
        // One fly-in first, so the pool holds its copies before anything is measured.
        WholeFlyIn();
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame of the run display with nothing in the air.</summary>
    [Benchmark]
    public void SteadyFrame() => _world.Step();

    /// <summary>25 coins by the burst flight, stepped until the last icon has landed.</summary>
    [Benchmark]
    public void WholeFlyIn()
    {
        _flyIn.ShowItemsUI(ItemResourceType.Coin, 25, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, TypeEffect.Type2, null, null, true);
        _world.StepFrames(170);
    }
}
