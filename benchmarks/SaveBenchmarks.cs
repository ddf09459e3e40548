using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Save;

namespace Benchmarks;

/// <summary>One full save of the player's record: serialise, combine with the device key, rotate the backup, write.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _dataDir = "";
    private GameData _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
        Log.Console = false;
        World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = _dataDir, Seed = 1 });
        _data = new GameObject("GameData").AddComponent<GameData>();
        // A record of a player some days in: a few statistics, pets and skins.
        for (int i = 0; i < 6; i++) _data.GetNightGamePlayData((ModeGameType)i).CountWinNights = i;
        for (int i = 0; i < 8; i++) _data.UnlockSkin(i);
        _data.SetPetAdsProgressData(new SkinAdsProgress(1, 2));
        _data.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    /// <summary>What every setter of the player data owner costs.</summary>
    [Benchmark(Baseline = true)]
    public void FullSave() => _data.Coin++;

    /// <summary>The in-memory part of a save alone: the record's JSON, the container's JSON and the combining.</summary>
    [Benchmark]
    public byte[] SerialiseAndCombine()
    {
        var container = new LoadGameDictionary();
        container[GameData.SaveKey] = Engine.Storage.JsonUtility.ToJson(_data.Data);
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(container.ToJson());
        SaveGameManager.SimpleEncrypt(bytes);
        return bytes;
    }
}
