using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Game;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Modes.Battle;

namespace Benchmarks;

/// <summary>
/// One frame of the battle arena mid-match, headless: twelve bots and the player's fighter seeing,
/// chasing and swinging at each other, beans and coins lying about, the display with its timer and
/// skill button. The game starts at the splash and opens the arena as "--scene GameBattle --press
/// closeButton --press playButtonEvent" does. To keep the match going for every measured frame the
/// timer is held and every fighter's shield is put back before each frame, so swings only break
/// shields. <see cref="Fight"/> also fires a hulk's shockwave and the player's thunder every three
/// seconds; <see cref="Steady"/> is the same arena without them.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private World _world = null!;
    private string _dataDir = "";
    private ToolOptions _options = null!;
    private BattleModeManager _manager = null!;
    private int _frame;

    /// <summary>Starts the game, opens the arena, starts the match and lays the pickups.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "battle-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1 });
        _options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { StartScene = "GameBattle", Presses = [new ToolPress("closeButton"), new ToolPress("playButtonEvent")] };
        GameScenes.RegisterAll(_world);
        ToolPresser.Install(ToolOptions.Current.Presses);
        _world.Scenes.Load(GameScenes.FirstScene);
        if (!_world.StepUntil(() => BattleModeManager.Exists && BattleModeManager.I!.isPlayGame, 60 * 60))
            throw new InvalidOperationException("The battle did not start.");
        _manager = BattleModeManager.I!;
        _manager.StopCountdown();
        _manager.SetSkillPlayerGame(SkillNameType.Thor);
        for (int i = 0; i < 6; i++)
        {
            PoolingManager.I!.GetObject(NamePrefabPool.BeanIngamePrefab, new Vector3(-26f + i, -21f, 0f), null);
            PoolingManager.I.GetObject(NamePrefabPool.CoinIngamePrefab, new Vector3(20f + i, -21f, 0f), null);
        }
        for (int i = 0; i < 900; i++) Fight();
    }

    /// <summary>Puts the tool options back and removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        ToolOptions.Current = _options;
        _world.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A frame of the fight with the skills going off every three seconds.</summary>
    [Benchmark]
    public void Fight()
    {
        Shields();
        if (++_frame % 180 == 0) Skills();
        _world.Step();
    }

    /// <summary>A frame of the fight without skills.</summary>
    [Benchmark]
    public void Steady()
    {
        Shields();
        _world.Step();
    }

    private void Shields()
    {
        var alive = _manager.listPlayerAlive;
        for (int i = 0; i < alive.Count; i++) alive[i].shieldActivated = true;
    }

    private void Skills()
    {
        var alive = _manager.listPlayerAlive;
        var bot = alive[alive.Count - 1];
        bot.currentSkillInfo = SkillNameType.Hulk;
        bot.characterBattleSkill!.SkillCountdownDone();
        bot.UseSkill();
        _manager.player!.characterBattleSkill!.SkillCountdownDone();
        _manager.UseSkill();
    }
}
