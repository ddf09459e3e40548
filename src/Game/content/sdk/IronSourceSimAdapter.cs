using Game.Sdk.Ads;

namespace Game.Content.Sdk;

/// <summary>
/// The SDK ad test scene's ironSource adapter over the simulated network: a mediation network that
/// serves what its LevelPlay settings record allows of banners, interstitials and rewarded ads. As
/// a secondary it takes the formats the primary does not serve.
/// </summary>
public sealed class IronSourceSimAdapter : SimulatedNetworkAdapter
{
    /// <summary>The formats this adapter implements.</summary>
    public const AdTypes Implemented = AdTypes.banner | AdTypes.interstitial | AdTypes.rewarded;

    /// <inheritdoc />
    public override bool IsMediation => true;

    /// <inheritdoc />
    public override AdNetworkType GetNetworkType() => AdNetworkType.ironSource;

    /// <inheritdoc />
    protected override BaseAdAdapterSettings? NetworkSettings => Record;

    /// <inheritdoc />
    protected override string AppKey => Record?.AppKey ?? "";

    /// <inheritdoc />
    protected override AdTypes ImplementedFormats => Implemented;

    /// <inheritdoc />
    protected override string DisplayName => "Simulated ironSource";

    /// <inheritdoc />
    protected override string ServingNetwork => "simulated_network";

    private LevelPlaySettings? Record => AdSettings?.Settings?.LevelPlaySettings;

    /// <inheritdoc />
    protected override (string Name, string Key) Unit(AdTypes format)
    {
        var r = Record;
        return format switch
        {
            AdTypes.banner when r?.Banners is [var b, ..] => (b.Name, b.Key),
            AdTypes.interstitial when r?.Interstitials is [var i, ..] => (i.Name, i.Key),
            AdTypes.rewarded when r?.Rewards is [var w, ..] => (w.Name, w.Key),
            _ => (format.ToString(), ""),
        };
    }
}
