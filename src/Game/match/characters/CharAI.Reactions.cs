using Engine.Core;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.Match.Characters;

// How a bot reacts: its two routines, its bubbles and talk, its delivery, hiding, the ends of the
// match and the boosters.
public partial class CharAI
{
    /// <summary>The name of the player's crewmate, whom the bots talk to.</summary>
    public const string PlayerObjectName = "Character_Control";

    /// <summary>Chance of a talk to the player, per frame of seeing it.</summary>
    public const double TalkChance = 0.005;

    /// <summary>Seconds left at or below which a talk to the player shows its bubble.</summary>
    public const float TalkBubbleSeconds = 10f;

    /// <summary>Loops a bubble plays before it empties.</summary>
    public const int BubbleLoops = 4;

    [NonSerialized] private RoutineSteps? _checkKey, _escape;
    [NonSerialized] private Action? _bubbleLoop;
    [NonSerialized] private bool _walkHidden;

    private RoutineSteps CheckKeySteps => _checkKey ??= new RoutineSteps().Wait(1f).Then(GoToNoticedItem).Repeat();

    private RoutineSteps EscapeSteps => _escape ??= new RoutineSteps()
        .Wait(() => time_dellayEscape = Rng.Range(1.5f, 3.2f))
        .Then(LeaveOrWalkHidden)
        .Wait(() => _walkHidden ? timeRan : 0f)
        .Then(() =>
        {
            if (_walkHidden) ComeOutOfBox();
        });

    /// <summary>Plays a bubble clip looped, four loops, then the empty clip.</summary>
    public void ShowText(string clip)
    {
        nameAnimText = clip;
        countShowText = 0;
        if (textSkeleton is null || !MixSkinManager.Exists) return;
        MixSkinManager.I!.SetAnimation(textSkeleton, clip, true, 1f, _bubbleLoop ??= BubbleLooped);
    }

    /// <summary>Hands in what it carries; with 30 s or less left it may go straight to another free item.</summary>
    public override void KeyDrop()
    {
        if (currentBox <= 0 && !isCarry) return;
        keylvTarget = null;
        base.KeyDrop();
        var free = Level?.lstCurrentKeyAIMove;
        if (SecondsLeft <= DropAndFetchSeconds && free is { Count: > 0 } && Rng.Value <= Ratios.getKeyWhenDropRatio)
            MoveTarget(Foundation.Collections.Utils.GetRandom(free)!.transform.Position);
        else MoveTarget(GetPosMove());
    }

    /// <summary>Under the box or out of it; the trail stops, and out of the box the warning sign goes.</summary>
    public override void HideInBox()
    {
        if (plusSpeed != 0f && ghost is { GhostingEnabled: true }) ghost.GhostingEnabled = false;
        base.HideInBox();
        if (!isHide) Warning();
    }

    /// <summary>Dances with a happy bubble; the escape stops and the bot stands.</summary>
    public override void Win()
    {
        PlayLooped(Pick(funName));
        StopCoroutine(nameof(DelayTimeEscape));
        AgentMoves(false);
        StopTrail();
        base.Win();
    }

    /// <summary>Gives up with a sad bubble; the escape stops and the bot stands.</summary>
    public override void Lose()
    {
        PlayLooped(Pick(sadName));
        StopCoroutine(nameof(DelayTimeEscape));
        AgentMoves(false);
        base.Lose();
    }

    /// <summary>More time: a live bot stands ready and walks on; a caught one stays where it fell.</summary>
    public override void MoreTime()
    {
        base.MoreTime();
        if (isDead) return;
        if (animator is not null)
        {
            animator.Rebind();
            animator.Advance(0f);
        }
        AgentMoves(true);
        SetAnimation();
    }

    /// <summary>Caught: off the monsters' layer, the base's death, and the bot stops for good with an empty bubble.</summary>
    public override void Dead(BossType bosstype)
    {
        gameObject.Layer = Engine.Physics.LayerMask.NameToLayer("Default");
        SetPremultiplied(true);
        base.Dead(bosstype);
        StopTrail();
        StopCoroutine(nameof(DelayTimeEscape));
        AgentMoves(false);
        if (textSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(textSkeleton, idleName, false, 1f);
    }

    /// <summary>The speed booster: the bonus speed, faster run clips and the animator's "SpeedRun".</summary>
    public override void Accelation_Skill()
    {
        base.Accelation_Skill();
        plusSpeed = GameData.Instance?.statsCharacter?.skillplayer.plusSpeedMove ?? 0f;
        percentAnimSpeed = 0.5f;
        animator?.SetFloat(ParametersCharacter.SpeedRun, 2.1f);
    }

    /// <summary>The extra-carry booster: one more item than a bot's stats allow (kept by start-up).</summary>
    public override void Plustotalbox_Skill()
    {
        base.Plustotalbox_Skill();
        totalBox = (GameData.Instance?.statsCharacter?.totalBoxBot ?? 1) + 1;
        _carryBoosted = true;
    }

    // The talk rule: past the talk time, out of the box, one chance in two hundred; the sound always, the bubble only near the end.
    private void TalkToPlayer(bool bubbles)
    {
        if (Time.GameTime <= timeTalk || isHide || (double)Rng.Value > TalkChance) return;
        timeTalk = Time.GameTime + 5f;
        CharacterTalk();
        if (!bubbles) return;
        ranDisplayText = Rng.Value;
        string clip = ranDisplayText < 0.4f ? hurryName : ranDisplayText < 0.75f ? Pick(sadName) : Pick(funName);
        if (SecondsLeft <= TalkBubbleSeconds) ShowText(clip);
    }

    private void GoToNoticedItem()
    {
        ForgetGoneItem();
        if (keylvTarget is not { } key || Rng.Value > Ratios.getKeyWhenNearRatio) return;
        var at = key.transform.Position;
        if (!AtPoint(at)) MoveTarget(at);
    }

    private void LeaveOrWalkHidden()
    {
        AgentMoves(true);
        // A uniform whole number from 0 to 9 above 5: four times in ten the bot comes out at once.
        _walkHidden = Rng.Range(0, 10) <= 5;
        if (!_walkHidden)
        {
            isMove = true;
            ComeOutOfBox();
            return;
        }
        timeRan = Rng.Range(2.5f, 4f);
        timeWhile = Time.GameTime + timeRan;
    }

    private void ComeOutOfBox()
    {
        timeEscape = Rng.Range(1f, 1.5f);
        HideInBox();
        runEscape = false;
    }

    private void BubbleLooped()
    {
        if (countShowText > BubbleLoops - 2 && textSkeleton is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetAnimation(textSkeleton, idleName, false, 1f);
        countShowText++;
    }

    private void PlayLooped(string clip)
    {
        if (textSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(textSkeleton, clip, true, 1f);
    }

    private void StopTrail()
    {
        if (ghost is not null) ghost.GhostingEnabled = false;
    }
}
