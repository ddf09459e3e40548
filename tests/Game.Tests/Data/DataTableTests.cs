/*
 * Checks the content tables: how their lookups answer, what new rows start with, and whether the
 * shipped tables agree with the id lists in ContentIds and GameData. The first two tests build
 * small tables in memory, while the last reads those from GameDataTables. That agreement matters
 * because ids and night numbers also serve as array positions, so a reordered or missing row would
 * pair an id with another row's data.
 */
using Game.Content.Data;
using Game.Foundation.Data;

namespace Game.Tests.Data;

public sealed class DataTableTests
{
    [Fact]
    public void LookupsAnswerTheFirstMatchingRowOrNothing()
    {
        // Both rows share a type and differ only in icon, so the icon shows which one the lookup
        // returned. The skill and boss tables below repeat a key for the same reason.
        var items = new ItemResourceData
        {
            listItemResource = [new() { type = ItemResourceType.Coin, icon = "a" }, new() { type = ItemResourceType.Coin, icon = "b" }],
        };
        var skills = new SkillInfoData { listSkillInfo = [new() { id = 4, skillName = SkillNameType.Thor }, new() { id = 4, skillName = SkillNameType.Blue }] };
        var bosses = new BossInfoData { listBossInfoData = [new() { bossType = BossType.Red, bossSkeletonDataAsset = "first" }, new() { bossType = BossType.Red }] };

        Assert.Equal("a", items.GetItemResourceInfo(ItemResourceType.Coin)!.icon);
        Assert.Null(items.GetItemResourceInfo(ItemResourceType.None));
        // An index lookup has no null to return, so a missing type gives -1, which callers must
        // check before indexing.
        Assert.Equal(-1, items.GetIndexItemByType(ItemResourceType.Diamond));
        Assert.Equal(SkillNameType.Thor, skills.GetSkillInfo(4)!.skillName);
        // Both skills have id 4, yet the name lookup must reach the second row, so it can't stop
        // at the first id.
        Assert.Equal(4, skills.GetSkillInfo(SkillNameType.Blue)!.id);
        Assert.Null(skills.GetSkillInfo(SkillNameType.Hulk));
        Assert.Equal("first", bosses.GetBossInfoData(BossType.Red)!.bossSkeletonDataAsset);
        Assert.Null(new SkinResourceData().GetSkinResourceInfo(0));
        Assert.Null(new PetResourceData().GetPetResourceInfo(0));
    }

    [Fact]
    public void NewRowsCarryTheirDefaults()
    {
        var skill = new SkillInfo();
        var stats = new AIStats();

        Assert.Equal((1, "", ""), (skill.levelMax, skill.skillNameString, skill.detail));
        Assert.Empty(skill.stats);
        Assert.All(new[] { stats.moveToTargetKeyRatio, stats.getKeyWhenNearRatio, stats.getKeyWhenDropRatio, stats.hideInBoxRatio, stats.getTwoKeyRatio },
            r => Assert.Equal(0.5f, r));
    }

    [Fact]
    public void TablesHoldARowForEveryContentIdAtThePositionOfItsId()
    {
        var skins = GameDataTables.SkinResources().listSkinResource;
        var pets = GameDataTables.PetResources().listPetResource;

        Assert.Equal(ContentIds.PlayerSkinIds, skins.Select(r => r.id));
        // Skins are read by position: skins[5] must be the row with id 5. Inserting a row in the
        // middle shifts each later one and fails here.
        Assert.All(ContentIds.PlayerSkinIds, id => Assert.Equal(id, skins[id].id));
        // Saved ad progress accepts id 11 but ignores 32, so a skin id above 31 could not keep its
        // progress.
        Assert.All(ContentIds.PlayerSkinIds, id => Assert.InRange(id, 0, 31));
        Assert.Equal(Enumerable.Range(0, 12), GameData.ListIdSkin);
        Assert.Equal(Enumerable.Range(0, 9), GameData.ListIdBotSkin);
        Assert.All(ContentIds.PetIds, id => Assert.Equal(id, pets[id].id));
        Assert.All(ContentIds.ItemKinds, k => Assert.NotNull(GameDataTables.ItemResources().GetItemResourceInfo(k)));
        Assert.Equal(ContentIds.NightBoosters, GameDataTables.NightBoosters().listSkillInfo.Select(s => s.skillName));
        Assert.Equal(ContentIds.BattleSkills, GameDataTables.BattleSkills().listSkillInfo.Select(s => s.skillName));
        Assert.Equal(ContentIds.AIDifficulties, GameDataTables.AIIntelligence().aIIntelligenceInfos.Select(r => r.difficult));
        Assert.All(Enum.GetValues<BossType>(), b => Assert.NotNull(GameDataTables.Bosses().GetBossInfoData(b)));
        // The icon arrays carry no ids, so their length is what can be compared. One entry too few
        // would leave the last night or skin without a picture.
        Assert.Equal(ContentIds.PlayedNights, GameDataTables.Assets().iconKeychapter.Length);
        Assert.Equal(ContentIds.PlayedNights, GameDataTables.Assets().iconDisplaywaypoint.Length);
        Assert.Equal(ContentIds.PlayerSkinIds.Count, GameDataTables.Assets().avatarPlayer.Length);
        Assert.Equal(ContentIds.NightBotSkinIds.Count, GameDataTables.Assets().avatarBot.Length);
        // Each played night's crewmate card in the booster shop sits at 3 + night.
        Assert.All(Enumerable.Range(0, ContentIds.PlayedNights), n => Assert.True(3 + n < ContentIds.NightBoosters.Count));
        Assert.Equal(5, GameDataTables.NightBoosters().GetSkillInfo(SkillNameType.BoostSpeed)!.icons.Length);
    }
}
