namespace Game.Foundation.Data;

/// <summary>A table of skills: the night boosters or the battle skills.</summary>
public sealed class SkillInfoData
{
    public SkillInfo[] listSkillInfo = [];

    /// <summary>The first row of that skill, or null.</summary>
    public SkillInfo? GetSkillInfo(SkillNameType name) => Array.Find(listSkillInfo, r => r.skillName == name);

    /// <summary>The first row with that id, or null.</summary>
    public SkillInfo? GetSkillInfo(int id) => Array.Find(listSkillInfo, r => r.id == id);
}
