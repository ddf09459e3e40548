using Game.Foundation.Save;

namespace Game.Foundation.Data;

public sealed partial class GameData
{
    /// <summary>The statistics record of a mode; a new one is appended and saved when the mode has none. Callers change it in place.</summary>
    public NightGamePlayData GetNightGamePlayData(ModeGameType mode)
    {
        var found = Data.ListNightGamePlayData.Find(r => r.modeGameType == mode);
        if (found is not null) return found;
        var made = new NightGamePlayData { modeGameType = mode };
        Data.ListNightGamePlayData.Add(made);
        Save();
        return made;
    }

    /// <summary>Appends the record when its mode has none (an existing record is kept) and saves in every case.</summary>
    public void SetNightGamePlayData(NightGamePlayData record)
    {
        if (!Data.ListNightGamePlayData.Exists(r => r.modeGameType == record.modeGameType)) Data.ListNightGamePlayData.Add(record);
        Save();
    }

    /// <summary>The ad progress of a pet, or null.</summary>
    public SkinAdsProgress? GetPetAdsProgressData(int id) => Data.ListPetAdsProgressData.Find(r => r.id == id);

    /// <summary>Stores the ad progress of a pet (updating an existing record) and saves.</summary>
    public void SetPetAdsProgressData(SkinAdsProgress record)
    {
        var found = GetPetAdsProgressData(record.id);
        if (found is not null) found.currentProgress = record.currentProgress;
        else Data.ListPetAdsProgressData.Add(record);
        Save();
    }

    /// <summary>Stores the level of a skill (updating an existing record) and saves.</summary>
    public void SetSkillData(SkillData data)
    {
        var found = GetSkillData(data.id);
        if (found is not null) found.level = data.level;
        else Data.ListSkillData.Add(data);
        Save();
    }

    /// <summary>The level record of a skill id, or null.</summary>
    public SkillData? GetSkillData(int id) => Data.ListSkillData.Find(r => r.id == id);

    /// <summary>The level record of a night booster, or null (also when the booster table lacks it).</summary>
    public SkillData? GetSkillData(SkillNameType type) => SkillId(type) is int id ? GetSkillData(id) : null;

    /// <summary>Whether a skill id has a level record.</summary>
    public bool IsSkillUnlocked(int id) => GetSkillData(id) is not null;

    /// <summary>Whether a night booster has a level record (false when the booster table lacks it).</summary>
    public bool IsSkillUnlocked(SkillNameType type) => GetSkillData(type) is not null;

    /// <summary>Raises a skill by one level and saves, unless it is at its table's maximum or has no record.</summary>
    public void UpgradeSkill(int id)
    {
        var data = GetSkillData(id);
        var info = skillInfoData?.GetSkillInfo(id);
        if (data is null || info is null || data.level >= info.levelMax) return;
        data.level++;
        Save();
    }

    /// <summary>Raises a night booster by one level and saves; nothing when the booster table lacks it.</summary>
    public void UpgradeSkill(SkillNameType type)
    {
        if (SkillId(type) is int id) UpgradeSkill(id);
    }

    /// <summary>Stores a personal card (updating progress and flags of an existing one) and saves.</summary>
    public void SetPresonalItemData(PersonalItemData item)
    {
        var found = GetPersonalItemData(item.id);
        if (found is not null)
        {
            found.progress = item.progress;
            found.isFlip = item.isFlip;
            found.isCollected = item.isCollected;
        }
        else Data.ListPersonalItemData.Add(item);
        Save();
    }

    /// <summary>The personal card of an id, or null.</summary>
    public PersonalItemData? GetPersonalItemData(int id) => Data.ListPersonalItemData.Find(r => r.id == id);

    /// <summary>Stores how often a personal card was opened (updating an existing counter) and saves.</summary>
    public void SetPersonalCardOpenedRewardCountData(PersonalCardOpenedRewardCountData record)
    {
        var found = GetPersonalCardOpenedRewardItemData(record.id);
        if (found is not null) found.count = record.count;
        else Data.ListPersonalCardOpenedRewardCountData.Add(record);
        Save();
    }

    /// <summary>The opened-card counter of an id, or null.</summary>
    public PersonalCardOpenedRewardCountData? GetPersonalCardOpenedRewardItemData(int id) =>
        Data.ListPersonalCardOpenedRewardCountData.Find(r => r.id == id);

    /// <summary>Empties the personal cards and their counters and saves.</summary>
    public void ResetListPersonalItemData()
    {
        Data.ListPersonalItemData.Clear();
        Data.ListPersonalCardOpenedRewardCountData.Clear();
        Save();
    }

    /// <summary>The live list of personal cards.</summary>
    public List<PersonalItemData> ListPersonalItemData() => Data.ListPersonalItemData;

    // A skill type the booster table lacks has no id: the skill operations then find nothing.
    private int? SkillId(SkillNameType type) => skillInfoData?.GetSkillInfo(type)?.id;
}
