using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Match;
using Game.Match.Level;

namespace Game;

/// <summary>
/// Ends the run's first night as the tool option --result says, one second of match time after the
/// match starts, through the match's own paths: a win is delivered to the target by a bot crewmate
/// (so the player's delivery rewards stay out of it) or, in a monster role, counted as catches; a
/// catch goes through the crewmate's death by a monster of the night; a time-up lets the match
/// clock's own tick reach zero. It lives on its own object kept across scene switches and acts once.
/// </summary>
public sealed class ToolResultPlayer : Component
{
    /// <summary>Seconds of match time between the start of the match and the result.</summary>
    public const double DelaySeconds = 1.0;

    private ToolResult _result;
    private double? _matchSince;

    /// <summary>Whether the result has been played.</summary>
    public bool Done { get; private set; }

    /// <summary>Starts a player for the result (none without one); answers it.</summary>
    public static ToolResultPlayer? Install(ToolResult? result)
    {
        if (result is not { } r) return null;
        var go = new GameObject(nameof(ToolResultPlayer));
        DontDestroyOnLoad(go);
        var player = go.AddComponent<ToolResultPlayer>();
        player._result = r;
        return player;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Done || !GameController.Exists && EngineObject.FindFirstObjectOfType<GameController>() is null) return;
        var match = GameController.Instance!;
        if (!match.startGame) return;
        _matchSince ??= Time.GameTime;
        if (Time.GameTime - _matchSince < DelaySeconds - 1e-9) return;
        Done = true;
        Log.Info("Result " + _result.ToString().ToLowerInvariant());
        switch (_result)
        {
            case ToolResult.Win: Win(match); break;
            case ToolResult.Caught: Caught(match); break;
            case ToolResult.TimeUp: match.currentTimeCountdown = Math.Min(match.currentTimeCountdown, 1f); break;
        }
    }

    private static void Win(GameController match)
    {
        if (match.typeCharacter != TypeCharacter.Crewlet)
        {
            match.CheckWin(GameData.CharacterInGame + 1 - match.currentCharacterCollect, false, false);
            return;
        }
        int left = GameData.NightTargetObjects[match.currentNight] - match.currentCollectObject;
        var level = LevelController.Instance;
        var bot = level?.listCharacter.FirstOrDefault(c => c.id_Player != 0 && !c.isDead && c.IsActiveAndEnabled && c.myCollider is not null);
        if (level?.targetkeylevel is not { } target || bot is null)
        {
            Log.Warning("--result win: no bot crewmate can reach the target; the items are counted at the target.");
            match.CheckWin(left, false, true);
            return;
        }
        bot.isCarry = true;
        bot.currentBox = left;
        target.OnTriggerEnter2D(bot.myCollider!);
    }

    private static void Caught(GameController match)
    {
        if (match.typeCharacter != TypeCharacter.Crewlet || match._charControl is not { } player)
        {
            Log.Warning("--result caught: the player is no crewmate, so nobody can catch them.");
            return;
        }
        var killer = LevelController.Instance?.listMonsterAI.FirstOrDefault(m => m.IsAlive())?.BossType ?? BossType.Blue;
        player.Dead(killer);
    }
}
