namespace Game.Foundation.Data;

/// <summary>A skill's value at one level.</summary>
[Serializable]
public sealed class StatsSkillInfo
{
    public float statsModifier;
}
