using Game.Foundation.Data;

namespace Game.Modes.Battle;

/// <summary>The timings of one battle skill on a fighter: its cooldown and its active time, in seconds.</summary>
public sealed class SkillCharacterInfo
{
    /// <summary>The skill the row is for.</summary>
    public SkillNameType skillType;

    /// <summary>Seconds the skill needs to be ready again after its active time.</summary>
    public float timeCountdownSkill;

    /// <summary>Seconds the skill stays active after a use.</summary>
    public float timeSkillEnd;

    /// <summary>The skill's damage; nothing reads it.</summary>
    public int dame;
}
