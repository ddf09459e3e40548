namespace Game.NativeAds.Api;

/// <summary>The payload of a failed load or refresh: the platform's error record.</summary>
public sealed class LoadAdErrorClientEventArgs : EventArgs
{
    /// <summary>The error record.</summary>
    public ILoadAdErrorClient? LoadAdErrorClient { get; set; }
}

/// <summary>The payload of a failed show: the platform's error record, which Android never gives (it stays empty).</summary>
public sealed class AdErrorClientEventArgs : EventArgs
{
    /// <summary>The error record, or none.</summary>
    public IAdErrorClient? AdErrorClient { get; set; }
}
