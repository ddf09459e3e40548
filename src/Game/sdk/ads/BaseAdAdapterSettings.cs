namespace Game.Sdk.Ads;

/// <summary>The base of a network's settings: the formats the network is set up for (every format by default).</summary>
[Serializable]
public abstract class BaseAdAdapterSettings
{
    public AdTypes AdTypes = AdTypes.all;

    /// <summary>Whether every format of <paramref name="adType"/> is among the network's (so 0 always is).</summary>
    public virtual bool IsSupported(AdTypes adType) => (adType & ~AdTypes) == 0;

    /// <summary>A set-up hook for tools that fill the asset; the base does nothing.</summary>
    public virtual void FirstSetup()
    {
    }
}

/// <summary>The AdMob network's settings: its app key and ad units per format.</summary>
[Serializable]
public sealed class AdmobSettings : BaseAdAdapterSettings
{
    /// <summary>Every format but <see cref="AdTypes.collapsible"/>: what AdMob serves without a key set up for collapsibles.</summary>
    public const AdTypes FormatsWithoutKey = (AdTypes)253;

    public string AppKey = "";
    public BannerSettings[] Banners = [];
    public InterstitialSettings[] Interstitials = [];
    public RewardedSettings[] Rewards = [];
    public NativeSettings[] Natives = [];
    public AppOpenSettings[] AppOpens = [];
    public NativeBannerSettings[] NativeBanners = [];
    public NativeFullScreenSettings[] NativeFullScreens = [];
    public CollapsibleSettings[] Collapsibles = [];

    /// <summary>Without an app key, every format but collapsible banners; with one, nothing changes.</summary>
    public override void FirstSetup()
    {
        if (string.IsNullOrEmpty(AppKey)) AdTypes = FormatsWithoutKey;
    }
}

/// <summary>The ironSource LevelPlay network's settings: its app key and ad units of its three formats.</summary>
[Serializable]
public sealed class LevelPlaySettings : BaseAdAdapterSettings
{
    /// <summary>Banners, interstitials and rewarded ads.</summary>
    public const AdTypes FormatsWithoutKey = (AdTypes)21;

    public string AppKey = "";
    public bool UseAdmobNetwork;
    public BannerSettings[] Banners = [];
    public InterstitialSettings[] Interstitials = [];
    public RewardedSettings[] Rewards = [];

    /// <summary>Without an app key, banners, interstitials and rewarded ads; with one, nothing changes.</summary>
    public override void FirstSetup()
    {
        if (string.IsNullOrEmpty(AppKey)) AdTypes = FormatsWithoutKey;
    }
}
