/*
 * Registers a builder for the lobby HUD under the path the UI uses for WatingRoomMenu, and fills
 * the given root when that builder runs. Build adds the WatingRoomMenu component first, then
 * creates each control and stores it in the menu's matching field, which is how the menu reaches
 * its texts, buttons and stick. No click handlers are attached here.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI.Lobby;

namespace Game.Content.Lobby;

/// <summary>
/// The lobby's HUD "MainUI/WatingRoomMenu": the joined counter at the top, the countdown line in a dark
/// pill at the bottom, the settings button at the upper right, the stick at the lower left
/// (the arrow keys and WASD steer too) and the big box button at the lower right.
/// </summary>
public static class WatingRoomMenuScreen
{
    /// <summary>Registers the HUD.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + WatingRoomMenu.Path, Build);

    /// <summary>
    /// Place takes an anchor, an offset and a size. The anchor is a fraction of the parent, so (1,
    /// 0) is the lower right corner and offsets there go left and up, as in (-110, 110).
    /// </summary>
    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        var menu = root.AddComponent<WatingRoomMenu>();
        menu._UILayer = eUILayer.Menu;

        // A corner radius of 55 is half the height of 110, which rounds the ends fully; the
        // players' pill does the same with 48 of 96.
        var pill = UiBuilder.Panel(rt, "CountdownPill", Palette.NightDeep with { A = 0.8f }, new Vector2(960, 110), 55f);
        pill.OutlineWidth = 5f;
        pill.OutlineColor = Palette.Ink;
        // The pill is only a backdrop, so it must not catch touches meant for what lies beneath
        // it.
        pill.RaycastTarget = false;
        pill.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(960, 110));
        // The yellow tag is read as a colour only while the label supports rich text, unlike the
        // name labels in LobbyTemplates.
        var countdown = LookKit.Label(pill.transform, "timeCountdownGamePlayText", "Game will start in <color=yellow>00:30</color> seconds",
            FontSizes.Body + 4f, Palette.White, TextAnchor.MiddleCenter, new Vector2(940, 100), 3f);
        menu.timeCountdownGamePlayText = countdown;

        var join = UiBuilder.Panel(rt, "PlayersPill", Palette.NightDeep with { A = 0.8f }, new Vector2(330, 96), 48f);
        join.OutlineWidth = 5f;
        join.OutlineColor = Palette.Ink;
        join.RaycastTarget = false;
        join.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(330, 96));
        LookKit.Icon(join.transform, "Icon", GameIcons.PlayerAvatar(0), 80f).RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(90, 90));
        var players = LookKit.Label(join.transform, "playerJoinText", "1/10", FontSizes.Body + 6f, Palette.GoldLight, TextAnchor.MiddleCenter, new Vector2(200, 80), 3f);
        // The text sits 40 right of the pill's centre to leave room for the avatar icon at the
        // left end.
        players.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(220, 80));
        menu.playerJoinText = players;

        var setting = LookKit.RoundButton(rt, "settingButton", GameIcons.Gear, ButtonStyle.Blue, 130f);
        setting.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-95, -95), new Vector2(130, 130));
        menu.settingButton = setting;

        var stick = Joystick.Create(rt, "Joystick", 320f);
        ((RectTransform)stick.transform).Place(new Vector2(0f, 0f), new Vector2(90, 90), new Vector2(320, 320));
        menu.joystick = stick;

        var box = LookKit.RoundButton(rt, "boxButton", GameIcons.ActionHide, ButtonStyle.Orange, 220f);
        box.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-110, 110), new Vector2(220, 220));
        var caption = LookKit.Label(box.transform, "Caption", "BOX", FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(200, 50), 3f);
        caption.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -10), new Vector2(200, 50));
        // The box button hands the menu an EventTrigger rather than the button itself, so the menu
        // works with its pointer events.
        menu.boxButtonEventTrigger = box.gameObject.AddComponent<EventTrigger>();
        root.SetActive(false);
    }
}
