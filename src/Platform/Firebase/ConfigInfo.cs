namespace Platform.Firebase;

/// <summary>What the client knows about its last fetch.</summary>
public sealed class ConfigInfo
{
    /// <summary>The outcome of the last fetch.</summary>
    public LastFetchStatus LastFetchStatus { get; internal set; } = LastFetchStatus.Pending;

    /// <summary>Why the last fetch failed, when it did.</summary>
    public FetchFailureReason LastFetchFailureReason { get; internal set; } = FetchFailureReason.Invalid;

    /// <summary>Local time of the last successful fetch.</summary>
    public DateTime FetchTime { get; internal set; }

    /// <summary>Until when fetches are refused after throttling.</summary>
    public DateTime ThrottledEndTime { get; internal set; }
}
