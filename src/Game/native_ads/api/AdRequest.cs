namespace Game.NativeAds.Api;

/// <summary>
/// A request for an ad as the mobile-ads client writes it: keywords, text extras, custom targeting
/// and per-network mediation extras. The clients turn it into the platform's request; custom
/// targeting is not sent on Android.
/// </summary>
public sealed class AdRequest
{
    /// <summary>The version of the mobile-ads client (major.minor.build), part of the request agent.</summary>
    public const string Version = "9.2.0";

    /// <summary>Keywords for targeting.</summary>
    public HashSet<string> Keywords { get; } = new();

    /// <summary>Extras sent to the AdMob network.</summary>
    public Dictionary<string, string> Extras { get; } = new();

    /// <summary>Custom targeting pairs.</summary>
    public Dictionary<string, string> CustomTargeting { get; } = new();

    /// <summary>Extras for mediated networks, each built on Android by its own builder class.</summary>
    public List<MediationExtras> MediationExtras { get; } = new();
}

/// <summary>The extras of one mediated network and the Java class that builds them on Android.</summary>
public abstract class MediationExtras
{
    /// <summary>The network's extras.</summary>
    public Dictionary<string, string> Extras { get; } = new();

    /// <summary>The Java class name of the network's extras builder.</summary>
    public abstract string AndroidMediationExtraBuilderClassName { get; }
}
