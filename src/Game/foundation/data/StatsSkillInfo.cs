namespace Game.foundation.data;

/// <summary>A skill's value at one level.</summary>
[Serializable]
public sealed class StatsSkillInfo
{
    public float statsModifier;
}
