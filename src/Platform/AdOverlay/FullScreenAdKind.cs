namespace Platform.AdOverlay;

/// <summary>The kinds of full-window simulated ads.</summary>
public enum FullScreenAdKind
{
    /// <summary>Closable once its countdown ends.</summary>
    Interstitial = 0,

    /// <summary>Closable at once; the reward is earned when its countdown ends.</summary>
    Rewarded = 1,

    /// <summary>Closable once its (short) countdown ends.</summary>
    AppOpen = 2,

    /// <summary>A native full-screen ad: closable once its countdown ends.</summary>
    NativeFullScreen = 3,
}
