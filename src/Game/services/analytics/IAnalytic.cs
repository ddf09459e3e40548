namespace Game.Services.Analytics;

/// <summary>An analytics backend that receives every event of the game's analytics front.</summary>
public interface IAnalytic
{
    /// <summary>Whether the backend's service reported it is ready.</summary>
    bool InitSuccess { get; set; }

    /// <summary>Starts the backend.</summary>
    void Init(string[] args);

    /// <summary>Sends an event without parameters.</summary>
    void TrackEvent(string eventName);

    /// <summary>Sends an event with its parameters, in dictionary order; the dictionary is the caller's and may be refilled after the call.</summary>
    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    /// <summary>Told when the application is paused or resumed.</summary>
    void ApplicationOnPause(bool Paused);
}
