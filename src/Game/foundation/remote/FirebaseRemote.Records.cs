namespace Game.Foundation.Remote;

public sealed partial class FirebaseRemote
{
    // The live record and the editor default of each key, in key order. Until the remote values are
    // parsed the live record is the default itself.
    public ApiInfor apiInfor = new();
    public ApiInfor? apiInforDF;
    public StoreConfig storeConfig = new();
    public StoreConfig? storeConfigDF;
    public GameRemote gameRemote = new();
    public GameRemote? gameRemoteDF;
    public SpinConfig spinConfig = new();
    public SpinConfig? spinConfigDF;
    public DailyRewardConfig dailyRewardConfig = new();
    public DailyRewardConfig? dailyRewardConfigDF;
    public SkinConfig skinConfig = new();
    public SkinConfig? skinConfigDF;
    public IAPConfig iAPConfig = new();
    public IAPConfig? iAPConfigDF;
    public IAPId iAPid = new();
    public IAPId? iAPidDF;
    public LotteryConfig lotteryConfig = new();
    public LotteryConfig? lotteryConfigDF;
    public PersonalConfig personalConfig = new();
    public PersonalConfig? personalConfigDF;
    public SpecialOfferConfig specialOfferConfig = new();
    public SpecialOfferConfig? specialOfferConfigDF;
    public SelectModeConfig selectModeConfig = new();
    public SelectModeConfig? selectModeConfigDF;
    public DataConfig dataConfig = new();
    public DataConfig? dataConfigDF;
    public GamePlayConfig gamePlayConfig = new();
    public GamePlayConfig? gamePlayConfigDF;
    public BoosterBattleConfig boosterbattleConfig = new();
    public BoosterBattleConfig? boosterbattleConfigDF;
    public BoosterNormalConfig boosterNormalConfig = new();
    public BoosterNormalConfig? boosterNormalConfigDF;
    public PetConfig petConfig = new();
    public PetConfig? petConfigDF;
    public BannerConfig bannerConfig = new();
    public BannerConfig? bannerConfigDF;
    public NewAudioAdsConfig newAudioAdsConfig = new();
    public NewAudioAdsConfig? newAudioAdsConfigDF;
    public NativeAdFullConfig nativeAdFullConfig = new();
    public NativeAdFullConfig? nativeAdFullConfigDF;
    public NativeBannerConfig nativeBannerConfig = new();
    public NativeBannerConfig? nativeBannerConfigDF;

    /// <summary>The current ApiInfor record; read-only to its readers.</summary>
    public ApiInfor GetApiInfor() => apiInfor;

    /// <summary>The current StoreConfig record; read-only to its readers.</summary>
    public StoreConfig GetStoreConfig() => storeConfig;

    /// <summary>The current GameRemote record; read-only to its readers.</summary>
    public GameRemote GetGameRemote() => gameRemote;

    /// <summary>The current SpinConfig record; read-only to its readers.</summary>
    public SpinConfig GetSpinConfig() => spinConfig;

    /// <summary>The current DailyRewardConfig record; read-only to its readers.</summary>
    public DailyRewardConfig GetDailyRewardConfig() => dailyRewardConfig;

    /// <summary>The current SkinConfig record; read-only to its readers.</summary>
    public SkinConfig GetSkinConfig() => skinConfig;

    /// <summary>The current IAPConfig record; read-only to its readers.</summary>
    public IAPConfig GetIAPConfig() => iAPConfig;

    /// <summary>The current IAPId record; read-only to its readers.</summary>
    public IAPId GetIAPId() => iAPid;

    /// <summary>The current LotteryConfig record; read-only to its readers.</summary>
    public LotteryConfig GetLotteryConfig() => lotteryConfig;

    /// <summary>The current PersonalConfig record; read-only to its readers.</summary>
    public PersonalConfig GetPersonalConfig() => personalConfig;

    /// <summary>The current SpecialOfferConfig record; read-only to its readers.</summary>
    public SpecialOfferConfig GetSpecialOfferConfig() => specialOfferConfig;

    /// <summary>The current SelectModeConfig record; read-only to its readers.</summary>
    public SelectModeConfig GetSelectModeConfig() => selectModeConfig;

    /// <summary>The current DataConfig record; read-only to its readers.</summary>
    public DataConfig GetDataConfig() => dataConfig;

    /// <summary>The current GamePlayConfig record; read-only to its readers.</summary>
    public GamePlayConfig GetGamePlayConfig() => gamePlayConfig;

    /// <summary>The current BoosterBattleConfig record; read-only to its readers.</summary>
    public BoosterBattleConfig GetBoosterBattleConfig() => boosterbattleConfig;

    /// <summary>The current BoosterNormalConfig record; read-only to its readers.</summary>
    public BoosterNormalConfig GetBoosterNormalConfig() => boosterNormalConfig;

    /// <summary>The current PetConfig record; read-only to its readers.</summary>
    public PetConfig GetPetConfig() => petConfig;

    /// <summary>The current BannerConfig record; read-only to its readers.</summary>
    public BannerConfig GetBannerConfig() => bannerConfig;

    /// <summary>The current NewAudioAdsConfig record; read-only to its readers.</summary>
    public NewAudioAdsConfig GetNewAudioAdsConfig() => newAudioAdsConfig;

    /// <summary>The current NativeAdFullConfig record; read-only to its readers.</summary>
    public NativeAdFullConfig GetNativeAdFullConfig() => nativeAdFullConfig;

    /// <summary>The current NativeBannerConfig record; read-only to its readers.</summary>
    public NativeBannerConfig GetNativeBannerConfig() => nativeBannerConfig;

    private RemoteSlot[]? _slots;

    // The 21 remote keys in the order in which they are registered and read.
    private RemoteSlot[] Slots => _slots ??=
    [
        new("ApiInfor", typeof(ApiInfor), () => apiInforDF, v => apiInforDF = (ApiInfor?)v, v => apiInfor = (ApiInfor)v),
        new("StoreConfig", typeof(StoreConfig), () => storeConfigDF, v => storeConfigDF = (StoreConfig?)v, v => storeConfig = (StoreConfig)v),
        new("GameRemote", typeof(GameRemote), () => gameRemoteDF, v => gameRemoteDF = (GameRemote?)v, v => gameRemote = (GameRemote)v),
        new("SpinConfig", typeof(SpinConfig), () => spinConfigDF, v => spinConfigDF = (SpinConfig?)v, v => spinConfig = (SpinConfig)v),
        new("DailyRewardConfig", typeof(DailyRewardConfig), () => dailyRewardConfigDF, v => dailyRewardConfigDF = (DailyRewardConfig?)v, v => dailyRewardConfig = (DailyRewardConfig)v),
        new("SkinConfig", typeof(SkinConfig), () => skinConfigDF, v => skinConfigDF = (SkinConfig?)v, v => skinConfig = (SkinConfig)v),
        new("IAPConfig", typeof(IAPConfig), () => iAPConfigDF, v => iAPConfigDF = (IAPConfig?)v, v => iAPConfig = (IAPConfig)v),
        new("IAPId", typeof(IAPId), () => iAPidDF, v => iAPidDF = (IAPId?)v, v => iAPid = (IAPId)v),
        new("LotteryConfig", typeof(LotteryConfig), () => lotteryConfigDF, v => lotteryConfigDF = (LotteryConfig?)v, v => lotteryConfig = (LotteryConfig)v),
        new("PersonalConfig", typeof(PersonalConfig), () => personalConfigDF, v => personalConfigDF = (PersonalConfig?)v, v => personalConfig = (PersonalConfig)v),
        new("SpecialOfferConfig", typeof(SpecialOfferConfig), () => specialOfferConfigDF, v => specialOfferConfigDF = (SpecialOfferConfig?)v, v => specialOfferConfig = (SpecialOfferConfig)v),
        new("SelectModeConfig", typeof(SelectModeConfig), () => selectModeConfigDF, v => selectModeConfigDF = (SelectModeConfig?)v, v => selectModeConfig = (SelectModeConfig)v),
        new("DataConfig", typeof(DataConfig), () => dataConfigDF, v => dataConfigDF = (DataConfig?)v, v => dataConfig = (DataConfig)v),
        new("GamePlayConfig", typeof(GamePlayConfig), () => gamePlayConfigDF, v => gamePlayConfigDF = (GamePlayConfig?)v, v => gamePlayConfig = (GamePlayConfig)v),
        new("BoosterBattleConfig", typeof(BoosterBattleConfig), () => boosterbattleConfigDF, v => boosterbattleConfigDF = (BoosterBattleConfig?)v, v => boosterbattleConfig = (BoosterBattleConfig)v),
        new("BoosterNormalConfig", typeof(BoosterNormalConfig), () => boosterNormalConfigDF, v => boosterNormalConfigDF = (BoosterNormalConfig?)v, v => boosterNormalConfig = (BoosterNormalConfig)v),
        new("PetConfig", typeof(PetConfig), () => petConfigDF, v => petConfigDF = (PetConfig?)v, v => petConfig = (PetConfig)v),
        new("BannerConfig", typeof(BannerConfig), () => bannerConfigDF, v => bannerConfigDF = (BannerConfig?)v, v => bannerConfig = (BannerConfig)v),
        new("NewAudioAdsConfig", typeof(NewAudioAdsConfig), () => newAudioAdsConfigDF, v => newAudioAdsConfigDF = (NewAudioAdsConfig?)v, v => newAudioAdsConfig = (NewAudioAdsConfig)v),
        new("NativeAdFullConfig", typeof(NativeAdFullConfig), () => nativeAdFullConfigDF, v => nativeAdFullConfigDF = (NativeAdFullConfig?)v, v => nativeAdFullConfig = (NativeAdFullConfig)v),
        new("NativeBannerConfig", typeof(NativeBannerConfig), () => nativeBannerConfigDF, v => nativeBannerConfigDF = (NativeBannerConfig?)v, v => nativeBannerConfig = (NativeBannerConfig)v),
    ];

    /// <summary>The remote keys in the order in which they are registered and read.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "ApiInfor", "StoreConfig", "GameRemote", "SpinConfig", "DailyRewardConfig", "SkinConfig", "IAPConfig",
        "IAPId", "LotteryConfig", "PersonalConfig", "SpecialOfferConfig", "SelectModeConfig", "DataConfig", "GamePlayConfig",
        "BoosterBattleConfig", "BoosterNormalConfig", "PetConfig", "BannerConfig", "NewAudioAdsConfig", "NativeAdFullConfig", "NativeBannerConfig",
    ];

    private sealed record RemoteSlot(string Key, Type Type, Func<object?> GetDefault, Action<object?> SetDefault, Action<object> SetLive);
}
