using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Platform.AdOverlay;

namespace Platform.JavaBridge.NativeAdLibrary.Views;

/// <summary>
/// The native full-screen ad on the ad overlay: a dark cover that takes every tap, a large card of
/// the ad and, in the corner, its countdown in real time and then its close button. It lies under
/// the ad networks' full-screen view; its countdown starts when the ad asks for it, or at the
/// latest in the first frame in which nothing covers it, so the player is never left without a
/// way out. While it is open it takes the back key (just under the networks' view), which closes
/// it once the close button shows.
/// </summary>
public sealed class NativeFullScreenView : Component, IBackKeyClaim
{
    private static readonly Color Cover = new(0.04f, 0.05f, 0.12f, 0.96f);
    private static readonly Color Accent = new(1f, 0.74f, 0.2f);

    private SimNativeFullScreenAd _ad = null!;
    private NativeAdCard _card = null!;
    private Text _countdown = null!;
    private Button _close = null!;
    private World? _world;
    private bool _requested;
    private int _shownSeconds = -1;

    /// <summary>Whether it is on screen.</summary>
    public bool IsOpen => gameObject.ActiveSelf;

    /// <summary>Whether its countdown runs (or has run).</summary>
    public bool CountdownStarted { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Whether the close button shows.</summary>
    public bool CanClose => IsOpen && CountdownStarted && SecondsLeft <= 0f;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The ad's card.</summary>
    public NativeAdCard Card => _card;

    /// <inheritdoc />
    public bool ClaimsBackKey => IsOpen;

    /// <inheritdoc />
    public int BackKeyOrder => AdOverlayHost.SortingOrder - 1;

    /// <summary>The view of an ad, made on the overlay when it has none.</summary>
    internal static NativeFullScreenView Ensure(NativeFullScreenView? view, SimNativeFullScreenAd ad)
    {
        if (!view.IsAlive())
        {
            var node = OverlayNodes.For("NativeFullScreen", ad, onTop: true);
            node.Stretch();
            view = node.gameObject.AddComponent<NativeFullScreenView>();
            view.Build(ad);
        }
        view!.KeepUnderNetworks();
        return view;
    }

    /// <summary>Opens it for an ad (a new ad restarts the countdown) and follows the ad's countdown request.</summary>
    internal void Follow(NativeCreative creative, float seconds, bool countdownRequested)
    {
        if (!IsOpen || !ReferenceEquals(_card.Creative, creative))
        {
            CountdownStarted = false;
            _shownSeconds = int.MinValue;
            SecondsLeft = Math.Max(0f, seconds);
            _card.Show(creative, new Vector2(1500f, 780f), 1);
            gameObject.SetActive(true);
        }
        _requested = countdownRequested;
        // Asked for, it starts now; otherwise the next frame looks whether anything covers it, since
        // a network's ad put up in the same call as this one comes on top of it.
        if (_requested) StartIfDue();
        Refresh();
    }

    /// <summary>Takes it off screen.</summary>
    internal void Close() => gameObject.SetActive(false);

    /// <inheritdoc />
    public void OnBackKey()
    {
        if (CanClose) _ad.CloseFromView();
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        StartIfDue();
        if (CountdownStarted && SecondsLeft > 0f) SecondsLeft = Math.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
        Refresh();
    }

    protected override void OnDestroy()
    {
        _world?.Input.RemoveBackKeyClaim(this);
        _world = null;
    }

    private void StartIfDue()
    {
        // The networks' full-screen view covers this one while it is open.
        if (!CountdownStarted && (_requested || !(AdOverlayHost.Existing?.IsFullScreenOpen ?? false))) CountdownStarted = true;
    }

    private void Refresh()
    {
        bool closable = CanClose;
        if (_close.gameObject.ActiveSelf != closable) _close.gameObject.SetActive(closable);
        if (_countdown.gameObject.ActiveSelf == closable) _countdown.gameObject.SetActive(!closable);
        // The text changes once a second, so a steady frame makes no new string.
        int seconds = CountdownStarted ? (int)Math.Ceiling(SecondsLeft) : -1;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Value = seconds < 0 ? "Ad" : "Close in " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void KeepUnderNetworks()
    {
        var host = AdOverlayHost.Get();
        transform.SetAsLastSibling();
        host.FullScreen.transform.SetAsLastSibling();
    }

    private void Build(SimNativeFullScreenAd ad)
    {
        _ad = ad;
        var root = (RectTransform)transform;
        UiBuilder.Blocker(root, "Cover", Cover);
        _card = NativeAdCard.Make(root, "Card", ad.Click);
        ((RectTransform)_card.transform).Center(new Vector2(1500f, 780f), new Vector2(0f, -20f));
        var pill = UiBuilder.Panel(root, "Countdown", new Color(1f, 1f, 1f, 0.14f), new Vector2(300f, 84f), 42f);
        pill.RaycastTarget = false;
        pill.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(300f, 84f));
        _countdown = UiBuilder.Text(pill.transform, "Text", "", 40f, Color.White);
        _countdown.Bold = true;
        _close = UiBuilder.Button(root, "Close", "CLOSE", ad.CloseFromView, new Vector2(300f, 96f), Accent, 40f);
        ((RectTransform)_close.transform).Place(new Vector2(1f, 1f), new Vector2(-40f, -36f), new Vector2(300f, 96f));
        UiBuilder.Image(_close.transform, "Cross", NativeAdArt.Cross(), new Vector2(40f, 40f)).RectTransform!
            .Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f, 40f));
        _world = World.Current;
        _world.Input.AddBackKeyClaim(this);
    }
}
