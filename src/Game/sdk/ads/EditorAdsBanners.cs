using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>Places a simulated banner's rectangle at the top or bottom edge; other positions leave it where it is.</summary>
internal static class EditorBannerPlacement
{
    /// <summary>Puts the rectangle at the edge of <paramref name="position"/>, its anchors across <paramref name="anchorMinX"/> to <paramref name="anchorMaxX"/>.</summary>
    public static RectTransform? Place(GameObject? target, AdPosition position, float anchorMinX, float anchorMaxX)
    {
        if (target?.transform is not RectTransform rt) return null;
        float edge;
        if (position == AdPosition.Top) edge = 1f;
        else if (position == AdPosition.Bottom) edge = 0f;
        else return rt;
        rt.AnchorMin = new Vector2(anchorMinX, edge);
        rt.AnchorMax = new Vector2(anchorMaxX, edge);
        rt.Pivot = new Vector2(0.5f, edge);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }
}

/// <summary>
/// The ad simulator's banner view: a plain (or adaptive) banner and a collapsible one, centred
/// across the width at the top or bottom edge. The collapse button turns the collapsible banner
/// into the plain one at the same edge.
/// </summary>
public sealed class EditorAdsBanner : Component
{
    /// <summary>The plain banner.</summary>
    public GameObject? Banner;

    /// <summary>The adaptive banner, used instead of the plain one when <see cref="IsAdaptive"/>.</summary>
    public GameObject? AdaptiveBanner;

    /// <summary>The collapsible banner.</summary>
    public GameObject? CollapsibleBanner;

    /// <summary>Collapses the collapsible banner.</summary>
    public Button? CollapseButton;

    /// <summary>Whether the adaptive banner stands for the plain one (set in the template).</summary>
    public bool _isAdaptive;

    private bool _isCollapsible;
    private AdPosition _position = AdPosition.Bottom;
    private RectTransform? _rectTransform;

    /// <summary>The plain banner in use: the adaptive one when <see cref="IsAdaptive"/>.</summary>
    public GameObject? BannerObject => _isAdaptive ? AdaptiveBanner : Banner;

    /// <summary>Whether the adaptive banner stands for the plain one.</summary>
    public bool IsAdaptive => _isAdaptive;

    /// <summary>Whether the collapsible banner is expanded on screen.</summary>
    public bool IsCollapsible => _isCollapsible;

    /// <summary>The rectangle positioned last.</summary>
    public RectTransform? PositionedRect => _rectTransform;

    /// <summary>Shows a banner of a type (<see cref="AdTypes.banner"/> or <see cref="AdTypes.collapsible"/>) at a position.</summary>
    public void ShowBanner(AdNetworkType networkType, AdTypes adsType, bool isCollapsible, AdPosition position)
    {
        TolvexLogger.Log(string.Format(CultureInfo.InvariantCulture, "ADS: Show banner {0} - {1}", networkType, adsType));
        _position = position;
        _rectTransform = EditorBannerPlacement.Place(isCollapsible ? CollapsibleBanner : BannerObject, position, 0.5f, 0.5f);
        if (adsType == AdTypes.collapsible)
        {
            BannerObject?.SetActive(false);
            CollapsibleBanner?.SetActive(true);
            _isCollapsible = isCollapsible;
        }
        else if (adsType == AdTypes.banner) BannerObject?.SetActive(true);
    }

    /// <summary>Hides both banners.</summary>
    public void HideBanner()
    {
        BannerObject?.SetActive(false);
        CollapsibleBanner?.SetActive(false);
        _isCollapsible = false;
    }

    /// <summary>The collapse button: the plain banner takes the collapsible one's place.</summary>
    public void OnCollapseClick()
    {
        _isCollapsible = false;
        CollapsibleBanner?.SetActive(false);
        _rectTransform = EditorBannerPlacement.Place(BannerObject, _position, 0.5f, 0.5f);
        BannerObject?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnEnable() => CollapseButton?.OnClick.AddListener(OnCollapseClick);

    /// <inheritdoc />
    protected override void OnDisable() => CollapseButton?.OnClick.RemoveListener(OnCollapseClick);
}

/// <summary>
/// The ad simulator's native-banner view: a collapsed and an expanded banner stretched across the
/// width at the top or bottom edge; the collapse button turns the expanded one into the collapsed one.
/// </summary>
public sealed class EditorAdsNativeBanner : Component
{
    /// <summary>The collapsed native banner.</summary>
    public GameObject? Banner;

    /// <summary>The expanded native banner.</summary>
    public GameObject? CollapsibleBanner;

    /// <summary>Collapses the expanded banner.</summary>
    public Button? CollapseButton;

    private AdPosition _position = AdPosition.Top;
    private RectTransform? _rectTransform;

    /// <summary>The rectangle positioned last.</summary>
    public RectTransform? PositionedRect => _rectTransform;

    /// <summary>Shows the native banner (only for <see cref="AdTypes.native_banner"/>) at a position, expanded or collapsed.</summary>
    public void ShowBanner(AdTypes adsType, AdPosition position, bool isExpand)
    {
        if (adsType != AdTypes.native_banner) return;
        _position = position;
        _rectTransform = EditorBannerPlacement.Place(isExpand ? CollapsibleBanner : Banner, position, 0f, 1f);
        CollapsibleBanner?.SetActive(isExpand);
        Banner?.SetActive(!isExpand);
    }

    /// <summary>Hides both banners.</summary>
    public void HideBanner()
    {
        Banner?.SetActive(false);
        CollapsibleBanner?.SetActive(false);
    }

    /// <summary>The collapse button: the collapsed banner takes the expanded one's place.</summary>
    public void OnCollapseClick()
    {
        CollapsibleBanner?.SetActive(false);
        _rectTransform = EditorBannerPlacement.Place(Banner, _position, 0f, 1f);
        Banner?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnEnable() => CollapseButton?.OnClick.AddListener(OnCollapseClick);

    /// <inheritdoc />
    protected override void OnDisable() => CollapseButton?.OnClick.RemoveListener(OnCollapseClick);
}
