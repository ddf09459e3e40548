using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Content.Services;
using Game.NativeAds;

namespace Benchmarks;

/// <summary>
/// One frame of a world that holds the native-ad manager and nothing else, on the desktop players'
/// clients: with no ads at all, or with its banner loaded as a hidden fake and its full-screen load
/// failed (what the facade leaves on the desktop). The manager's per-frame checks test their flags
/// first; the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class NativeAdsIdleBenchmark
{
    private World _world = null!;

    /// <summary>Whether the manager loaded its banner and tried its full-screen ad.</summary>
    [Params(false, true)]
    public bool Loaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = Path.Combine(Path.GetTempPath(), "bench-native-idle"), Seed = 1 });
        NativeAdsFakeLook.Register(_world.Resources);
        var manager = new GameObject("NativeAds").AddComponent<CompatAdsManager>();
        _world.Step();
        if (Loaded)
        {
            manager._nativeBannerAdIds = ["standin-native-banner"];
            manager._nativeFullscreenIds = ["standin-native-full"];
            manager.LoadNativeFullscreen();
            manager.LoadNativeBanner(false);
        }
        _world.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>One frame of the loop.</summary>
    [Benchmark]
    public void Frame() => _world.Step();
}
