using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Platform.AdOverlay;

/// <summary>
/// A simulated banner as a player sees it: a strip across the window at the top or the bottom
/// with the network and the ad's name. Only the strip catches the pointer; a tap on it counts as a
/// click on the ad.
/// </summary>
public sealed class BannerAdView : Component
{
    /// <summary>The strip's height in reference units (the canvas is 1920 × 1080).</summary>
    public const float Height = 150f;

    private Text _label = null!;
    private Action? _onClicked;

    /// <summary>Whether the strip is on screen.</summary>
    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>Whether the strip sits at the top of the window (else at the bottom).</summary>
    public bool AtTop { get; private set; }

    /// <summary>The text on the strip.</summary>
    public string Label => _label.Value;

    /// <summary>Puts the strip on screen at a position.</summary>
    public void Show(bool atTop, string network, string adName, Action? onClicked = null)
    {
        AtTop = atTop;
        _onClicked = onClicked;
        _label.Value = $"AD  ·  {network}  ·  {adName}";
        var rt = (RectTransform)transform;
        rt.AnchorMin = new Vector2(0f, atTop ? 1f : 0f);
        rt.AnchorMax = new Vector2(1f, atTop ? 1f : 0f);
        rt.Pivot = new Vector2(0.5f, atTop ? 1f : 0f);
        rt.SizeDelta = new Vector2(0f, Height);
        rt.AnchoredPosition = Vector2.Zero;
        gameObject.SetActive(true);
    }

    /// <summary>Takes the strip off screen.</summary>
    public void Hide() => gameObject.SetActive(false);

    /// <summary>Taps the strip, as a player who follows the ad would.</summary>
    public void Click()
    {
        if (IsShowing) _onClicked?.Invoke();
    }

    /// <summary>Makes the strip's panel and text.</summary>
    internal void Build()
    {
        var strip = gameObject.AddComponent<Image>();
        strip.Color = new Color(0.12f, 0.13f, 0.2f, 0.95f);
        var button = gameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.OnClick.AddListener(Click);
        var badge = UiBuilder.Panel(transform, "Badge", new Color(1f, 0.74f, 0.2f), new Vector2(90, 54), 12f);
        badge.RaycastTarget = false;
        badge.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(90, 54));
        UiBuilder.Text(badge.transform, "Text", "AD", 36f).Bold = true;
        _label = UiBuilder.Text(transform, "Label", "", 44f, Color.White, TextAnchor.MiddleCenter);
        _label.RectTransform!.Stretch(150, 30);
    }
}
