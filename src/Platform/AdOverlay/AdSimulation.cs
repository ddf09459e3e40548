using Engine.Core;

namespace Platform.AdOverlay;

/// <summary>
/// How one ad format of a simulated network behaves, for the player and for tests: how often a
/// load fills, how long it takes, how a failure looks (a code and message, or no error object at
/// all), whether a show fails, how long the ad runs before it can be closed, and what an
/// impression earns. Scripted outcomes in <see cref="NextLoads"/> come before the fill rate.
/// </summary>
public sealed class AdSimulation
{
    /// <summary>Real seconds a banner must stay on screen before its impression counts.</summary>
    public const double BannerViewableSeconds = 1.0;

    /// <summary>The share of loads that fill, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Real seconds a load takes.</summary>
    public double LoadLatencySeconds { get; set; } = 0.5;

    /// <summary>The error code of a failed load.</summary>
    public int FailureCode { get; set; } = 3;

    /// <summary>The error message of a failed load.</summary>
    public string FailureMessage { get; set; } = "No fill";

    /// <summary>Whether a failed load answers with no error object.</summary>
    public bool FailWithoutError { get; set; }

    /// <summary>Whether showing a loaded ad fails instead of opening it.</summary>
    public bool FailToShow { get; set; }

    /// <summary>The error message of a failed show.</summary>
    public string ShowFailureMessage { get; set; } = "The ad could not be shown";

    /// <summary>Real seconds the ad runs before it can be closed (or, for a rewarded ad, before the reward is earned).</summary>
    public float WatchSeconds { get; set; } = 5f;

    /// <summary>What one impression earns, in US dollars; null sends impressions without a value.</summary>
    public double? Revenue { get; set; } = 0.002;

    /// <summary>Whether a rewarded ad reports its reward after its close rather than before.</summary>
    public bool RewardAfterClose { get; set; }

    /// <summary>Outcomes of the next loads (true fills), used before the fill rate.</summary>
    public Queue<bool> NextLoads { get; } = new();

    /// <summary>Loads asked for so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Decides whether the next load fills, and counts it.</summary>
    public bool DrawFill()
    {
        LoadCount++;
        if (NextLoads.TryDequeue(out bool scripted)) return scripted;
        if (FillRate >= 1f) return true;
        if (FillRate <= 0f) return false;
        return World.Current.Random.Value < FillRate;
    }
}
