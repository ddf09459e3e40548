using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// The overlay shown while the game waits on a service: a "Background" at 0.75 opacity that catches
/// every touch, a "WaitText" reading "Loading..." and a turning ring. Made by the screen stack on first use.
/// </summary>
public sealed class SystemLoadingPopup : BaseUIMenu
{
    /// <summary>Degrees per real second the ring turns.</summary>
    public const float SpinSpeed = 300f;

    private RectTransform? _spinner;

    /// <inheritdoc />
    protected override void Awake()
    {
        _UILayer = eUILayer.AlwaysOnTop;
        var root = (RectTransform)transform;
        var background = UiBuilder.Panel(root, "Background", new Color(0.05f, 0.06f, 0.16f, 0.75f));
        background.RectTransform!.SetFullScreen();
        var ring = UiBuilder.Panel(root, "Spinner", new Color(1f, 0.82f, 0.2f), new Vector2(120, 120), 60f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.75f;
        ring.RaycastTarget = false;
        ring.RectTransform!.Center(new Vector2(120, 120), new Vector2(0, 70));
        var hole = UiBuilder.Panel(ring.transform, "Hole", new Color(0.12f, 0.13f, 0.3f), new Vector2(80, 80), 40f);
        hole.RaycastTarget = false;
        _spinner = ring.RectTransform;
        var text = UiBuilder.Text(root, "WaitText", "Loading...", 56f, Color.White, TextAnchor.MiddleCenter, new Vector2(800, 90));
        text.Bold = true;
        text.RectTransform!.Center(new Vector2(800, 90), new Vector2(0, -70));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_spinner is null) return;
        var angles = _spinner.LocalEulerAngles;
        _spinner.LocalEulerAngles = angles with { Z = angles.Z - SpinSpeed * Time.UnscaledDeltaTime };
    }
}
