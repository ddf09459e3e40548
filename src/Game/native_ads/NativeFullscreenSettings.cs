namespace Game.NativeAds;

/// <summary>Settings of the native full-screen ad.</summary>
[Serializable]
public sealed class NativeFullscreenSettings
{
    /// <summary>The layout template; written by a template change, nothing reads it.</summary>
    public string Template = "auto";

    /// <summary>Seconds of the countdown; nothing reads it.</summary>
    public int CountDownDuration = 5;

    /// <summary>Whether the countdown is started by hand; nothing reads it.</summary>
    public bool IsManualCountdown;

    /// <summary>Bound of full-screen load retries.</summary>
    public int MaxRetries = 3;
}
