using Engine.Rendering;
using Game.Content.Look;
using Game.Foundation.Data;

namespace Game.Modes.Battle;

/// <summary>The icon of a battle skill: the first icon of its row in the player data's battle skill table.</summary>
public static class BattleSkillIcon
{
    /// <summary>The skill's icon, or null without a row or player data.</summary>
    public static Sprite? Of(SkillNameType skill) =>
        GameData.Exists && GameData.I!.skillBattleInfoData?.GetSkillInfo(skill) is { icons: { Length: > 0 } icons } ? GameIcons.Get(icons[0]) : null;
}
