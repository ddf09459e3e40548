using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>
/// A native banner on the ad overlay: one card per unit of the banner, side by side, at the
/// banner's gravity, in its collapsed or expanded height. The expanded form of a banner with a
/// collapse button shows it on the edge that faces the game, greyed with the seconds left until it
/// can be used; the close button shows in the corner when the banner asks for it. Banners lie
/// under every full-screen ad.
/// </summary>
public sealed class NativeBannerView : Component
{
    private static readonly Color ButtonFace = new(0.12f, 0.13f, 0.31f, 0.92f);
    private static readonly Color ButtonOff = new(0.45f, 0.47f, 0.58f, 0.92f);

    private readonly List<NativeAdCard> _cards = new();
    private LibraryBanner _banner = null!;
    private Image _collapse = null!;
    private Image _chevron = null!;
    private Text _collapseWait = null!;
    private Image _close = null!;
    private bool _collapseAtTop;
    private int _shownWait = -1;

    /// <summary>Whether the banner is on screen.</summary>
    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>The cards, one per unit.</summary>
    public IReadOnlyList<NativeAdCard> Cards => _cards;

    /// <summary>The collapse button (shown on the expanded form of a banner that has one).</summary>
    public Button CollapseButton => _collapse.GetComponent<Button>()!;

    /// <summary>Whether the collapse button is on screen.</summary>
    public bool CollapseButtonShown => _collapse.gameObject.ActiveSelf;

    /// <summary>Whether the collapse button can be used now.</summary>
    public bool CollapseButtonEnabled => CollapseButtonShown && Time.RealtimeSinceStartup >= _banner.CollapseEnabledAt;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close.GetComponent<Button>()!;

    /// <summary>Whether the close button is on screen.</summary>
    public bool CloseButtonShown => _close.gameObject.ActiveSelf;

    /// <summary>The view of a banner, made on the overlay when it has none.</summary>
    internal static NativeBannerView Ensure(NativeBannerView? view, LibraryBanner banner)
    {
        if (view.IsAlive()) return view!;
        view = OverlayNodes.For("NativeBanner", banner).gameObject.AddComponent<NativeBannerView>();
        view.Build(banner);
        return view;
    }

    /// <summary>Follows the banner's state: its ads, form, place and buttons.</summary>
    internal void Refresh()
    {
        var creatives = _banner.Creatives;
        // The overlay's width in its own units (its rectangle is only fitted to the window when it is drawn).
        float canvasWidth = Platform.JavaBridge.Android.AndroidStandIn.WindowPixels().Width / LibraryAd.OverlayScale();
        var anchor = Anchor(_banner.Gravity);
        bool spansWidth = anchor.X == 0.5f;
        float width = _banner.Width > 0 ? _banner.Width : spansWidth ? canvasWidth : MathF.Min(canvasWidth, 900f * creatives.Count);
        float height = _banner.CurrentHeight;
        var rt = (RectTransform)transform;
        rt.Place(anchor, Vector2.Zero, new Vector2(width, height));

        while (_cards.Count < creatives.Count) _cards.Add(NativeAdCard.Make(transform, "Card " + _cards.Count.ToString(CultureInfo.InvariantCulture), _banner.Click));
        float cardWidth = width / creatives.Count;
        for (int i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            var creative = i < creatives.Count ? creatives[i] : null;
            card.gameObject.SetActive(creative is not null);
            if (creative is null) continue;
            ((RectTransform)card.transform).Place(new Vector2(0f, 1f), new Vector2(i * cardWidth, 0f), new Vector2(cardWidth, height));
            card.Show(creative, new Vector2(cardWidth, height), _banner.Placement.AdChoicePosition);
        }

        _collapseAtTop = anchor.Y < 1f;
        bool collapse = _banner.IsExpanded && _banner.HasCollapseButton;
        _collapse.gameObject.SetActive(collapse);
        if (collapse)
        {
            _collapse.RectTransform!.Place(new Vector2(0.5f, _collapseAtTop ? 1f : 0f), new Vector2(0f, _collapseAtTop ? 64f : -64f), new Vector2(150f, 64f));
            _chevron.Sprite = NativeAdArt.Chevron(_collapseAtTop);
        }
        _shownWait = -1;
        _close.gameObject.SetActive(_banner.CloseButtonVisible);
        _close.RectTransform!.Place(new Vector2(1f, _collapseAtTop ? 1f : 0f), new Vector2(-12f, _collapseAtTop ? 70f : -70f), new Vector2(64f, 64f));
        gameObject.SetActive(true);
        UpdateCollapseWait();
    }

    /// <summary>Takes the banner off screen.</summary>
    internal void Hide() => gameObject.SetActive(false);

    protected override void Update() => UpdateCollapseWait();

    private void UpdateCollapseWait()
    {
        if (!CollapseButtonShown) return;
        double left = _banner.CollapseEnabledAt - Time.RealtimeSinceStartup;
        bool waiting = left > 0;
        int wait = waiting ? (int)Math.Ceiling(left) : 0;
        if (wait == _shownWait) return;
        // Changes once a second at most, so a steady frame makes no new string.
        _shownWait = wait;
        _collapse.Color = waiting ? ButtonOff : ButtonFace;
        _chevron.gameObject.SetActive(!waiting);
        _collapseWait.gameObject.SetActive(waiting);
        if (waiting) _collapseWait.Value = wait.ToString(CultureInfo.InvariantCulture);
    }

    private void Build(LibraryBanner banner)
    {
        _banner = banner;
        _collapse = UiBuilder.Panel(transform, "Collapse", ButtonFace, new Vector2(150f, 64f), 24f);
        var collapse = _collapse.gameObject.AddComponent<Button>();
        collapse.OnClick.AddListener(banner.PressCollapse);
        _chevron = UiBuilder.Image(_collapse.transform, "Chevron", null, new Vector2(52f, 52f));
        _collapseWait = UiBuilder.Text(_collapse.transform, "Wait", "", 40f, Color.White);
        _collapseWait.Bold = true;
        _close = UiBuilder.Panel(transform, "Close", ButtonFace, new Vector2(64f, 64f), 32f);
        _close.gameObject.AddComponent<Button>().OnClick.AddListener(banner.PressClose);
        UiBuilder.Image(_close.transform, "Cross", NativeAdArt.Cross(), new Vector2(44f, 44f));
    }

    private static Vector2 Anchor(string gravity) => gravity switch
    {
        "top" => new(0.5f, 1f),
        "left" => new(0f, 0.5f),
        "right" => new(1f, 0.5f),
        "center" => new(0.5f, 0.5f),
        "bottom-left" => new(0f, 0f),
        "bottom-right" => new(1f, 0f),
        "top-left" => new(0f, 1f),
        "top-right" => new(1f, 1f),
        _ => new(0.5f, 0f),
    };
}
