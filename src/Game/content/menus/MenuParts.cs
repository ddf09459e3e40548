using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI;

namespace Game.Content.Menus;

/// <summary>
/// Pieces the menu popups share: a popup root on the popup layer with its frame and animator, an
/// on/off switch whose first image is its "OFF" mark, a name field in the game's look and a
/// crossed-out amount.
/// </summary>
internal static class MenuParts
{
    /// <summary>A popup root: the frame, the screen component on the popup layer, and (when animated) the open/close animator.</summary>
    public static (T Screen, PopupParts Parts, PopupAnimatorController? Animator) Popup<T>(GameObject root, string title, Vector2 size, ButtonStyle style,
        bool animated = true) where T : BaseUIMenu, new()
    {
        var rt = root.AddComponent<RectTransform>();
        var parts = LookKit.Popup(rt, title, size, style);
        var screen = root.AddComponent<T>();
        screen._UILayer = eUILayer.Popup;
        var animator = animated ? PopupAnimatorLook.Add(rt, parts) : null;
        return (screen, parts, animator);
    }

    /// <summary>
    /// An on/off switch: its first image is the grey "OFF" mark (the settings popup shows it only
    /// while the switch is off), above it the green "ON" face, which follows the switch.
    /// </summary>
    public static Toggle Switch(Transform parent, string name, Vector2 size)
    {
        var root = UiBuilder.Node(parent, name, size);
        var off = Face(root, "Off", Palette.Grey, Palette.GreyEdge, "OFF", size, knobLeft: true);
        var on = Face(root, "On", Palette.Green, Palette.GreenEdge, "ON", size, knobLeft: false);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Transition = Transition.None;
        root.gameObject.AddComponent<SwitchFace>().Bind(toggle, on.gameObject);
        off.gameObject.SetActive(false);
        return toggle;
    }

    /// <summary>A one-line name field: a cream well with an ink edge and dark bold text.</summary>
    public static InputField NameField(Transform parent, string name, Vector2 size)
    {
        var field = UiBuilder.InputField(parent, name, "Your name", size, Game.UI.Settings.SettingPopup.NameLimit);
        var bg = field.GetComponent<Engine.UI.Image>()!;
        bg.Color = Palette.White;
        bg.OutlineColor = Palette.Ink;
        bg.OutlineWidth = 5f;
        bg.CornerRadius = size.Y * 0.3f;
        field.TextComponent!.FontSize = size.Y * 0.5f;
        field.TextComponent.Bold = true;
        field.TextComponent.Color = Palette.Ink;
        return field;
    }

    /// <summary>A label of an amount with a red stroke across it.</summary>
    public static LookText CrossedOut(Transform parent, string name, string text, float fontSize, Vector2 size)
    {
        var label = LookKit.Label(parent, name, text, fontSize, Palette.GreyEdge, TextAnchor.MiddleCenter, size);
        var line = UiBuilder.Panel(label.transform, "Strike", Palette.Red, new Vector2(size.X * 0.7f, 8f), 4f);
        line.RaycastTarget = false;
        line.RectTransform!.Center(new Vector2(size.X * 0.7f, 8f));
        line.transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        return label;
    }

    private static Engine.UI.Image Face(RectTransform root, string name, Engine.Rendering.Color face, Engine.Rendering.Color edge, string text, Vector2 size, bool knobLeft)
    {
        var pill = UiBuilder.Panel(root, name, face, size, size.Y / 2f);
        pill.OutlineWidth = 5f;
        pill.OutlineColor = Palette.Ink;
        pill.RectTransform!.Stretch();
        float k = size.Y - 16f;
        var knob = UiBuilder.Panel(pill.transform, "Knob", Palette.White, new Vector2(k, k), k / 2f);
        knob.OutlineWidth = 4f;
        knob.OutlineColor = edge;
        knob.RaycastTarget = false;
        knob.RectTransform!.Place(new Vector2(knobLeft ? 0f : 1f, 0.5f), new Vector2(knobLeft ? k / 2f + 8f : -k / 2f - 8f, 0), new Vector2(k, k));
        var label = LookKit.Label(pill.transform, "Text", text, size.Y * 0.42f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        label.RectTransform!.Stretch(knobLeft ? k + 10f : 10f, knobLeft ? 10f : k + 10f);
        return pill;
    }
}

/// <summary>Shows a switch's "ON" face while the switch is on.</summary>
public sealed class SwitchFace : Component
{
    private Toggle? _toggle;
    private GameObject? _on;

    /// <summary>Binds the switch and its face.</summary>
    public void Bind(Toggle toggle, GameObject on)
    {
        _toggle = toggle;
        _on = on;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_toggle is not null && _on is not null && _on.ActiveSelf != _toggle.IsOn) _on.SetActive(_toggle.IsOn);
    }
}
