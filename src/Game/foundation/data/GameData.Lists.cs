using Engine.Logging;
using Game.Foundation.Events;
using Game.Foundation.Remote;

namespace Game.Foundation.Data;

public sealed partial class GameData
{
    /// <summary>Adds coins or diamonds (negative to spend, with no lower bound) and saves; always posts <see cref="EventID.UpdateData"/>.</summary>
    public void AddCurrency(ItemResourceType type, int value)
    {
        switch (type)
        {
            case ItemResourceType.Diamond: Data.Diamond += value; Save(); break;
            case ItemResourceType.Coin: Data.Coin += value; Save(); break;
        }
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>Sets coins or diamonds and saves; always posts <see cref="EventID.UpdateData"/>.</summary>
    public void SetCurrency(ItemResourceType type, int value)
    {
        switch (type)
        {
            case ItemResourceType.Diamond: Data.Diamond = value; Save(); break;
            case ItemResourceType.Coin: Data.Coin = value; Save(); break;
        }
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>Owns a skin (saves when it was not owned).</summary>
    public void UnlockSkin(int id) => AddOnce(Data.listSkinUnlocked, id);

    /// <summary>Gives up a skin (saves when it was owned).</summary>
    public void LockSkin(int id) => RemoveOnce(Data.listSkinUnlocked, id);

    /// <summary>Whether a skin is owned.</summary>
    public bool CheckSkinUnlock(int id) => Data.listSkinUnlocked.Contains(id);

    /// <summary>Whether a skin is the one worn.</summary>
    public bool CheckSkinSelected(int id) => id == Data.skinSelectedID;

    /// <summary>Owns a pet (saves when it was not owned).</summary>
    public void UnlockPet(int id) => AddOnce(Data.ListPetUnlocked, id);

    /// <summary>Whether a pet is owned; the empty choice -1 always is.</summary>
    public bool CheckPetUnlock(int id) => id == -1 || Data.ListPetUnlocked.Contains(id);

    /// <summary>Whether a pet is the one that follows the player.</summary>
    public bool IsPetSelected(int id) => id == Data.PetIdSelected;

    /// <summary>Owns a battle skill (saves when it was not owned).</summary>
    public void UnlockSkillBattle(SkillNameType skill) => AddOnce(Data.ListSkillBattleUnlocked, skill);

    /// <summary>Whether a battle skill is owned.</summary>
    public bool IsSkillBattleUnlocked(SkillNameType skill) => Data.ListSkillBattleUnlocked.Contains(skill);

    /// <summary>Notes a skin as offered as a victory skin (saves when new).</summary>
    public void SetSkinVictoryProgressDisplay(int id) => AddOnce(Data.ListIdSkinVictoryProgressDisplayed, id);

    /// <summary>Forgets every offered victory skin and saves.</summary>
    public void ClearSkinVictoryProgressDisplay() => ClearAndSave(Data.ListIdSkinVictoryProgressDisplayed);

    /// <summary>Whether a skin was offered as a victory skin.</summary>
    public bool IsSkinVictoryProgressDisplayed(int id) => Data.ListIdSkinVictoryProgressDisplayed.Contains(id);

    /// <summary>Adds a challenge slot (saves when new).</summary>
    public void SetNewSlotChallenge(int id) => AddOnce(Data.ListSlotChallengeWinId, id);

    /// <summary>Removes a challenge slot (saves when it was there).</summary>
    public void RemoveSlotChallenge(int id) => RemoveOnce(Data.ListSlotChallengeWinId, id);

    /// <summary>Empties the challenge slots and saves.</summary>
    public void ResetSlotChallenge() => ClearAndSave(Data.ListSlotChallengeWinId);

    /// <summary>Whether a challenge slot is taken.</summary>
    public bool CheckSlotChallengeActive(int id) => Data.ListSlotChallengeWinId.Contains(id);

    /// <summary>The live list of challenge slots.</summary>
    public List<int> GetListSlotChallenge() => Data.ListSlotChallengeWinId;

    /// <summary>Adds a challenge bot (saves when new).</summary>
    public void SetListBotChallengeId(int id) => AddOnce(Data.ListBotChallengeId, id);

    /// <summary>Removes a challenge bot (saves when it was there).</summary>
    public void RemoveListBotChallengeId(int id) => RemoveOnce(Data.ListBotChallengeId, id);

    /// <summary>Empties the challenge bots and saves.</summary>
    public void ResetListBotChallengeId() => ClearAndSave(Data.ListBotChallengeId);

    /// <summary>The live list of challenge bots.</summary>
    public List<int> GetListBotChallengeId() => Data.ListBotChallengeId;

    /// <summary>Adds a skin to the personal cards (saves when new).</summary>
    public void AddListSkinIDPersonal(int id) => AddOnce(Data.listSkinIDAddedPersonal, id);

    /// <summary>Whether a skin was added to the personal cards.</summary>
    public bool IsAddedListSkinIDPersonal(int id) => Data.listSkinIDAddedPersonal.Contains(id);

    /// <summary>Adds a weapon skin to the personal cards (saves when new).</summary>
    public void AddListWeaponSkinIDPersonal(int id) => AddOnce(Data.ListWeaponSkinIDAddedPersonal, id);

    /// <summary>Whether a weapon skin was added to the personal cards.</summary>
    public bool IsAddedListWeaponSkinIDPersonal(int id) => Data.ListWeaponSkinIDAddedPersonal.Contains(id);

    /// <summary>The skins of the remote shop list, in its order, that the player does not own.</summary>
    public List<int> ListIdSkinLock()
    {
        var remote = FirebaseRemote.I;
        int[] all = remote is not null ? remote.GetSkinConfig().ListTotalSkin : RemoteDefaults.Create<SkinConfig>().ListTotalSkin;
        return all.Where(id => !CheckSkinUnlock(id)).ToList();
    }

    /// <summary>Ads watched toward a skin; an id outside the saved slots answers 0 with a warning.</summary>
    public int GetSkinAdsProgress(int skinId) =>
        IsSkinProgressSlot(skinId) ? Data.listSkinProgress[skinId] : 0;

    /// <summary>Stores the ads watched toward a skin and saves; an id outside the saved slots changes nothing, with a warning.</summary>
    public void SetSkinAdsProgress(int skinId, int count)
    {
        if (!IsSkinProgressSlot(skinId)) return;
        Data.listSkinProgress[skinId] = count;
        Save();
    }

    /// <summary>The position of a mode in <see cref="ModeGameType"/>.</summary>
    public int IndexOfModeGameType(ModeGameType mode) => (int)mode;

    private bool IsSkinProgressSlot(int skinId)
    {
        if (skinId >= 0 && skinId < Data.listSkinProgress.Count) return true;
        Log.Warning($"Skin id {skinId} has no ad progress slot (0 to {Data.listSkinProgress.Count - 1}); it is ignored.");
        return false;
    }

    private void AddOnce<T>(List<T> list, T value)
    {
        if (list.Contains(value)) return;
        list.Add(value);
        Save();
    }

    private void RemoveOnce<T>(List<T> list, T value)
    {
        if (list.Remove(value)) Save();
    }

    private void ClearAndSave<T>(List<T> list)
    {
        list.Clear();
        Save();
    }
}
