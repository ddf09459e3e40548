/*
 * Builds the templates of two popups, the settings window and the first-launch name window, and
 * registers each builder with the resource store under its UI path. A builder is handed a bare
 * root object, adds the popup component and window to it, then creates the controls and stores
 * them in the component's fields. It attaches no click handlers itself; those fields are the link
 * between the layout and the popup's behaviour. Both builders finish by adding the native-ad cover
 * and switching the root off, so a popup shows only once it is activated.
 */
using Game.Content.Services;
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI.Settings;

namespace Game.Content.Menus;

/// <summary>
/// The settings popup (three switches, the name field, the version and both button rows: close and
/// restore at home, home and resume in a match) and the first-launch name popup.
/// </summary>
public static class SettingScreens
{
    private static readonly Vector2 SwitchSize = new(240, 92);

    /// <summary>Registers both popups.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SettingPopup, BuildSettings);
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.FirstEditProfilePopup, BuildProfile);
    }

    /// <summary>
    /// The three switch rows are 100 high and 110 apart (250, 140, 30), which leaves gaps of 10.
    /// The name line follows at -90, and the button rows are measured from the body's bottom edge
    /// instead.
    /// </summary>
    private static void BuildSettings(GameObject root)
    {
        var (popup, parts, _) = MenuParts.Popup<SettingPopup>(root, "SETTINGS", new Vector2(1120, 860), ButtonStyle.Blue, animated: false);
        var body = parts.Body;
        parts.Close.gameObject.Name = "closeBtn";
        popup.closeBtn = parts.Close;
        popup.content = body;

        popup.soundToggle = Row(body, "Sound", "SOUND", 250f);
        popup.musicToggle = Row(body, "Music", "MUSIC", 140f);
        popup.vibrateToggle = Row(body, "Vibrate", "VIBRATION", 30f);

        var nameLabel = LookKit.Label(body, "NameLabel", "NAME", FontSizes.Body + 6f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(240, 90));
        nameLabel.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-300, -90), new Vector2(240, 90));
        var field = MenuParts.NameField(body, "inputField", new Vector2(560, 100));
        // Centred at 150 and 560 wide, the field ends at 430, level with the right edge of the
        // 860-wide switch rows above.
        field.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(150, -90), new Vector2(560, 100));
        popup.inputField = field;

        var version = LookKit.Label(body, "versionText", "V", FontSizes.Tiny, Palette.InkSoft, TextAnchor.LowerLeft, new Vector2(300, 50));
        version.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(150, -10), new Vector2(300, 50));
        popup.versionText = version;

        var size = new Vector2(360, 130);
        // RESTORE spans -180 to 180 at the same height as HOME (-380 to -20) and RESUME (20 to
        // 380), so it overlaps both. Show either it or the pair; this builder does not choose
        // between them.
        popup.restoreIAPBtn = Button(body, "restoreIAPBtn", "RESTORE", ButtonStyle.Purple, size, new Vector2(0, 60));
        popup.homeButton = Button(body, "homeButton", "HOME", ButtonStyle.Orange, size, new Vector2(-200, 60));
        popup.resumeButton = Button(body, "resumeButton", "RESUME", ButtonStyle.Green, size, new Vector2(200, 60));
        // Restoring purchases is not offered; the second restore button stays hidden.
        var restore = Button(body, "restoreIAPButton", "RESTORE", ButtonStyle.Purple, new Vector2(240, 90), new Vector2(380, 40));
        restore.gameObject.SetActive(false);
        popup.restoreIAPButton = restore;
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    /// <summary>
    /// Builds one switch row and answers only its toggle, which the caller must store. The name
    /// makes both object names: "Sound" gives "SoundRow" and "soundToggle". Lowering it invariantly
    /// keeps the result the same under every system culture.
    /// </summary>
    private static Toggle Row(RectTransform body, string name, string caption, float y)
    {
        var well = LookKit.Well(body, name + "Row", new Vector2(860, 100));
        well.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(860, 100));
        var label = LookKit.Label(well.transform, "Label", caption, FontSizes.Body + 6f, Palette.Ink, TextAnchor.MiddleLeft);
        // The insets leave 860 - 50 - 320 = 490 units for the caption and keep the right side for
        // the switch.
        label.RectTransform!.Stretch(left: 50, right: 320);
        var toggle = MenuParts.Switch(well.transform, name.ToLowerInvariant() + "Toggle", SwitchSize);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-125, 0), SwitchSize);
        return toggle;
    }

    /// <summary>
    /// The anchor is the middle of the body's bottom edge, so a positive y in the offset moves the
    /// button up from there. Both popups use it.
    /// </summary>
    private static Button Button(RectTransform body, string name, string label, ButtonStyle style, Vector2 size, Vector2 at)
    {
        var button = LookKit.BigButton(body, name, label, style, size);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), at, size);
        return button;
    }

    private static void BuildProfile(GameObject root)
    {
        var (popup, parts, _) = MenuParts.Popup<FirstEditProfilePopup>(root, "YOUR NAME", new Vector2(1000, 620), ButtonStyle.Green, animated: false);
        // With the close button off, OK is the only button this builder leaves showing. The
        // component is given no reference to the close button.
        parts.Close.gameObject.SetActive(false);
        var body = parts.Body;
        var line = LookKit.Label(body, "Line", "What should the crew call you?", FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(860, 80));
        line.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(860, 80));
        var field = MenuParts.NameField(body, "inputField", new Vector2(640, 110));
        field.GetComponent<RectTransform>()!.Center(new Vector2(640, 110), new Vector2(0, 40));
        popup.inputField = field;
        popup.okButton = Button(body, "okButton", "OK", ButtonStyle.Green, new Vector2(360, 130), new Vector2(0, 60));
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
