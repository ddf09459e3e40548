using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Platform.AdOverlay;

namespace Platform.AudioAds;

/// <summary>
/// The playing audio ad as the player sees and hears it, on the ad overlay above the screens: an
/// icon (or, for banner kinds, a strip with the icon and a line) whose gold ring fills as the ad
/// plays, at the place its placement was given, and the ad's jingle from the engine's sound. A
/// tap is a click. The view counts the ad's time in real seconds while it is not paused, reports
/// the impression after <see cref="AudioAdClient.ImpressionSeconds"/> and the end when the time is
/// up; losing the window's focus pauses it.
/// </summary>
public sealed class AudioAdView : Component
{
    /// <summary>Reference units per point of the client's sizes and offsets.</summary>
    public const float UnitsPerPoint = 2f;

    private const float Margin = 24f;
    private static readonly Vector2 BannerSize = new(640f, 128f);
    private static AudioAdView? _instance;

    private RectTransform _root = null!;
    private AudioAdRing _icon = null!;
    private RectTransform _banner = null!;
    private AudioAdRing _bannerIcon = null!;
    private Text _bannerLine = null!;
    private AudioSource _sound = null!;
    private AudioAdPlacement? _playing;
    private float _seconds;
    private double _played;
    private bool _impressed;
    private bool _paused;
    private int _shownSecondsLeft = -1;

    static AudioAdView() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The view, made on the overlay on first use.</summary>
    internal static AudioAdView Get()
    {
        if (_instance.IsAlive()) return _instance!;
        var node = UiBuilder.Node(AdOverlayHost.Get().transform, "AudioAd");
        node.SetAsFirstSibling();
        node.gameObject.SetActive(false);
        _instance = node.gameObject.AddComponent<AudioAdView>();
        _instance.Build();
        return _instance;
    }

    /// <summary>The view if one was made.</summary>
    internal static AudioAdView? Existing => _instance.IsAlive() ? _instance : null;

    /// <summary>The view on screen, if any (for tests and tools).</summary>
    public static AudioAdView? Showing => Existing is { IsShowing: true } view ? view : null;

    /// <summary>Whether an ad is on screen.</summary>
    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>Whether the ad shows as a banner strip (else as an icon).</summary>
    public bool IsBanner => _banner.gameObject.ActiveSelf;

    /// <summary>How much of the ad has played, 0 to 1.</summary>
    public float Progress => _seconds <= 0f ? 1f : (float)Math.Clamp(_played / _seconds, 0, 1);

    /// <summary>Whether the jingle plays now.</summary>
    public bool IsSounding => _sound.IsPlaying;

    /// <summary>The icon's (or strip's) rectangle in window pixels.</summary>
    public ViewRect ScreenRect => (IsBanner ? _banner : _icon.Root).ScreenRect;

    /// <summary>Taps the ad, as a player would.</summary>
    public void Tap()
    {
        if (_playing is not null) AudioAdClient.Click(_playing);
    }

    internal void Begin(AudioAdPlacement placement, float seconds)
    {
        _playing = placement;
        _seconds = Math.Max(0.1f, seconds);
        _played = 0;
        _impressed = false;
        _paused = false;
        _shownSecondsLeft = -1;
        _banner.gameObject.SetActive(placement.IsBanner);
        _icon.Root.gameObject.SetActive(!placement.IsBanner);
        gameObject.SetActive(true);
        Follow();
        _sound.Play();
    }

    internal void End()
    {
        _playing = null;
        _sound.Stop();
        gameObject.SetActive(false);
    }

    internal void SetPaused(bool paused)
    {
        _paused = paused;
        if (paused) _sound.Stop();
        else if (_playing is not null) _sound.Play();
    }

    protected override void Update()
    {
        if (_playing is not { } p || _paused) return;
        _played += Time.UnscaledDeltaTime;
        _icon.Progress = _bannerIcon.Progress = Progress;
        int left = (int)MathF.Ceiling((float)(_seconds - _played));
        if (left != _shownSecondsLeft)
        {
            _shownSecondsLeft = left;
            _bannerLine.Value = "Listening  ·  0:" + Math.Max(0, left).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        }
        if (!_impressed && _played + 1e-6 >= AudioAdClient.ImpressionSeconds)
        {
            _impressed = true;
            AudioAdClient.Impression(p);
        }
        if (_played + 1e-6 >= _seconds) AudioAdClient.Finished(p);
    }

    protected override void LateUpdate() => Follow();

    protected override void OnApplicationFocus(bool hasFocus) => AudioAdClient.FocusChanged(hasFocus);

    // Puts the icon or the strip where the placement says; hidden while a linked rectangle is off screen.
    private void Follow()
    {
        if (_playing is not { } p) return;
        float scale = OverlayGeometry.Scale();
        float icon = p.IconSize * UnitsPerPoint;
        bool visible = true;
        switch (p.Layout)
        {
            case AudioAdLayout.Banner:
                bool top = p.BannerPosition == AudioBannerPosition.TopCenter;
                _banner.Place(new Vector2(0.5f, top ? 1f : 0f), new Vector2(0f, top ? -Margin : Margin), BannerSize);
                break;
            case AudioAdLayout.Position:
                int col = (int)p.IconPosition % 3, row = (int)p.IconPosition / 3;
                var anchor = new Vector2(col * 0.5f, 1f - row * 0.5f);
                var inward = new Vector2(col == 0 ? Margin : col == 2 ? -Margin : 0f, row == 0 ? -Margin : row == 2 ? Margin : 0f);
                _icon.Place(anchor, inward + new Vector2(p.OffsetX, -p.OffsetY) * UnitsPerPoint, icon);
                break;
            case AudioAdLayout.Anchor:
                visible = p.Anchor.IsAlive() && p.Anchor!.IsActiveAndEnabled && p.Anchor.transform is RectTransform;
                if (visible) PlaceInPixels(((RectTransform)p.Anchor!.transform).ScreenRect, scale);
                break;
            case AudioAdLayout.Rect:
                visible = p.LinkedRect.IsAlive() && p.LinkedRect!.gameObject.ActiveInHierarchy;
                if (!visible) break;
                var r = p.LinkedRect!.ScreenRect;
                float size = p.Flexible ? MathF.Min(r.Width, r.Height) : icon * scale;
                int c = (int)p.IconPosition % 3, w = (int)p.IconPosition / 3;
                PlaceInPixels(new ViewRect(r.X + c * (r.Width - size) / 2f, r.Y + w * (r.Height - size) / 2f, size, size), scale);
                break;
        }
        var form = p.IsBanner ? _banner : _icon.Root;
        if (form.gameObject.ActiveSelf != visible) form.gameObject.SetActive(visible);
    }

    private void PlaceInPixels(ViewRect pixels, float scale)
    {
        float size = MathF.Min(pixels.Width, pixels.Height) / scale;
        _icon.Place(new Vector2(0f, 1f), new Vector2(pixels.X / scale + (pixels.Width / scale - size) / 2f, -(pixels.Y / scale + (pixels.Height / scale - size) / 2f)), size);
    }

    private void Build()
    {
        _root = (RectTransform)transform;
        _root.Stretch();
        _sound = gameObject.AddComponent<AudioSource>();
        _sound.Clip = AudioJingle.Clip;
        _sound.Loop = true;
        _sound.Volume = 0.7f;

        _icon = new AudioAdRing(transform, "Icon");
        Tappable(_icon.Root.gameObject);
        Badge(_icon.Root, new Vector2(1f, 1f), new Vector2(4f, 4f), 0.2f);

        var strip = UiBuilder.Panel(transform, "Banner", new Color(0.98f, 0.98f, 1f), BannerSize, 40f);
        strip.OutlineColor = new Color(0.8f, 0.82f, 0.9f);
        strip.OutlineWidth = 4f;
        _banner = strip.RectTransform!;
        Tappable(strip.gameObject);
        _bannerIcon = new AudioAdRing(_banner, "Icon");
        _bannerIcon.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), BannerSize.Y - 28f);
        var title = UiBuilder.Text(_banner, "Title", "Audio ad  ·  Tune in to win", 36f, new Color(0.12f, 0.13f, 0.31f), TextAnchor.MiddleLeft, new Vector2(440, 50));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(BannerSize.Y + 8f, 20f), new Vector2(440, 50));
        _bannerLine = UiBuilder.Text(_banner, "Line", "", 30f, new Color(0.4f, 0.42f, 0.55f), TextAnchor.MiddleLeft, new Vector2(440, 44));
        _bannerLine.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(BannerSize.Y + 8f, -24f), new Vector2(440, 44));
        Badge(_banner, new Vector2(1f, 1f), new Vector2(-18f, -18f), 0.26f);
    }

    private void Tappable(GameObject go)
    {
        if (go.GetComponent<Image>() is null) go.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var button = go.AddComponent<Button>();
        button.Transition = Transition.None;
        button.OnClick.AddListener(Tap);
    }

    // The gold "AD" tab in a corner, sized as a share of its parent's height.
    private static void Badge(RectTransform parent, Vector2 corner, Vector2 offset, float share)
    {
        var badge = UiBuilder.Panel(parent, "AdBadge", new Color(1f, 0.74f, 0.2f), new Vector2(64, 38), 12f);
        badge.RaycastTarget = false;
        var rt = badge.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = new Vector2(64f, 38f) * (share / 0.3f);
        var text = UiBuilder.Text(badge.transform, "Text", "AD", 26f * (share / 0.3f), new Color(0.12f, 0.13f, 0.31f));
        text.Bold = true;
    }
}
