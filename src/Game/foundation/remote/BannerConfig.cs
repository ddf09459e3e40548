/*
 * Carries banner settings as plain data; FirebaseRemote replaces the whole record once the
 * BannerConfig text parses.
 */
namespace Game.Foundation.Remote;

/// <summary>Remote banner choices.</summary>
[Serializable]
public sealed class BannerConfig
{
    public string[] CollapsibleBannerID = [];
    public bool IsAdaptiveCollapsibleBanner;
    public bool IsAdaptiveMediationBanner;
    public bool ShowOnlyAdmobBanner;
    public bool IsShowAdaptiveAdmobBanner;
}
