using System.Collections;
using Engine.Routines;
using Game.Foundation.Data;

namespace Game.Modes.Battle;

// The active time and the cooldown of a use, and the rows that time them.
public partial class CharacterBattleSkillController
{
    /// <summary>Starts the active-time wait of a use.</summary>
    public void CountdownSkill(SkillNameType type, Action? callbackStart, Action? callbackEnd) =>
        StartCoroutine(WaitSkillEnd(type, callbackStart, callbackEnd));

    /// <summary>The active time: its start step, the wait, then its end step and the cooldown.</summary>
    public IEnumerator WaitSkillEnd(SkillNameType type, Action? callbackStart, Action? callback)
    {
        callbackStart?.Invoke();
        waitSkillEnd = true;
        skillReady = false;
        yield return new WaitForSeconds(GetTimeSkillEnd(type));
        isUsingSkill = false;
        waitSkillEnd = false;
        callback?.Invoke();
        _countdown = StartCoroutine(WaitSkillCountdown(type));
    }

    /// <summary>The cooldown: not ready until its seconds pass.</summary>
    public IEnumerator WaitSkillCountdown(SkillNameType type)
    {
        skillReady = false;
        yield return new WaitForSeconds(GetTimeCountdownSkill(type));
        skillReady = true;
        isUsingSkill = false;
    }

    /// <summary>A death during the active time: every wait stops, the full cooldown starts and <paramref name="callback"/> runs.</summary>
    public void CheckReviveSkill(SkillNameType type, Action? callback)
    {
        if (!waitSkillEnd) return;
        waitSkillEnd = false;
        StopAllCoroutines();
        _countdown = StartCoroutine(WaitSkillCountdown(type));
        callback?.Invoke();
    }

    /// <summary>Makes the skill ready at once, stopping a running cooldown.</summary>
    public void SkillCountdownDone()
    {
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = null;
        skillReady = true;
        isUsingSkill = false;
    }

    /// <summary>The cooldown of the first row of a skill; 0 when none.</summary>
    public float GetTimeCountdownSkill(SkillNameType type) => Row(type)?.timeCountdownSkill ?? 0f;

    /// <summary>The active time of the first row of a skill; 0 when none.</summary>
    public float GetTimeSkillEnd(SkillNameType type) => Row(type)?.timeSkillEnd ?? 0f;

    private SkillCharacterInfo? Row(SkillNameType type) => listSkillCharacterInfo.Find(r => r.skillType == type);

    /// <summary>The label's skill progress full.</summary>
    public void ShowWaitEndSkill() => canvasControl?.SetSkillProgress(1f);

    /// <summary>The label's cooldown fill over some seconds; nothing calls it.</summary>
    public void ShowCountdownSkillCanvas(float seconds) => canvasControl?.CountdownSkillEffect(seconds);
}
