namespace Game.Foundation.Data;

public sealed partial class GameData
{
    /// <summary>The first launch has been counted. Setting it saves.</summary>
    public bool FirstOpen { get => Data.FirstOpen; set => Set(ref Data.FirstOpen, value); }

    /// <summary>The first-launch name popup has run. Setting it saves.</summary>
    public bool FirstPlay { get => Data.FirstPlay; set => Set(ref Data.FirstPlay, value); }

    /// <summary>Advertisements were bought off. Setting it saves.</summary>
    public bool RemoveAds { get => Data.RemoveAds; set => Set(ref Data.RemoveAds, value); }

    /// <summary>The limited offer pack was bought. Setting it saves.</summary>
    public bool BoughtBlackFridayReward { get => Data.BoughtBlackFridayReward; set => Set(ref Data.BoughtBlackFridayReward, value); }

    /// <summary>The chosen mode, a ModeGameType value. Setting it saves.</summary>
    public int CurrentNight { get => Data.CurrentNight; set => Set(ref Data.CurrentNight, value); }

    /// <summary>Wins counted toward the limited offer. Setting it saves.</summary>
    public int CurrentWinCount { get => Data.CurrentWinCount; set => Set(ref Data.CurrentWinCount, value); }

    /// <summary>Times the win popup opened. Setting it saves.</summary>
    public int CountGamePlay { get => Data.CountGamePlay; set => Set(ref Data.CountGamePlay, value); }

    /// <summary>Times the mode selection opened. Setting it saves.</summary>
    public int CountGoBackHome { get => Data.CountGoBackHome; set => Set(ref Data.CountGoBackHome, value); }

    /// <summary>Level number reported with ad events. Setting it saves.</summary>
    public int CurrentLevel { get => Data.CurrentLevel; set => Set(ref Data.CurrentLevel, value); }

    /// <summary>Wins counted toward the more-diamonds offer. Setting it saves.</summary>
    public int CountWinShowMoreDiamond { get => Data.CountWinShowMoreDiamond; set => Set(ref Data.CountWinShowMoreDiamond, value); }

    /// <summary>Current step of the challenge. Setting it saves.</summary>
    public int ChallengePlayStep { get => Data.ChallengePlayStep; set => Set(ref Data.ChallengePlayStep, value); }

    /// <summary>Current day of the challenge. Setting it saves.</summary>
    public int ChallengePlayDay { get => Data.ChallengePlayDay; set => Set(ref Data.ChallengePlayDay, value); }

    /// <summary>The challenge bet in coins. Setting it saves.</summary>
    public int CurrentChallengeBetCoin { get => Data.CurrentChallengeBetCoin; set => Set(ref Data.CurrentChallengeBetCoin, value); }

    /// <summary>Coins owned; setting posts no event (compare AddCurrency). Setting it saves.</summary>
    public int Coin { get => Data.Coin; set => Set(ref Data.Coin, value); }

    /// <summary>Diamonds owned; setting posts no event (compare AddCurrency). Setting it saves.</summary>
    public int Diamond { get => Data.Diamond; set => Set(ref Data.Diamond, value); }

    /// <summary>The player has rated the game. Setting it saves.</summary>
    public bool Rated { get => Data.Rated; set => Set(ref Data.Rated, value); }

    /// <summary>Everything muted. Setting it saves.</summary>
    public bool MuteAll { get => Data.MuteAll; set => Set(ref Data.MuteAll, value); }

    /// <summary>Vibration switch. Setting it saves.</summary>
    public bool Vibrate { get => Data.Vibrate; set => Set(ref Data.Vibrate, value); }

    /// <summary>Music switch. Setting it saves.</summary>
    public bool Music { get => Data.Music; set => Set(ref Data.Music, value); }

    /// <summary>Consent flag. Setting it saves.</summary>
    public bool GDPR { get => Data.GDPR; set => Set(ref Data.GDPR, value); }

    /// <summary>Consent form shown. Setting it saves.</summary>
    public bool GDPRShowed { get => Data.GDPRShowed; set => Set(ref Data.GDPRShowed, value); }

    /// <summary>Sound-effects switch. Setting it saves.</summary>
    public bool SoundFX { get => Data.SoundFX; set => Set(ref Data.SoundFX, value); }

    /// <summary>Master volume level. Setting it saves.</summary>
    public float MasterVolume { get => Data.MasterVolume; set => Set(ref Data.MasterVolume, value); }

    /// <summary>Music volume level. Setting it saves.</summary>
    public float MusicVolume { get => Data.MusicVolume; set => Set(ref Data.MusicVolume, value); }

    /// <summary>Sound-effects volume level. Setting it saves.</summary>
    public float SoundFXVolume { get => Data.SoundFXVolume; set => Set(ref Data.SoundFXVolume, value); }

    /// <summary>Mode Night1 unlocked. Setting it saves.</summary>
    public bool Night1 { get => Data.Night1; set => Set(ref Data.Night1, value); }

    /// <summary>Mode Night2 unlocked. Setting it saves.</summary>
    public bool Night2 { get => Data.Night2; set => Set(ref Data.Night2, value); }

    /// <summary>Mode Night3 unlocked. Setting it saves.</summary>
    public bool Night3 { get => Data.Night3; set => Set(ref Data.Night3, value); }

    /// <summary>Mode Night4 unlocked. Setting it saves.</summary>
    public bool Night4 { get => Data.Night4; set => Set(ref Data.Night4, value); }

    /// <summary>Mode Night5 unlocked. Setting it saves.</summary>
    public bool Night5 { get => Data.Night5; set => Set(ref Data.Night5, value); }

    /// <summary>Mode Night6 unlocked. Setting it saves.</summary>
    public bool Night6 { get => Data.Night6; set => Set(ref Data.Night6, value); }

    /// <summary>Mode Night7 unlocked. Setting it saves.</summary>
    public bool Night7 { get => Data.Night7; set => Set(ref Data.Night7, value); }

    /// <summary>The skin the player wears. Setting it saves.</summary>
    public int SkinSelectedID { get => Data.skinSelectedID; set => Set(ref Data.skinSelectedID, value); }

    /// <summary>The previous skin (-1 none). Setting it saves.</summary>
    public int LastSkinSelectedID { get => Data.lastSkinSelectedID; set => Set(ref Data.lastSkinSelectedID, value); }

    /// <summary>A skin being tried (-1 none). Setting it saves.</summary>
    public int TrySkinSelectedID { get => Data.trySkinSelectedID; set => Set(ref Data.trySkinSelectedID, value); }

    /// <summary>Ads watched toward each skin by skin id; callers change entries of the live list and pass it back to save. Setting it saves.</summary>
    public List<int> ListSkinProgress { get => Data.listSkinProgress; set => Set(ref Data.listSkinProgress, value); }

    /// <summary>A special pack was bought. Setting it saves.</summary>
    public bool BoughtSpecialPack { get => Data.BoughtSpecialPack; set => Set(ref Data.BoughtSpecialPack, value); }

    /// <summary>Lottery reward count. Setting it saves.</summary>
    public int CountRewardLottery { get => Data.CountRewardLottery; set => Set(ref Data.CountRewardLottery, value); }

    /// <summary>Level at which the lottery shows. Setting it saves.</summary>
    public int LevelShowLottery { get => Data.LevelShowLottery; set => Set(ref Data.LevelShowLottery, value); }

    /// <summary>Daily rewards claimed so far: the index of the next day. Setting it saves.</summary>
    public int IndexOfDayDaily { get => Data.indexOfDayDaily; set => Set(ref Data.indexOfDayDaily, value); }

    /// <summary>Day of the year of the last daily claim. Setting it saves.</summary>
    public int DayClamReward { get => Data.dayClamReward; set => Set(ref Data.dayClamReward, value); }

    /// <summary>A day number kept in the record. Setting it saves.</summary>
    public int Day { get => Data.day; set => Set(ref Data.day, value); }

    /// <summary>Day of the year of the first launch. Setting it saves.</summary>
    public int FirstDay { get => Data.firstDay; set => Set(ref Data.firstDay, value); }

    /// <summary>Reset time of the personal cards. Setting it saves.</summary>
    public string TimeResetPersonal { get => Data.timeResetPersonal; set => Set(ref Data.timeResetPersonal, value); }

    /// <summary>The spin wheel was opened before. Setting it saves.</summary>
    public bool FirstTimeOpenSpin { get => Data.FirstTimeOpenSpin; set => Set(ref Data.FirstTimeOpenSpin, value); }

    /// <summary>The wheel's resting angle in degrees. Setting it saves.</summary>
    public float StartAngleSpin { get => Data.StartAngleSpin; set => Set(ref Data.StartAngleSpin, value); }

    /// <summary>Local date and time of the last free spin, "" before the first. Setting it saves.</summary>
    public string TimeSpin { get => Data.TimeSpin; set => Set(ref Data.TimeSpin, value); }

    /// <summary>Skin offered on the wheel (-1 none). Setting it saves.</summary>
    public int IdSkinSpin { get => Data.IdSkinSpin; set => Set(ref Data.IdSkinSpin, value); }

    /// <summary>Weapon skin offered on the wheel (-1 none). Setting it saves.</summary>
    public int IdWeaponSkinSpin { get => Data.IdWeaponSkinSpin; set => Set(ref Data.IdWeaponSkinSpin, value); }

    /// <summary>Time of the pack offer. Setting it saves.</summary>
    public string TimePackOffer { get => Data.TimePackOffer; set => Set(ref Data.TimePackOffer, value); }

    /// <summary>Subscription date. Setting it saves.</summary>
    public string SubDate { get => Data.SubDate; set => Set(ref Data.SubDate, value); }

    /// <summary>The player's name. Setting it saves.</summary>
    public string PlayerName { get => Data.PlayerName; set => Set(ref Data.PlayerName, value); }

    /// <summary>The battle skill taken into the arena. Setting it saves.</summary>
    public SkillNameType BattleSkillSelected { get => Data.SkillBattleSelected; set => Set(ref Data.SkillBattleSelected, value); }

    /// <summary>Wins toward the next victory skin. Setting it saves.</summary>
    public int ProgressSkinVictoryCurrentCount { get => Data.ProgressSkinVictoryCurrentCount; set => Set(ref Data.ProgressSkinVictoryCurrentCount, value); }

    /// <summary>The pet that follows the player (-1 none). Setting it saves.</summary>
    public int PetIdSelected { get => Data.PetIdSelected; set => Set(ref Data.PetIdSelected, value); }

    /// <summary>The player's id in the challenge (-1 none). Setting it saves.</summary>
    public int PlayerChallengeId { get => Data.PlayerChallengeId; set => Set(ref Data.PlayerChallengeId, value); }

    /// <summary>Level compared with the remote ad thresholds; stored no higher than <see cref="TotalLevel"/>. Setting it saves.</summary>
    public int LevelUnlocked
    {
        get => Data.LevelUnlocked;
        set
        {
            Data.LevelUnlocked = Math.Min(value, TotalLevel);
            Save();
        }
    }

    // Writes one field of the record and saves the whole file.
    private void Set<T>(ref T field, T value)
    {
        field = value;
        Save();
    }

    /// <summary>True while the player has not rated the game.</summary>
    public bool CanShowRate => !Data.Rated;

    /// <summary>Marks the game as rated and saves.</summary>
    public void SetRated()
    {
        Data.Rated = true;
        Save();
    }
}
