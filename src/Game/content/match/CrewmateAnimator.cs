using Engine.Objects;
using Engine.Skeletons;
using Engine.UI;
using Game.Match.Characters;

namespace Game.Content.Match;

/// <summary>
/// A crewmate's state graph on the engine's animator. Each trigger of <see cref="ParametersCharacter"/>
/// leads from any state to the state of its name, and entering a state calls the crewmate's
/// <c>StartAnimEvent</c> with that state, which plays its skeleton clips. The box state lasts as
/// long as the "box" clip and then settles under the box ("Idle_box"), running on when the crewmate
/// moves ("Run_box"); the box-revert state takes the crewmate out of its box (<c>RevertBox</c>)
/// before its clip ends, whose completion chooses the next state.
/// </summary>
public static class CrewmateAnimator
{
    /// <summary>The state of the crewmate settled under its box (reached when the box clip ends).</summary>
    public const string IdleBoxState = "Idle_box";

    /// <summary>How far into the box-revert clip the crewmate counts as out of its box.</summary>
    public const float RevertShare = 0.6f;

    /// <summary>Adds the graph to a crewmate's object, with the rig whose clips set the box states' lengths.</summary>
    public static UIAnimator AddTo(GameObject root, SkeletonData? rig)
    {
        float Length(string clip) => rig?.FindAnimation(clip)?.Duration is > 0f and var d ? d : 0.45f;
        var a = root.AddComponent<UIAnimator>();
        a.AddState(ParametersCharacter.Idle_param, Enter(ParametersCharacter.Idle_param, STATE_ANIM.IDLE));
        a.AddState(ParametersCharacter.Run_param, Enter(ParametersCharacter.Run_param, STATE_ANIM.RUN));
        a.AddState(IdleBoxState, Enter(IdleBoxState, STATE_ANIM.IDLEBOX));
        a.AddState(ParametersCharacter.Runbox_param, Enter(ParametersCharacter.Runbox_param, STATE_ANIM.RUNBOX));
        a.AddState(ParametersCharacter.IdleCarry_param, Enter(ParametersCharacter.IdleCarry_param, STATE_ANIM.IDLECARRY));
        a.AddState(ParametersCharacter.RunCarry_param, Enter(ParametersCharacter.RunCarry_param, STATE_ANIM.RUNCARRY));
        // At the box clip's end the choice is made afresh, so a walk begun or ended while the box came
        // up is not lost to a trigger set before it.
        a.AddState(ParametersCharacter.Boxstate_param, Enter(ParametersCharacter.Boxstate_param, STATE_ANIM.BOXSTATE, Length(CharacterManager.boxstate[0]))
            .EndEvent(nameof(UIAnimator.ResetTrigger), ParametersCharacter.Runbox_param)
            .EndEvent(nameof(CharacterManager.SetAnimation)));
        float revert = Length(CharacterManager.boxrevert[0]);
        a.AddState(ParametersCharacter.BoxRevert_param, Enter(ParametersCharacter.BoxRevert_param, STATE_ANIM.BOXREVERT, revert)
            .Event(revert * RevertShare, nameof(CharacterManager.RevertBox)));
        a.AddState(ParametersCharacter.Dead, Enter(ParametersCharacter.Dead, STATE_ANIM.DEAD));
        a.AddState(ParametersCharacter.Win, Enter(ParametersCharacter.Win, STATE_ANIM.WIN));
        a.AddState(ParametersCharacter.Lose, Enter(ParametersCharacter.Lose, STATE_ANIM.LOSE));
        a.DefaultState = ParametersCharacter.Idle_param;

        // The end states first, then the box's, so a trigger set beside another wins in this order.
        foreach (var trigger in new[]
        {
            ParametersCharacter.Dead, ParametersCharacter.Win, ParametersCharacter.Lose, ParametersCharacter.BoxRevert_param,
            ParametersCharacter.Boxstate_param, ParametersCharacter.RunCarry_param, ParametersCharacter.Run_param,
            ParametersCharacter.IdleCarry_param, ParametersCharacter.Idle_param,
        })
            a.AddTransition(null, trigger, trigger);
        a.AddTransition(IdleBoxState, ParametersCharacter.Runbox_param, ParametersCharacter.Runbox_param);
        a.AddExitTransition(ParametersCharacter.Boxstate_param, IdleBoxState);
        return a;
    }

    // A state's clip: no motion of its own, only the call that starts the state's skeleton clips.
    private static UIAnimationClip Enter(string name, STATE_ANIM state, float length = 0f) =>
        new UIAnimationClip(name, length).Event(0f, nameof(CharacterManager.StartAnimEvent), state);
}
