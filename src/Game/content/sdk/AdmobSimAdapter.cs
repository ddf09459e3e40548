using Game.Sdk.Ads;

namespace Game.Content.Sdk;

/// <summary>
/// The SDK ad test scene's AdMob adapter over the simulated network: not a mediation network, it
/// serves what its AdMob settings record allows of banners (plain and collapsible), interstitials,
/// rewarded, app-open, native-banner and native full-screen ads.
/// </summary>
public sealed class AdmobSimAdapter : SimulatedNetworkAdapter
{
    /// <summary>The formats this adapter implements.</summary>
    public const AdTypes Implemented = AdTypes.banner | AdTypes.collapsible | AdTypes.interstitial | AdTypes.rewarded
        | AdTypes.app_open | AdTypes.native_banner | AdTypes.native_fullscreen;

    /// <inheritdoc />
    public override bool IsMediation => false;

    /// <inheritdoc />
    public override AdNetworkType GetNetworkType() => AdNetworkType.admob;

    /// <inheritdoc />
    protected override BaseAdAdapterSettings? NetworkSettings => Record;

    /// <inheritdoc />
    protected override string AppKey => Record?.AppKey ?? "";

    /// <inheritdoc />
    protected override AdTypes ImplementedFormats => Implemented;

    /// <inheritdoc />
    protected override string DisplayName => "Simulated AdMob";

    /// <inheritdoc />
    protected override string ServingNetwork => "admob";

    private AdmobSettings? Record => AdSettings?.Settings?.AdmobSettings;

    /// <inheritdoc />
    protected override (string Name, string Key) Unit(AdTypes format)
    {
        var r = Record;
        return format switch
        {
            AdTypes.banner when UseCollapsibleBanner && r?.Collapsibles is [var c, ..] => (c.Name, c.Key),
            AdTypes.banner when r?.Banners is [var b, ..] => (b.Name, b.Key),
            AdTypes.interstitial when r?.Interstitials is [var i, ..] => (i.Name, i.Key),
            AdTypes.rewarded when r?.Rewards is [var w, ..] => (w.Name, w.Key),
            AdTypes.app_open when r?.AppOpens is [var a, ..] => (a.Name, a.Key),
            AdTypes.native_banner when r?.NativeBanners is [var n, ..] => (n.Name, n.Key),
            AdTypes.native_fullscreen when r?.NativeFullScreens is [var f, ..] => (f.Name, f.Key),
            _ => (format.ToString(), ""),
        };
    }
}
