namespace Game.NativeAds;

/// <summary>Settings of the native banner.</summary>
[Serializable]
public sealed class NativeBannerSettings
{
    public bool IsCollapsible = true;
    public int MaxRetries = 3;
    public int Height = 150;
    public string Template = "full";
    public int AdChoicePosition = -1;

    /// <summary>Seconds before an expanded banner collapses; below 1 it never does.</summary>
    public float AutoCollapseDuration = 5f;

    /// <summary>Whether an expanded banner collapses by itself.</summary>
    public bool AutoCollapse = true;

    public bool TurnOffRefresh;
    public bool ForceDisableCollapsible;
}
