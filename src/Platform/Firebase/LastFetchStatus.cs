namespace Platform.Firebase;

/// <summary>The outcome of the last fetch.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
