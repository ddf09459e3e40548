namespace Game.Foundation.Data;

/// <summary>One night booster or battle skill: its names, icons, texts and levels.</summary>
[Serializable]
public sealed class SkillInfo
{
    public string skillNameString = "";
    public int id;
    public SkillNameType skillName;
    public string[] icons = [];
    public string iconOff = "";
    public string detail = "";
    public string skillInfoText = "";
    public int levelMax = 1;
    public List<StatsSkillInfo> stats = new();
}
