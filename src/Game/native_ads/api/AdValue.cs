namespace Game.NativeAds.Api;

/// <summary>The value of a paid ad event: micro-units of a currency and how precise they are.</summary>
public sealed class AdValue
{
    /// <summary>How the value was determined.</summary>
    public enum PrecisionType
    {
        Unknown = 0,
        Estimated = 1,
        PublisherProvided = 2,
        Precise = 3,
    }

    /// <summary>How precise <see cref="Value"/> is.</summary>
    public PrecisionType Precision { get; set; }

    /// <summary>The value in micro-units of the currency.</summary>
    public long Value { get; set; }

    /// <summary>The ISO currency code.</summary>
    public string CurrencyCode { get; set; } = "";
}
