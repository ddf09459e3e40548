namespace Game.Foundation.Remote;

/// <summary>Remote native banners: switch, unit ids and the collapse time.</summary>
[Serializable]
public sealed class NativeBannerConfig
{
    public bool CanShow;
    public string[] ListIdNativeBanner = [];
    public float AutoCollapseTime;
}
