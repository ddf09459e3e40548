using Engine.Core;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Singletons;
using Game.Match.Characters;

namespace Game.Modes.Run;

/// <summary>
/// The run level's controller, placed in the level: it starts the run once the monster has walked
/// to its start line, scrolls the level carrier left at <see cref="moveSpeed"/> while the run plays
/// and the runner is not held up (the monster creeps in while it is), and puts runner and monster
/// back for a revive. It writes the player's name over the runner, again whenever the profile changes.
/// </summary>
public class RunModeLevelController : SingletonComponent<RunModeLevelController>
{
    /// <summary>The speed of the monster's walk to its start line.</summary>
    public const float BossWalkInSpeed = 5f;

    /// <summary>The runner.</summary>
    public CharacterRunModeBase? playerRunModeControl;

    /// <summary>The chasing monster.</summary>
    public BossRunModeBase? bossRunModeControl;

    /// <summary>Where the runner stands at the start; nothing reads it.</summary>
    public Transform? characterStartPosSpawn;

    /// <summary>Where the monster stands at the start; nothing reads it.</summary>
    public Transform? bossStartPosSpawn;

    /// <summary>The monster's start line: where it walks to before the run and the leftmost x it keeps.</summary>
    public Transform? bossStartPosMove;

    /// <summary>The obstacle that last touched the runner; a revive removes it.</summary>
    public ObstacleRunModeBase? obstaclePlayerCollider;

    /// <summary>Whether the level scrolls this frame.</summary>
    public bool canMove;

    /// <summary>The object that carries everything that scrolls.</summary>
    public Transform? mapMoveTrans;

    /// <summary>Units per second the level scrolls.</summary>
    public float moveSpeed = 8f;

    /// <summary>The runner's name label.</summary>
    public CharacterCanvasController? canvasController;

    private bool _listening;

    /// <inheritdoc />
    protected override void Start()
    {
        RunModeGameControlCharacter.I?.SetCharacter(playerRunModeControl);
        this.RegisterListener(EventID.UpdatePlayerInfo, OnUpdatePlayerInfo);
        _listening = true;
        WritePlayerName();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_listening) this.RemoveListener(EventID.UpdatePlayerInfo, OnUpdatePlayerInfo);
        _listening = false;
    }

    private void OnUpdatePlayerInfo(Component sender, object[]? args) => WritePlayerName();

    private void WritePlayerName()
    {
        if (GameData.Exists) SetNameCharacter(GameData.I!.PlayerName);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (RunModeGameManager.I is not { typeGamePlayStatus: TypeGamePlayStatus.Playing }) return;
        if (playerRunModeControl is not null) canMove = !playerRunModeControl.isFacingWall;
        if (canMove && mapMoveTrans is not null)
        {
            var p = mapMoveTrans.Position;
            mapMoveTrans.Position = p with { X = p.X - moveSpeed * Time.DeltaTime };
        }
        bossRunModeControl?.SetDirectionMove(!canMove);
    }

    /// <summary>The tap to play: the monster walks to its start line at 5 units a second; then the runner runs, the level scrolls, the monster chases and the run plays.</summary>
    public void PlayGame()
    {
        if (bossRunModeControl is null || bossStartPosMove is null)
        {
            StartRun();
            return;
        }
        bossRunModeControl.DoMoveToXPos(bossStartPosMove.Position.X, BossWalkInSpeed, StartRun);
    }

    private void StartRun()
    {
        playerRunModeControl?.StartMovement();
        canMove = true;
        if (bossRunModeControl is not null)
        {
            bossRunModeControl.SetMinPosMove(bossStartPosMove?.Position.X ?? bossRunModeControl.transform.Position.X);
            bossRunModeControl.SetCanCheckMove(true);
        }
        RunModeGameManager.I?.ChangeGamePlayStatus(TypeGamePlayStatus.Playing);
    }

    /// <summary>A rewarded revive: the obstacle that last touched the runner is removed, the runner stands up where it fell and the monster goes back to its start line.</summary>
    public void Revive()
    {
        if (obstaclePlayerCollider is not null) obstaclePlayerCollider.DestroyObject();
        playerRunModeControl?.Revive();
        bossRunModeControl?.SetIfCharacterRevive();
    }

    /// <summary>After the revive countdown: the runner and the monster run again and the run plays.</summary>
    public void PlayGameCharacterRevive()
    {
        playerRunModeControl?.RunIfRevive();
        bossRunModeControl?.RunIfCharacterRevive();
        RunModeGameManager.I?.ChangeGamePlayStatus(TypeGamePlayStatus.Playing);
    }

    /// <summary>The runner.</summary>
    public CharacterRunModeBase? PlayerRunModeControl() => playerRunModeControl;

    /// <summary>Writes the name over the runner.</summary>
    public void SetNameCharacter(string text) => canvasController?.SetCharacterNameText(text);

    /// <summary>Sets whether the level scrolls.</summary>
    public void SetCanMove(bool value) => canMove = value;

    /// <summary>Records the obstacle that touched the runner (the newest wins).</summary>
    public void SetObstacleRunModeCollider(ObstacleRunModeBase obstacle) => obstaclePlayerCollider = obstacle;
}
