namespace Game.Sdk.Ads;

/// <summary>The payload of the mediation manager's ad event.</summary>
[Serializable]
public sealed class AdActionInfo
{
    public AdTypes AdType;
    public AdActionType ActionType;
    public AdPosition AdPosition;
    public string Message = "";
    public long Value;
}

/// <summary>A reward: its kind and amount (the editor simulator's close callbacks pass none).</summary>
[Serializable]
public sealed class TvxReward
{
    public string Type = "";
    public double Amount;
}

/// <summary>A native ad of the SDK's own; nothing uses it.</summary>
public sealed class NativeAd
{
}

/// <summary>Defaults of the SDK's ad side.</summary>
public static class AdsDefaultConfig
{
    /// <summary>How often an app-open ad load is tried again; nothing reads it.</summary>
    public const int MaxAppOpenRetries = 5;
}
