using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Content.Scenes;
using Game.Services.Ads;
using Platform.Firebase;

namespace Benchmarks;

/// <summary>
/// The splash scene's wait for its start interstitial, which asks the ad manager once a frame
/// whether an interstitial is ready: the real game up to that wait (the mediation manager over its
/// stand-in client, analytics written to analytics.jsonl, the log written to game.log), with a remote
/// record whose level gate keeps the interstitial from ever loading. One readiness check sends two
/// "ads" events and their log lines; a frame of the wait should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SplashPollBenchmark
{
    private string _dataDir = "";
    private FileLogSink? _log;
    private AdsManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "splash-poll-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, FirebaseStandIn.RemoteConfigFileName),
            """{ "ApiInfor": { "IsEnableDebug": true, "ShowInterSplash": 2, "LevelStartShowInter": 99, "MaxTimeWaitLoadAdsSceneStart": 10 } }""");
        var world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1 });
        _log = new FileLogSink(Path.Combine(_dataDir, "game.log"));
        Log.AddSink(_log, always: true);
        GameScenes.RegisterAll(world);
        world.Scenes.Load(GameScenes.FirstScene);
        var api = EngineObject.FindFirstObjectOfType<API>()!;
        world.StepUntil(() => API.adsConfigLoaded && api.adsManager is { adsInitializationCompleted: true }, 600);
        _manager = api.adsManager!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_log is not null)
        {
            Log.RemoveSink(_log);
            _log.Dispose();
        }
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    /// <summary>One readiness check of the wait, with its two "ads" reports.</summary>
    [Benchmark]
    public bool ReadyCheck() => _manager.IsInterAdReady(true);
}
