using Platform.AdOverlay;
using Platform.JavaBridge.Android;
using Platform.JavaBridge.NativeAdLibrary.Views;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// The banner behaviour that the one-unit and the two-unit banner share. A loaded banner is shown
/// collapsed (a strip of its option height) or expanded (a taller card). Showing it puts it on
/// screen (onAdOpened and an impression); hiding it, or its close button, takes it off
/// (onAdDismissed). The expanded form has a collapse button that can be used once the option's
/// seconds have passed and either collapses the banner or, when the option says so, hides it. Moving
/// or resizing a shown banner reports onViewUpdated; a tap on it onAdClicked.
/// </summary>
public abstract class LibraryBanner : LibraryAd
{
    /// <summary>The expanded height in reference units for the "full" template.</summary>
    public const int ExpandedHeight = 560;

    private NativeBannerView? _view;
    private string?[] _units = [];
    private NativeCreative?[] _creatives = [];
    private double _expandedSince;
    private bool _collapsedOnce;

    private protected LibraryBanner(JavaInstance? activity, JavaProxyInstance callback, SimBannerPlacement placement, int width, bool collapsible, AdSimulation script)
        : base(activity, callback, script)
    {
        Placement = placement;
        Width = width;
        IsCollapsible = collapsible;
        Gravity = placement.Position;
    }

    /// <summary>The options it was made with.</summary>
    public SimBannerPlacement Placement { get; }

    /// <summary>The width asked for (-1: the library's).</summary>
    public int Width { get; }

    /// <summary>Whether it has an expanded form.</summary>
    public bool IsCollapsible { get; }

    /// <summary>Where it sits now.</summary>
    public string Gravity { get; private set; }

    /// <summary>Whether an ad is loaded into it.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether it is on screen.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether it is in its expanded form.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>Whether its close button shows.</summary>
    public bool CloseButtonVisible { get; private set; }

    /// <summary>Whether an expanded banner may expand again after it was collapsed.</summary>
    public bool MultipleExpanded { get; private protected set; } = true;

    /// <summary>The units of the last load.</summary>
    public IReadOnlyList<string?> Units => _units;

    /// <summary>The ads on the banner, one per unit (null where the unit did not fill).</summary>
    public IReadOnlyList<NativeCreative?> Creatives => _creatives;

    /// <summary>How the current ad was served, or null before a load.</summary>
    public SimResponseInfo? ResponseInfo { get; private set; }

    /// <summary>The view, once it was first shown.</summary>
    public NativeBannerView? View => _view;

    /// <summary>Whether the expanded form has a collapse button.</summary>
    public abstract bool HasCollapseButton { get; }

    /// <summary>Real time from which the collapse button can be used.</summary>
    public double CollapseEnabledAt => _expandedSince + Placement.TimeToEnableCollapse;

    /// <summary>The height of the current form in reference units.</summary>
    public int CurrentHeight => IsExpanded ? (Placement.Template == "compact" ? Placement.Height * 2 : ExpandedHeight) : Placement.Height;

    private protected void LoadUnits(string?[] units, AdRequestFake? request) =>
        Fill(units, request, "onNativeAdFailedToLoad", () => Raise("onNativeAdLoaded"));

    private protected void RefreshUnits(string?[] units, AdRequestFake? request) =>
        Fill(units, request, "onRefreshFailed", () => Raise("onRefresh", units[0]));

    // A load or a refresh: new ads for the units once the latency has passed, then its one answer
    // (and an impression when the banner is on screen), or the failure callback when none filled.
    private void Fill(string?[] units, AdRequestFake? request, string failure, Action success) => Answer(request, filled =>
    {
        var creatives = units.Length == 0 ? null : Draw(units, filled);
        if (creatives is null)
        {
            Raise(failure, NoFill(units.Length == 0 ? null : units[0]));
            return;
        }
        bool onScreen;
        lock (Gate)
        {
            _units = units;
            _creatives = creatives;
            IsLoaded = true;
            ResponseInfo = SimResponseInfo.Loaded(units[0] ?? "");
            onScreen = IsVisible;
        }
        success();
        if (onScreen) RaiseImpression();
        ApplyView();
    });

    private protected void ShowBanner(bool? expanded)
    {
        bool opened = false, failed = false, updated = false;
        lock (Gate)
        {
            if (IsDestroyed) return;
            if (!IsLoaded || Script.FailToShow) failed = true;
            else
            {
                if (expanded is { } e) updated = SetForm(e) && IsVisible;
                opened = !IsVisible;
                IsVisible = true;
            }
        }
        if (failed)
        {
            Raise("onAdFailedToShow");
            return;
        }
        if (opened)
        {
            Raise("onAdOpened");
            RaiseImpression();
        }
        if (updated) Raise("onViewUpdated");
        ViewChanged();
    }

    private protected void HideBanner()
    {
        lock (Gate)
        {
            if (!IsVisible) return;
            IsVisible = false;
        }
        Raise("onAdDismissed");
        ViewChanged();
    }

    private protected void SetExpandedState(bool expanded)
    {
        bool updated;
        lock (Gate) updated = SetForm(expanded) && IsVisible;
        if (updated) Raise("onViewUpdated");
        ViewChanged();
    }

    private protected void MoveTo(string gravity)
    {
        bool updated;
        lock (Gate)
        {
            updated = IsVisible && gravity != Gravity;
            Gravity = gravity;
        }
        if (updated) Raise("onViewUpdated");
        ViewChanged();
    }

    private protected void SetCloseButton(bool visible)
    {
        lock (Gate) CloseButtonVisible = visible;
        ViewChanged();
    }

    private protected void DestroyBanner()
    {
        lock (Gate)
        {
            IsDestroyed = true;
            IsVisible = false;
            IsLoaded = false;
        }
        ViewChanged();
    }

    private protected int HeightInPixels() => IsLoaded ? (int)MathF.Round(CurrentHeight * OverlayScale()) : 0;

    /// <summary>The collapse button was pressed (main thread).</summary>
    internal void PressCollapse()
    {
        if (!IsExpanded || Now < CollapseEnabledAt) return;
        if (Placement.CollapseButtonHidesBanner) HideBanner();
        else SetExpandedState(false);
    }

    /// <summary>The close button was pressed (main thread).</summary>
    internal void PressClose() => HideBanner();

    /// <summary>The banner was tapped (main thread).</summary>
    internal void Click()
    {
        if (IsVisible) Raise("onAdClicked");
    }

    internal override void ApplyView()
    {
        if (IsDestroyed || !IsVisible)
        {
            if (IsDestroyed && _view is not null) Engine.Objects.EngineObject.Destroy(_view.gameObject);
            if (IsDestroyed) _view = null;
            else _view?.Hide();
            return;
        }
        _view = NativeBannerView.Ensure(_view, this);
        _view.Refresh();
    }

    // Changes the form; answers whether it changed.
    private bool SetForm(bool expanded)
    {
        if (!IsCollapsible || expanded == IsExpanded) return false;
        if (expanded && _collapsedOnce && !MultipleExpanded) return false;
        IsExpanded = expanded;
        if (expanded) _expandedSince = Now;
        else _collapsedOnce = true;
        return true;
    }

    private NativeCreative?[]? Draw(string?[] units, bool firstFilled)
    {
        // Each unit of a two-unit banner fills on its own; the load fails only when none fills.
        var creatives = new NativeCreative?[units.Length];
        bool any = false;
        for (int i = 0; i < units.Length; i++)
        {
            bool fill = i == 0 ? firstFilled : !IsDestroyed && Activity is not null && Script.DrawFill();
            if (!fill) continue;
            creatives[i] = NativeCreative.Pick();
            any = true;
        }
        return any ? creatives : null;
    }
}
