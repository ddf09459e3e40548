namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>What both banner option classes hold: the banner's place, collapsed height, template, ad-choices corner and collapse button.</summary>
public abstract class SimBannerPlacement : JavaInstance
{
    private protected SimBannerPlacement(string position, int height, string template, int adChoicePosition)
    {
        Position = position;
        Height = height;
        Template = template;
        AdChoicePosition = adChoicePosition;
    }

    /// <summary>The gravity ("bottom", "top-left", ...).</summary>
    public string Position { get; }

    /// <summary>The collapsed height in the overlay's reference units (the window is 1920 × 1080 of them).</summary>
    public int Height { get; }

    /// <summary>The layout template.</summary>
    public string Template { get; }

    /// <summary>The corner of the ad-choices mark (0 top left, 1 top right, 2 bottom right, 3 bottom left; others top right).</summary>
    public int AdChoicePosition { get; }

    /// <summary>Seconds the expanded form shows before its collapse button can be used.</summary>
    public int TimeToEnableCollapse { get; private set; }

    /// <summary>Whether the collapse button hides the whole banner instead of collapsing it.</summary>
    public bool CollapseButtonHidesBanner { get; private set; }

    public void setTimeToEnableCollapse(int seconds) => TimeToEnableCollapse = Math.Max(0, seconds);

    public void setCollapseButtonHideBanner(bool hide) => CollapseButtonHidesBanner = hide;
}

/// <summary>The library's BannerOption.</summary>
public sealed class SimBannerOption : SimBannerPlacement
{
    public SimBannerOption(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition)
        : base(position, height, template, adChoicePosition)
    {
        Width = width;
        IsCollapsible = isCollapsible;
    }

    /// <summary>The width in reference units; -1 leaves it to the library.</summary>
    public int Width { get; }

    /// <summary>Whether the banner has an expanded form.</summary>
    public bool IsCollapsible { get; }
}

/// <summary>The library's NativeMultiIdBannerConfig (the two-unit banner always has both forms).</summary>
public sealed class SimNativeMultiIdBannerConfig : SimBannerPlacement
{
    public SimNativeMultiIdBannerConfig(string position, int height, string template, int adChoicePosition)
        : base(position, height, template, adChoicePosition)
    {
    }
}

/// <summary>The library's NativeImmersiveOptions: the ad-choices corner and the refresh interval.</summary>
public sealed class SimNativeImmersiveOptions : JavaInstance
{
    public SimNativeImmersiveOptions(int adChoicePosition) => AdChoicePosition = adChoicePosition;

    /// <summary>The corner of the ad-choices mark.</summary>
    public int AdChoicePosition { get; }

    /// <summary>Seconds between automatic refreshes while shown; 0 or less for none.</summary>
    public float RefreshInterval { get; private set; }

    public void setRefreshInterval(float seconds) => RefreshInterval = seconds;
}
