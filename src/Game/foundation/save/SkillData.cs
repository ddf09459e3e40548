namespace Game.Foundation.Save;

/// <summary>The level of one upgradable skill.</summary>
[Serializable]
public sealed class SkillData
{
    public int id;
    public int level;
}
