namespace Platform.Firebase;

/// <summary>How an asynchronous call of the client ended.</summary>
public enum TaskOutcome
{
    Completed,
    Faulted,
    Canceled,
}
