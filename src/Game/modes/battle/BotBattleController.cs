using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Collections;
using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.Modes.Battle;

/// <summary>
/// A bot fighter of the arena: it wanders to random points, chases the first fighter it sees,
/// swings once close enough and, one bot in five, uses its skill as soon as it sees somebody while
/// the skill is ready. It wears a random skin, chatters now and then and shows its skill's timers
/// on its label. Standing → wandering ↔ chasing → swinging or using its skill → wandering again
/// after 0–2 s; death or a win stops its mind.
/// </summary>
public partial class BotBattleController : CharacterBattle
{
    /// <summary>The arena's bounds for wander points.</summary>
    public const float MaxX = 28f, MaxY = 23f;

    /// <summary>The skills a bot may draw.</summary>
    public static readonly SkillNameType[] BotSkills = [SkillNameType.Hulk, SkillNameType.Tumble, SkillNameType.Shield];

    public Transform? characterTargetTrans;
    public bool isCanUseSkill;
    public Transform? targetMove;
    public bool isMoveToTarget;
    public bool isMoveToCharacterTarget;
    public bool attackWithCharacter;
    public Vector2 direction;
    public float minXRandom = -10f, maxXRandom = 10f, minYRandom = -10f, maxYRandom = 10f;
    public bool hasSkinChar;
    public bool canTalk;
    public float minTimeTalk = 1f;
    public float maxTimeTalk = 5f;
    public float currentTimeTalk = 2f;

    /// <summary>One of the five running clips at random.</summary>
    public static string RandomRun() => CharacterState.BattleRun[Rng.Range(0, CharacterState.BattleRun.Length)];

    /// <inheritdoc />
    protected override void StartStep()
    {
        SetupStart();
        if (Rng.Range(0, 3) < 2)
        {
            hasSkinChar = true;
            skinID = Utils.GetRandom(GameData.ListIdSkin);
        }
        else
        {
            hasSkinChar = false;
            skinID = Utils.GetRandom(GameData.ListIdBotSkin);
        }
        SetSkin(skinID);
        StartRandomSkill();
        targetMove = new GameObject(Name).transform;
        targetMove.Position = transform.Position;
    }

    private void StartRandomSkill()
    {
        isCanUseSkill = Rng.Range(0, 10) < 2;
        if (!isCanUseSkill)
        {
            charCanvas?.ActiveSkill(false);
            return;
        }
        currentSkillInfo = BotSkills[Rng.Range(0, BotSkills.Length)];
        charCanvas?.SetSkillImage(BattleSkillIcon.Of(currentSkillInfo));
        charCanvas?.ActiveSkill(true);
        charCanvas?.SetSkillProgress(0f);
        characterBattleSkill?.SkillCountdownDone();
    }

    /// <inheritdoc />
    public override void SetSkin(int id)
    {
        string body = (hasSkinChar ? CharacterSkinPath.SkinCharacterPath : CharacterSkinPath.SkinCharacterBotPath) + id;
        characterAnimationControlNormal?.SetSkin([body, CharacterSkinPath.WeaponPath]);
        if (deadSkeleton is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetSkinSkeleton(deadSkeleton, [(hasSkinChar ? CharacterSkinPath.SkinCharacterDiePath : CharacterSkinPath.SkinCharacterBotDiePath) + id]);
    }

    /// <inheritdoc />
    public override void SetSkinNotMix(int id) =>
        characterAnimationControlNormal?.SetSkin([(hasSkinChar ? CharacterSkinPath.SkinCharacterPath : CharacterSkinPath.SkinCharacterBotPath) + id]);

    /// <summary>Nothing: a bot moves in its own frame.</summary>
    public override void Move() { }

    /// <inheritdoc />
    public override void StopMove()
    {
        if (canMove) Idle();
    }

    /// <summary>Allows moving and attacking and starts wandering; nothing calls it.</summary>
    public void StartMove()
    {
        canMove = true;
        canAttack = true;
        RandomMove();
    }

    /// <inheritdoc />
    public override void CountdownSkill() =>
        characterBattleSkill?.CountdownSkill(currentSkillInfo, _activeShown ??= ShowActive, _cooldownShown ??= ShowCooldown);

    /// <inheritdoc />
    public override void DeadPrivate() => characterBattleSkill?.CheckReviveSkill(currentSkillInfo, _cooldownShown ??= ShowCooldown);

    private Action? _activeShown, _cooldownShown;

    private void ShowActive() => charCanvas?.SetSkillProgress(1f);

    private void ShowCooldown()
    {
        if (characterBattleSkill is not null) charCanvas?.CountdownSkillEffect(characterBattleSkill.GetTimeCountdownSkill(currentSkillInfo));
    }

    /// <inheritdoc />
    public override void DelayUsingSkill()
    {
        base.DelayUsingSkill();
        Idle();
        WanderAgainLater();
    }

    // When the running chatter wait ends, in game time; it is a time kept here rather than a routine, so chatter allocates nothing.
    private double _talkAt;

    /// <summary>Starts a chatter wait when none runs; at its end a living bot may talk.</summary>
    public void CheckTalk()
    {
        if (canTalk) return;
        canTalk = true;
        currentTimeTalk = Rng.Range(minTimeTalk, maxTimeTalk);
        _talkAt = Time.GameTime + currentTimeTalk;
    }

    private void TalkWhenDue()
    {
        if (canTalk && !IsOut && Time.GameTime >= _talkAt) Talk();
    }

    /// <summary>Half the time, "CharacterTalk".</summary>
    public void Talk()
    {
        canTalk = false;
        if (Rng.Value <= 0.5f) audioControl?.ShotAudioClip("CharacterTalk");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (targetMove.IsAlive()) Destroy(targetMove!.gameObject);
    }
}
