namespace Platform.AdMob;

/// <summary>The application states the AdMob client's notifier reports.</summary>
public enum AdMobAppState
{
    /// <summary>The game came back to the front (on the desktop: the window regained focus or was restored).</summary>
    Foreground = 0,

    /// <summary>The game went to the back (the window lost focus or was minimised).</summary>
    Background = 1,
}
