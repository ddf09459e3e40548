namespace Game.Foundation.Remote;

/// <summary>Remote personal-card settings; kept for the stored JSON.</summary>
[Serializable]
public sealed class PersonalConfig
{
    public int TimeResetPersonal;
    public int CommonItemAdsCount;
    public int EpicItemAdsCount;
    public int RareItemAdsCount;
    public int WeaponItemAdsCount;
    public int LevelShowTutorialPersonal;
}
