using Engine.Core;
using Game.Foundation.Data;

namespace Game.Match.Characters;

// The clips of each animation state. The "carry" clips serve night 0 (blocks), the "item" clips
// nights 1 to 3, the "flashlight" clips night 3 (the dark night); one item means fewer than two.
public partial class CharacterManager
{
    /// <summary>Speed of the run clips before the speed booster's share.</summary>
    public const float RunClipSpeed = 1.7f;

    public static readonly string Idle = "idle";
    public static readonly string IdleBox = "idle_box";
    public static readonly string[] IdleCarry = ["idle_carry_2", "idle_carry", "idle_carry2"];
    public static readonly string[] IdleCarry_items = ["idle_item", "idle_item_2"];
    public static readonly List<string> Run = ["run", "run2", "run3", "run4"];
    public static readonly string Runbox = "run_box";
    public static readonly List<string> RunCarry = ["run_item", "run_item_2", "run_flashlight_item", "run_flashlight_item_2", "run_carry_2", "run_carry", "run_carry2"];
    public static readonly string[] boxstate = ["box", "box_item", "box_item_2", "box_flashlight_item", "box_flashlight_item2", "box_carry_2", "box_carry", "box_carry2"];
    public static readonly string[] boxrevert = ["box_revert", "box_revert_carry", "box_revert_carry2", "box_revert_item", "box_revert_item_2", "box_revert_carry_2"];
    public static readonly string[] dead = ["die_blue", "die_green", "die_purple"];
    public static readonly string[] win = ["dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6"];
    public static readonly string lose = "die_green";
    public static readonly string[] mix_boxrun = ["box_run_leg", "box_run_leg_item"];
    public static readonly string[] mix_idleLight = ["flashlight", "flashlight_item"];
    public static readonly string mix_boxLight = "box_flashlight";
    public static readonly string[] mix_boxrevertLight = ["box_revert_flashlight", "box_revert_flashlight_item"];
    public static readonly List<string> mix_runLight = ["run_flashlight", "run_flashlight_item"];

    /// <summary>Every clip name of the tables, for the rig that must hold them.</summary>
    public static IEnumerable<string> AllClipNames() =>
        new[] { Idle, IdleBox, Runbox, lose, mix_boxLight }.Concat(IdleCarry).Concat(IdleCarry_items).Concat(Run).Concat(RunCarry)
            .Concat(boxstate).Concat(boxrevert).Concat(dead).Concat(win).Concat(mix_boxrun).Concat(mix_idleLight).Concat(mix_boxrevertLight).Concat(mix_runLight);

    /// <summary>Speed of the run clips: 1.7 plus the booster's share.</summary>
    public float RunSpeed => RunClipSpeed + percentAnimSpeed;

    private bool Dark => currentNight == 3;

    private bool TwoItems => currentBox >= 2;

    /// <summary>Entering an animation state (called by the animator's state): records it and plays its clips.</summary>
    public void StartAnimEvent(STATE_ANIM stateValue)
    {
        stateAnim = stateValue;
        var ske = ske_animation;
        switch (stateValue)
        {
            case STATE_ANIM.IDLE:
                SkeletonController.PlayAnim(ske, 0, Idle, true, 1f);
                if (Dark) RaiseFlashlight();
                break;
            case STATE_ANIM.RUN:
                if (Dark)
                {
                    SkeletonController.ClearTrack(ske, 1);
                    SkeletonController.PlayAnim(ske, 0, mix_runLight[isCarry ? 1 : 0], true, RunSpeed);
                    SkeletonController.PlayAnim(ske, 1, mix_idleLight[isCarry ? 1 : 0], false, 1f);
                }
                else SkeletonController.PlayAnim(ske, 0, Run[Rng.Range(0, Run.Count)], true, RunSpeed);
                break;
            case STATE_ANIM.IDLEBOX:
                SkeletonController.PlayAnim(ske, 0, IdleBox, true, 1f);
                break;
            case STATE_ANIM.RUNBOX:
                SkeletonController.PlayAnim(ske, 0, Runbox, true, 1f);
                break;
            case STATE_ANIM.IDLECARRY:
                SkeletonController.PlayAnim(ske, 0, IdleCarryClip(), true, 1f);
                break;
            case STATE_ANIM.RUNCARRY:
                SkeletonController.PlayAnim(ske, 0, RunCarryClip(), true, RunSpeed);
                break;
            case STATE_ANIM.BOXSTATE:
                SkeletonController.PlayAnim(ske, 0, BoxClip(), false, 1f);
                LegMix();
                break;
            case STATE_ANIM.BOXREVERT:
                SkeletonController.PlayAnim(ske, 0, BoxRevertClip(), false, 1f, SetAnimation);
                LegMix();
                break;
            case STATE_ANIM.DEAD:
                PlayDeath();
                break;
            case STATE_ANIM.WIN:
                SkeletonController.PlayAnim(ske, 0, win[Rng.Range(0, win.Length)], true, 1f);
                break;
            case STATE_ANIM.LOSE:
                SkeletonController.PlayAnim(ske, 0, lose, true, 1f);
                break;
        }
    }

    /// <summary>The box-revert state's step before its clip ends: the crewmate is out of its box.</summary>
    public void RevertBox() => isHide = false;

    /// <summary>Empties one track of the skeleton (for clip events).</summary>
    public void ClearTrackIndex(int track) => SkeletonController.ClearTrack(ske_animation, track);

    /// <summary>
    /// The trigger for the crewmate's state, the same for the player and the bots ("moving" is theirs
    /// to say). Two carried items while the carry state already plays switch its clip directly.
    /// </summary>
    protected void ChooseTrigger(bool moving)
    {
        var s = stateAnim;
        bool boxed = s is STATE_ANIM.IDLEBOX or STATE_ANIM.BOXSTATE or STATE_ANIM.BOXREVERT;
        if (moving && isHide)
        {
            if (s == STATE_ANIM.RUNBOX) return;
            SetTrigger(ParametersCharacter.Runbox_param);
            if (!boxed) SetTrigger(ParametersCharacter.Boxstate_param);
        }
        else if (moving && isCarry)
        {
            if (s != STATE_ANIM.RUNCARRY) SetTrigger(ParametersCharacter.RunCarry_param);
            else if (TwoItems) SkeletonController.PlayAnim(ske_animation, 0, TwoItemRunClip(), true, RunSpeed);
        }
        else if (moving)
        {
            if (s != STATE_ANIM.RUN) SetTrigger(ParametersCharacter.Run_param);
        }
        else if (isHide)
        {
            if (!boxed) SetTrigger(ParametersCharacter.Boxstate_param);
        }
        else if (!isCarry)
        {
            if (s != STATE_ANIM.IDLE) SetTrigger(ParametersCharacter.Idle_param);
        }
        else if (s != STATE_ANIM.IDLECARRY) SetTrigger(ParametersCharacter.IdleCarry_param);
        // "idle_carry_2" on every night, at the run clips' speed, as the carry state plays it.
        else if (TwoItems) SkeletonController.PlayAnim(ske_animation, 0, IdleCarry[0], true, RunSpeed);
    }

    private string TwoItemRunClip() => Dark ? RunCarry[3] : currentNight == 0 ? RunCarry[4] : RunCarry[1];

    private string IdleCarryClip() => currentNight == 0 ? (TwoItems ? IdleCarry[0] : IdleCarry[Rng.Range(1, 3)]) : IdleCarry_items[TwoItems ? 1 : 0];

    private string RunCarryClip() => currentNight == 0 ? (TwoItems ? RunCarry[4] : RunCarry[Rng.Range(5, 7)]) : Dark ? RunCarry[TwoItems ? 3 : 2] : RunCarry[TwoItems ? 1 : 0];

    private string BoxClip()
    {
        if (!isCarry) return boxstate[0];
        if (currentNight == 0) return TwoItems ? boxstate[5] : boxstate[Rng.Range(6, 8)];
        return Dark ? boxstate[TwoItems ? 4 : 3] : boxstate[TwoItems ? 2 : 1];
    }

    private string BoxRevertClip()
    {
        if (!isCarry) return boxrevert[0];
        if (currentNight == 0) return TwoItems ? boxrevert[5] : boxrevert[Rng.Range(1, 3)];
        return boxrevert[TwoItems ? 4 : 3];
    }

    private void RaiseFlashlight()
    {
        SkeletonController.ClearTrack(ske_animation, 1);
        SkeletonController.PlayAnim(ske_animation, 1, mix_idleLight[isCarry ? 1 : 0], false, 1f);
    }

    // After the box and its revert: the legs run under the box while the crewmate moves.
    private void LegMix()
    {
        if (!isMove) return;
        SkeletonController.ClearTrack(ske_animation, 2);
        SkeletonController.SetupPose(ske_animation);
        PlayLegs();
    }

    private void PlayLegs() => SkeletonController.PlayAnim(ske_animation, 2, mix_boxrun[isCarry ? 1 : 0], true, 1f);

    // The Druvane's kill spins the crewmate three times; the Red guide's kill plays nothing.
    private void PlayDeath()
    {
        switch (_typeBossAtk)
        {
            case BossType.Green:
                SkeletonController.PlayAnim(ske_animation, 0, dead[1], false, 1f);
                break;
            case BossType.Purple:
                SkeletonController.PlayAnim(ske_animation, 0, dead[2], false, 1f);
                break;
            case BossType.Druvane:
                PlayPurpleDeath(3);
                break;
            case BossType.Red:
                break;
            default:
                SkeletonController.PlayAnim(ske_animation, 0, dead[0], false, 1f);
                break;
        }
    }

    private void PlayPurpleDeath(int times)
    {
        if (times <= 0) return;
        bool started = false;
        SkeletonController.PlayAnim(ske_animation, 0, dead[2], false, 1f, () =>
        {
            // Each completion starts the next spin once.
            if (started) return;
            started = true;
            PlayPurpleDeath(times - 1);
        });
    }
}
