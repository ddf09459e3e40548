using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game.Foundation.Data;
using Game.Match;
using Game.Match.Level;
using Game.Match.Monsters;

namespace Benchmarks;

/// <summary>
/// One frame (step and headless draw) of the later nights' monsters. <see cref="DarkNight"/> is
/// night index 3 in the crewmate role with all its monsters (the hunters, the orange runner on its
/// line, the purple traps taking turns, the red guide) under the dark night's lights. <see
/// cref="MonsterRole"/> is night index 1 with the player steering the orange monster, running
/// back and forth at full speed on the raw axes (the arrow keys, turned every second), searching its reach every frame while the bots roam and deliver.
/// Both are kept in play: the clock is wound back each frame, the crew's deliveries and the
/// monster's catches are wound back before they could end the night, and the player's crewmate
/// stands out of the monsters' sight.
/// </summary>
[MemoryDiagnoser]
public class MonsterFrameBenchmark
{
    private NightStart _night = null!;
    private World _world = null!;
    private GameController _controller = null!;
    private bool _steered;
    private int _frame;

    /// <summary>Which night the frame is of.</summary>
    [Params("DarkNight", "MonsterRole")]
    public string Night { get; set; } = "DarkNight";

    /// <summary>Starts the game and plays until the night's monsters are out.</summary>
    [GlobalSetup]
    public void Setup()
    {
        bool role = Night == "MonsterRole";
        _night = NightStart.Open(role ? "Level_2" : "Level_4", role ? TypeCharacter.OrangeMonster : TypeCharacter.Crewlet);
        _world = _night.World;
        _controller = GameController.I!;
        _controller._charControl?.shadow?.SetActive(false);
                _steered = role;
        _world.StepFrames(120);
        var level = LevelController.Instance!;
        if (role && level.listMonster is not [BossOrangePlayerControl, ..]) throw new InvalidOperationException("The steered monster is not out.");
        if (!role && !level.listMonsterAI.OfType<BossOrangeController>().Any()) throw new InvalidOperationException("The night's orange runner is not out.");
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup() => _night.Close();

    /// <summary>One frame of the night in play.</summary>
    [Benchmark]
    public void Frame()
    {
        if (_controller.currentTimeCountdown < 60f) _controller.currentTimeCountdown = 120f;
        if (_controller.currentCollectObject >= GameData.NightTargetObjects[_controller.currentNight] - 1) _controller.currentCollectObject = 0;
        if (_controller.currentCharacterCollect >= GameData.CharacterInGame) _controller.currentCharacterCollect = 0;
        if (_steered && _frame++ % 60 == 0)
        {
            bool right = _frame / 60 % 2 == 0;
            _world.Input.SimulateKey(Engine.Input.KeyCode.RightArrow, right);
            _world.Input.SimulateKey(Engine.Input.KeyCode.LeftArrow, !right);
        }
        _world.Step();
    }
}
