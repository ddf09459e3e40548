using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Characters;

namespace Game.Match.Monsters;

// What the match tells a monster (its events, its ends, more time, the boosters) and the warning it
// gives when the player comes near.
public partial class BossBase
{
    /// <summary>The player within this distance hears the monster's warning.</summary>
    public const float WarningDistance = 13f;

    [NonSerialized] private Action<Component, object[]?>? _victory, _endTime, _moreTime;

    /// <summary>Listens to the match's Victory, EndTimeCountdown and MoreTime while active.</summary>
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.Victory, _victory ??= VictoryListener);
        this.RegisterListener(EventID.EndTimeCountdown, _endTime ??= EndTimeCountdownListener);
        this.RegisterListener(EventID.MoreTime, _moreTime ??= MoreTimeListener);
    }

    /// <summary>Stops listening, so a monster back in the pool hears nothing.</summary>
    protected override void OnDisable()
    {
        if (_victory is not null) this.RemoveListener(EventID.Victory, _victory);
        if (_endTime is not null) this.RemoveListener(EventID.EndTimeCountdown, _endTime);
        if (_moreTime is not null) this.RemoveListener(EventID.MoreTime, _moreTime);
    }

    /// <summary>The match is won: nothing on the race night; a monster role's monster wins; the crewmates' win stops the AI monsters.</summary>
    public void VictoryListener(Component sender, object[]? args)
    {
        if (GameData.Instance?.CurrentNight == 6) return;
        var controller = GameController.Exists ? GameController.I : null;
        if ((controller?.typeCharacter ?? TypeCharacter.Crewlet) != TypeCharacter.Crewlet) WinState();
        else ChangeState(BossState.None);
    }

    /// <summary>Time is up: the monster stops.</summary>
    public void EndTimeCountdownListener(Component sender, object[]? args) => ChangeState(BossState.None);

    /// <summary>More time: the monster hunts again.</summary>
    public void MoreTimeListener(Component sender, object[]? args) => ChangeState(BossState.Idle);

    /// <summary>The monster's win, once (until more time): the victim it holds is let go when dead.</summary>
    public virtual void WinState()
    {
        if (isLose || isWin) return;
        isAttack = false;
        isWin = true;
        isStopMove = false;
        DropDeadVictim();
    }

    /// <summary>The monster's loss, once (until more time): it plays its attack clip once.</summary>
    public virtual void LoseState()
    {
        if (isLose || isWin) return;
        isStopMove = false;
        isAttack = false;
        isLose = true;
        DropDeadVictim();
        animator?.SetAnimation(Look.BossAnimState.Attack, false, 1f);
    }

    /// <summary>More time: back in the hunt.</summary>
    public virtual void MoreTime()
    {
        isLose = false;
        isAttack = false;
        isStopMove = false;
    }

    /// <summary>The light booster of a steered monster (nothing here).</summary>
    public virtual void GlobalLight_Skill() { }

    /// <summary>The speed booster of a steered monster (nothing here).</summary>
    public virtual void Accelation_Skill() { }

    /// <summary>
    /// The proximity warning, every frame (never for the purple and red monsters): the player
    /// coming within 13 units hears the warning of the monster's kind, then not again until 20
    /// seconds have passed and the player has been out of reach once.
    /// </summary>
    public void CheckPlayWarningSound()
    {
        if (BossType is BossType.Purple or BossType.Red) return;
        curTimeResetWarningSound -= Time.DeltaTime;
        var player = GameController.Exists ? GameController.I!._charControl : null;
        if (player.IsAlive() && Vector2.Distance(Flat(player!.transform.Position), Flat(transform.Position)) < WarningDistance)
        {
            if (curTimeResetWarningSound >= 0f || !canResetTimeWarning) return;
            canResetTimeWarning = false;
            curTimeResetWarningSound = timeResetWarningSound;
            if (AudioManager.Exists) AudioManager.I!.Shot(WarningSound(BossType));
        }
        else if (curTimeResetWarningSound < 0f && !canResetTimeWarning)
        {
            canResetTimeWarning = true;
        }
    }

    /// <summary>The warning sound of a kind.</summary>
    public static string WarningSound(BossType type) => type switch
    {
        BossType.Green => "BossGreenWarning",
        BossType.Orange => "BossOrangeWarning",
        _ => "BossBlueWarning",
    };

    private void DropDeadVictim()
    {
        if (targetAction is not null && targetAction.gameObject.GetComponent<CharacterManager>() is { isDead: true }) targetAction = null;
    }
}
