namespace Platform.Mediation;

/// <summary>The data of one ad impression, with its revenue in US dollars when the network reports one.</summary>
public sealed record MediationImpressionData
{
    /// <summary>The network that served the ad.</summary>
    public string adNetwork { get; init; } = "";

    /// <summary>The ad format.</summary>
    public string adUnit { get; init; } = "";

    /// <summary>The network's instance.</summary>
    public string instanceName { get; init; } = "";

    /// <summary>The player's country code.</summary>
    public string country { get; init; } = "";

    /// <summary>The placement the ad was shown at.</summary>
    public string placement { get; init; } = "";

    /// <summary>What the impression earned in US dollars, or null when not reported.</summary>
    public double? revenue { get; init; }
}
