using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Look;
using Game.Match.View;

namespace Game.Modes.Battle;

/// <summary>
/// The player's fighter: it wears the selected skin and the name in green, runs with the joystick
/// (the battle controller writes its direction every frame), swings by the joystick's height, and
/// in the blue form lunges and bites instead; beans widen the camera. Its skill's timers drive the
/// display's skill button.
/// </summary>
public partial class PlayerBattleController : CharacterBattle
{
    /// <summary>The camera's size before any bean; each bean widens it by the growth.</summary>
    public const float CameraBaseSize = 7f;

    /// <summary>How far up or down the joystick must lean for an upward or downward swing.</summary>
    public const float SwingLean = 0.2f;

    private Action<Component, object[]?>? _onChangeSkin, _onPlayerInfo;
    private Action? _swingEnd;

    /// <inheritdoc />
    protected override void StartStep()
    {
        SetupStart();
        this.RegisterListener(EventID.ChangeSkin, _onChangeSkin ??= (_, _) => ChangeSkin());
        this.RegisterListener(EventID.UpdatePlayerInfo, _onPlayerInfo ??= (_, _) => UpdatePlayerInfo());
        skinID = GameData.Exists ? GameData.I!.SkinSelectedID : 0;
        SetSkin(skinID);
        SetCharacterName(GameData.Exists ? GameData.I!.PlayerName : "");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onChangeSkin is not null) this.RemoveListener(EventID.ChangeSkin, _onChangeSkin);
        if (_onPlayerInfo is not null) this.RemoveListener(EventID.UpdatePlayerInfo, _onPlayerInfo);
    }

    private void ChangeSkin()
    {
        if (!GameData.Exists) return;
        skinID = GameData.I!.SkinSelectedID;
        SetSkin(skinID);
    }

    private void UpdatePlayerInfo()
    {
        if (GameData.Exists) SetCharacterName(GameData.I!.PlayerName);
    }

    /// <inheritdoc />
    public override void SetSkin(int id)
    {
        characterAnimationControlNormal?.SetSkin([CharacterSkinPath.SkinCharacterPath + id, CharacterSkinPath.WeaponPath]);
        if (deadSkeleton is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetSkinSkeleton(deadSkeleton, [CharacterSkinPath.SkinCharacterDiePath + id]);
    }

    /// <inheritdoc />
    public override void SetSkinNotMix(int id) => characterAnimationControlNormal?.SetSkin([CharacterSkinPath.SkinCharacterPath + id]);

    /// <inheritdoc />
    public override void SetCharacterName(string text) => base.SetCharacterName("<color=green>" + text + "</color>");

    /// <summary>Sets the wanted direction; nothing calls it (the battle controller writes the field).</summary>
    public void SetDirectionMoveJoystick(float x, float y) => directionMoveJoystick = new Vector2(x, y);

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsOut) return;
        TickShieldWindow();
        if (!canMove) return;
        Move();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (IsOut || !canMove) return;
        SetVelocity(moveSpeed * directionMoveJoystick);
    }

    /// <summary>The frame's look of the move: idle once when the joystick is centred, the running clip when it starts to lean, facing its x.</summary>
    public override void Move()
    {
        if (directionMoveJoystick == Vector2.Zero)
        {
            if (!isRunning) return;
            isRunning = false;
            Idle();
            return;
        }
        if (!isRunning)
        {
            isRunning = true;
            string clip = currentSpine == CurrentSpine.Blue ? BossAnimState.Run : BotBattleController.RandomRun();
            characterAnimationControl?.SetAnimation(clip, true, TimeScaleRunAnimWithMoveSpeed());
        }
        SetScale(directionMoveJoystick.X);
    }

    /// <inheritdoc />
    public override void StopMove()
    {
        if (canMove) Idle();
    }

    /// <summary>The swing a joystick height gives: up (≥ 0.2) "battle_attack2", down (≤ −0.2) "battle_attack1", else "battle_attack3".</summary>
    public static string SwingFor(float y) =>
        y >= SwingLean ? CharacterState.BattleAttack2 : y <= -SwingLean ? CharacterState.BattleAttack1 : CharacterState.BattleAttack3;

    /// <summary>A swing chosen by the joystick's height, with "SwordWhoosh"; in the blue form a lunge and a bite.</summary>
    public override void Attack()
    {
        if (!canAttack || isAttacking) return;
        canMove = false;
        isRunning = false;
        isAttacking = true;
        SetVelocity(Vector2.Zero);
        if (currentSpine == CurrentSpine.Normal)
        {
            characterAnimationControl?.SetAnimationWithLoopCount(SwingFor(directionMoveJoystick.Y), false, 1f, _swingEnd ??= SwingEnd);
            audioControl?.ShotAudioClip("SwordWhoosh");
            weaponVolume?.SetActive(true);
        }
        else if (currentSpine == CurrentSpine.Blue) Lunge();
    }

    private void SwingEnd()
    {
        weaponVolume?.SetActive(false);
        isAttacking = false;
        canMove = true;
        Idle();
    }

    /// <inheritdoc />
    public override void InscreaseSizeOfAnotherChar(float value)
    {
        base.InscreaseSizeOfAnotherChar(value);
        if (CameraController.Exists) CameraController.I!.ChangeSizeCamera(CameraBaseSize + sizeInscrease);
    }

    /// <inheritdoc />
    public override void DeadPrivate() =>
        characterBattleSkill?.CheckReviveSkill(currentSkillInfo, _cooldownShown ??= ShowCooldown);

    /// <inheritdoc />
    public override void CountdownSkill() =>
        characterBattleSkill?.CountdownSkill(currentSkillInfo, _activeShown ??= ShowActive, _activeEnded ??= EndActive);

    private Action? _cooldownShown, _activeShown, _activeEnded;

    private void ShowActive()
    {
        if (BattleModeManager.Exists) BattleModeManager.I!.WaitSkillEndCountdown();
    }

    private void EndActive()
    {
        ShowCooldown();
        EndSkillBlue();
    }

    private void ShowCooldown()
    {
        if (BattleModeManager.Exists && characterBattleSkill is not null)
            BattleModeManager.I!.CountdownSkill(characterBattleSkill.GetTimeCountdownSkill(currentSkillInfo));
    }

    /// <summary>The player's look's events: footsteps only (the player shows no blood on "hit").</summary>
    public override void HandleAnimationStateEventNormal(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "footstep") CharacterFootStepEvent();
    }
}
