using Engine.Objects;
using Engine.UI;
using Game.NativeAds.Api;

namespace Game.NativeAds.Editor;

/// <summary>
/// The fake native banner of the editor and desktop players: a collapsed and an expanded part, one
/// of them on at a time, in a rectangle as high as the banner's options say. It never moves.
/// </summary>
public sealed class FakeCollapsibleBanner : FakeAdControl
{
    /// <summary>The collapsed part.</summary>
    public GameObject? collapsedUI;

    /// <summary>The expanded part.</summary>
    public GameObject? expandedUI;

    private bool _isExpanded;
    private NativeBanner.Options _options = new();

    /// <summary>Stores the banner's options and applies them.</summary>
    public void SetOptions(NativeBanner.Options options)
    {
        _options = options;
        ApplyPositionAndHeight();
    }

    /// <summary>Switches to the expanded or the collapsed form.</summary>
    public void SetExpanded(bool isExpanded)
    {
        _isExpanded = isExpanded;
        ApplyPositionAndHeight();
    }

    /// <summary>Whether the expanded form is active.</summary>
    public bool IsExpanded() => _isExpanded;

    /// <summary>Switches on the part of the current form and off the other (a missing part is skipped), then sets the options' height; the banner does not move.</summary>
    public void ApplyPositionAndHeight()
    {
        expandedUI?.SetActive(_isExpanded);
        collapsedUI?.SetActive(!_isExpanded);
        SetHeight(_options.Height);
    }

    /// <summary>The height of the part now active, truncated to a whole number.</summary>
    public int GetHeight() => GetCurrentRectTransform() is { } rt ? (int)rt.Size.Y : 0;

    private RectTransform? GetCurrentRectTransform() => (_isExpanded ? expandedUI : collapsedUI)?.transform as RectTransform;
}
