using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>
/// The immersive native ad on the ad overlay: one card that fills the pixel rectangle the ad was
/// given (a rectangle with no size gets a card in the middle of the window). It counts the refresh
/// interval in real time while shown and asks the ad for a new one when it has passed.
/// </summary>
public sealed class NativeImmersiveView : Component
{
    /// <summary>The size in reference units of a view given no size.</summary>
    public static readonly Vector2 DefaultSize = new(900f, 600f);

    private SimNativeImmersiveAd _ad = null!;
    private NativeAdCard _card = null!;
    private double _sinceRefresh;

    /// <summary>Whether it is on screen.</summary>
    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>The ad's card.</summary>
    public NativeAdCard Card => _card;

    /// <summary>The view of an ad, made on the overlay when it has none.</summary>
    internal static NativeImmersiveView Ensure(NativeImmersiveView? view, SimNativeImmersiveAd ad)
    {
        if (view.IsAlive()) return view!;
        var node = OverlayNodes.For("NativeImmersive", ad);
        view = node.gameObject.AddComponent<NativeImmersiveView>();
        view._ad = ad;
        view._card = NativeAdCard.Make(node, "Card", ad.Click);
        return view;
    }

    /// <summary>Follows the ad: its place, size and content.</summary>
    internal void Refresh()
    {
        var (x, y, w, h) = _ad.PixelRect;
        float scale = LibraryAd.OverlayScale();
        var rt = (RectTransform)transform;
        var size = w > 0 && h > 0 ? new Vector2(w, h) / scale : DefaultSize;
        if (w > 0 && h > 0) rt.Place(new Vector2(0f, 1f), new Vector2(x / scale - size.X / 2f, -(y / scale - size.Y / 2f)), size);
        else rt.Center(size);
        ((RectTransform)_card.transform).Center(size);
        _card.Show(_ad.Creative!, size, _ad.Options.AdChoicePosition);
        if (!gameObject.ActiveSelf) _sinceRefresh = 0;
        gameObject.SetActive(true);
    }

    /// <summary>Takes it off screen.</summary>
    internal void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        float interval = _ad.Options.RefreshInterval;
        if (interval <= 0f || _ad.RefreshPaused) return;
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < interval) return;
        _sinceRefresh = 0;
        _ad.RefreshDue();
    }
}
