/*
 * Gathers progress, settings, unlocks and reward state in one flat record, with night statistics,
 * personal cards, skills and pet progress as nested records in lists. The initializers describe a
 * new player: a field without one starts at false or 0. They also fill in for fields an older file
 * lacks, so changing an initializer changes what such a file loads as.
 */
using Game.Foundation.Data;

namespace Game.Foundation.Save;

/// <summary>
/// The player's saved record: everything the game remembers between runs. Stored as JSON with
/// every field in declaration order, so the order of the fields below is part of the save file.
/// Fields absent from an older file keep the values given here.
/// </summary>
[Serializable]
public sealed class GameDataSave
{
    /// <summary>Number of skin ids that <see cref="listSkinProgress"/> counts ads for (0 to 31).</summary>
    public const int SkinProgressSlots = 32;

    public bool FirstOpen;
    public bool FirstPlay;
    public bool Rated;
    public bool RemoveAds;
    public bool BoughtBlackFridayReward;
    public bool GDPR = true;
    public bool GDPRShowed;
    public int Coin;
    public int Diamond;
    public int CurrentLevel;
    public int LevelUnlocked;
    public int CurrentNight;
    public int CurrentWinCount;
    public int CountGamePlay;
    public int CountGoBackHome;
    public int CountWinShowMoreDiamond;
    public int ChallengePlayStep;
    public int ChallengePlayDay;
    public int CurrentChallengeBetCoin = 500;
    /// <summary>
    /// Starts empty, so a search by modeGameType finds nothing until a record for that mode has
    /// been added.
    /// </summary>
    public List<NightGamePlayData> ListNightGamePlayData = new();
    public bool MuteAll;
    public bool Music = true;
    public bool SoundFX = true;
    public bool Vibrate = true;
    public float MasterVolume = 1f;
    public float MusicVolume = 1f;
    public float SoundFXVolume = 1f;
    /// <summary>
    /// Nights 1, 5 and 6 start true and the others false; an older file without one of these fields
    /// gets the same value.
    /// </summary>
    public bool Night1 = true;
    public bool Night2;
    public bool Night3;
    public bool Night4;
    public bool Night5 = true;
    public bool Night6 = true;
    public bool Night7;
    public int skinSelectedID;
    /// <summary>
    /// Starts at -1 because 0 is a real skin id, the one listSkinUnlocked begins with.
    /// </summary>
    public int trySkinSelectedID = -1;
    public List<int> listSkinUnlocked = new() { 0 };
    public int lastSkinSelectedID = -1;
    /// <summary>
    /// Copying the array gives 32 zeros, so ids 0 to 31 can be indexed at once; passing the number
    /// alone would only reserve capacity and leave the list empty.
    /// </summary>
    public List<int> listSkinProgress = new(new int[SkinProgressSlots]);
    public int CountRewardLottery;
    public int LevelShowLottery;
    public int indexOfDayDaily;
    public int dayClamReward;
    public int day;
    public int firstDay;
    public List<PersonalItemData> ListPersonalItemData = new();
    public List<int> listSkinIDAddedPersonal = new() { 0 };
    public List<int> ListWeaponSkinIDAddedPersonal = new() { 0 };
    public List<PersonalCardOpenedRewardCountData> ListPersonalCardOpenedRewardCountData = new();
    public string timeResetPersonal = "";
    public bool FirstTimeOpenSpin;
    public float StartAngleSpin = 22.5f;
    public string TimeSpin = "";
    public int IdSkinSpin = -1;
    public int IdWeaponSkinSpin = -1;
    public bool BoughtSpecialPack;
    public string TimePackOffer = "";
    public string SubDate = "";
    public List<SkillData> ListSkillData = new();
    public string PlayerName = "Player 0";
    public SkillNameType SkillBattleSelected = SkillNameType.None;
    public List<SkillNameType> ListSkillBattleUnlocked = new();
    public int ProgressSkinVictoryCurrentCount;
    public List<int> ListIdSkinVictoryProgressDisplayed = new();
    public int PetIdSelected = -1;
    /// <summary>
    /// Holds -1 from the start to match the initial PetIdSelected, so the starting selection counts
    /// as unlocked.
    /// </summary>
    public List<int> ListPetUnlocked = new() { -1 };
    public List<SkinAdsProgress> ListPetAdsProgressData = new();
    public List<int> ListSlotChallengeWinId = new();
    public List<int> ListBotChallengeId = new();
    public int PlayerChallengeId = -1;
}
