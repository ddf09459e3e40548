using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Match.Controls;
using Game.UI;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The night display's touch controls. At the bottom left a wide, unseen touch zone carries the
/// stick: a press anywhere in it brings the stick under the thumb (the zone hands the press, the
/// drag and the release on to the stick) and letting go sends it back. The stick does not read the
/// keys itself: the player's crewmate reads them while the stick is still. At the bottom right the
/// round action buttons: HIDE ("hideBtn", the main action, whose icon follows the role: the box, or
/// a monster's claws), CABINET ("cabinetHideBtn", captioned, shown while the crewmate stands at a
/// locker) and BOOSTER ("boosterBtn", a
/// monster's in-level speed booster with its cooldown fill, seconds and ad mark, hidden until its
/// cooldown starts).
/// </summary>
public static class GamePlayMenuControls
{
    /// <summary>Size of the stick's touch zone, from the bottom-left corner.</summary>
    public static readonly Vector2 ZoneSize = new(900, 640);

    /// <summary>Diameter of the stick.</summary>
    public const float StickSize = 340f;

    /// <summary>Where the stick's centre rests in the zone.</summary>
    public static readonly Vector2 StickRest = new(300, 270);

    /// <summary>Builds the controls on the display and hands them to it.</summary>
    public static void Build(RectTransform rt, GamePlayMenu menu)
    {
        menu._joystick = FloatingStick(rt, keyboard: false);

        var hide = Action(rt, "hideBtn", GameIcons.ActionHide, ButtonStyle.Blue, 250f, new Vector2(-130, 110), ControlButtonPlayer.TYPE_BUTTONCONTROL.HIDE);
        menu.iconMainActionImg = hide.transform.Find("Face/Icon")?.GetComponent<Image>();
        menu.listMainActionSprite.Add(GameIcons.Get(GameIcons.ActionHide));
        for (int role = 2; role <= 5; role++) menu.listMainActionSprite.Add(GameIcons.Get(GameIcons.ActionAttack));

        var cabinet = Action(rt, "cabinetHideBtn", GameIcons.ActionCabinet, ButtonStyle.Purple, 200f, new Vector2(-420, 90), ControlButtonPlayer.TYPE_BUTTONCONTROL.CABINET);
        Caption(cabinet.transform, "LOCKER");
        cabinet.gameObject.SetActive(false);
        menu.cabinetHideBtn = cabinet;

        Booster(rt, menu);
    }

    /// <summary>
    /// The floating stick in its unseen touch zone at the bottom left of a display; with
    /// <paramref name="keyboard"/> the stick also answers the arrow keys and WASD.
    /// </summary>
    public static Joystick FloatingStick(RectTransform rt, bool keyboard)
    {
        var zone = UiBuilder.Panel(rt, "JoystickZone", new Engine.Rendering.Color(1f, 1f, 1f, 0f), ZoneSize);
        var zoneRect = zone.RectTransform!;
        zoneRect.Place(Vector2.Zero, Vector2.Zero, ZoneSize);

        var stick = Joystick.Create(zoneRect, "Joystick", StickSize);
        stick.KeyboardFallback = keyboard;
        var stickRect = (RectTransform)stick.transform;
        // Anchored at the zone's pivot with its own pivot at its lower-right corner, so the
        // controller's half-size shift puts the stick's centre under the touch.
        stickRect.AnchorMin = Vector2.Zero;
        stickRect.AnchorMax = Vector2.Zero;
        stickRect.SizeDelta = new Vector2(StickSize);
        stickRect.Pivot = new Vector2(1f, 0f);
        stickRect.AnchoredPosition = new Vector2(StickRest.X + StickSize / 2f, StickRest.Y - StickSize / 2f);
        var controller = zone.gameObject.AddComponent<JoystickController>();
        controller.zoneRect = zoneRect;
        controller.joystickRect = stickRect;
        var trigger = zone.gameObject.AddComponent<EventTrigger>();
        trigger.OnPointerDownEvent.AddPersistentListener(controller, nameof(JoystickController.MoveJoystick));
        trigger.OnPointerDownEvent.AddPersistentListener(stick, nameof(Joystick.OnPointerDown));
        trigger.OnDragEvent.AddPersistentListener(stick, nameof(Joystick.OnDrag));
        trigger.OnPointerUpEvent.AddPersistentListener(stick, nameof(Joystick.OnPointerUp));
        trigger.OnPointerUpEvent.AddPersistentListener(controller, nameof(JoystickController.ResetJoystick));
        return stick;
    }

    private static void Booster(RectTransform rt, GamePlayMenu menu)
    {
        // The green monster keeps the icon the button is built with: its own.
        var booster = Action(rt, "boosterBtn", GameIcons.Skill(SkillNameType.BoostSpeed, 3), ButtonStyle.Orange, 190f, new Vector2(-150, 400), ControlButtonPlayer.TYPE_BUTTONCONTROL.BOOSTER);
        var face = booster.transform.Find("Face")!;
        var icon = face.Find("Icon")!.GetComponent<Image>()!;
        var icons = booster.gameObject.AddComponent<NewBehaviourScript>();
        icons.imageBoosterSpeed = icon;
        foreach (var role in new[] { 2, 4, 5 }) icons.listImageBoosterSpeed.Add(GameIcons.Get(GameIcons.Skill(SkillNameType.BoostSpeed, role)));

        float inner = 190f - 2 * LookKit.Edge;
        var fill = UiBuilder.Image(booster.transform, "Cooldown", null, new Vector2(inner));
        fill.Color = new Engine.Rendering.Color(0.05f, 0.06f, 0.2f, 0.6f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 1f;
        fill.CornerRadius = inner / 2f;
        fill.RaycastTarget = false;
        menu.countdownBoosterImg = fill;
        var seconds = LookKit.Label(booster.transform, "Seconds", "", FontSizes.Body + 4f, Palette.White, TextAnchor.MiddleCenter, new Vector2(160, 70), 4f);
        seconds.RectTransform!.Center(new Vector2(160, 70), new Vector2(0, -6));
        menu.countdownBoosterTxt = seconds;
        var ad = LookKit.Icon(booster.transform, "Ads", GameIcons.Ads, 78f);
        ad.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(10, 10), new Vector2(78, 78));
        menu.adsBooster = ad.gameObject;
        // Hidden until the monster's cooldown starts; its icon is picked the first time it shows.
        booster.gameObject.SetActive(false);
        menu.boosterBtn = booster;
    }

    // A big round button that takes the press at once (the action buttons work on touch-down).
    private static ControlButtonPlayer Action(RectTransform rt, string name, string icon, ButtonStyle style, float size, Vector2 fromBottomRight, ControlButtonPlayer.TYPE_BUTTONCONTROL type)
    {
        var round = LookKit.RoundButton(rt, name, icon, style, size);
        ((RectTransform)round.transform).Place(new Vector2(1f, 0f), fromBottomRight, new Vector2(size));
        var button = round.gameObject.AddComponent<ControlButtonPlayer>();
        button.type_buttoncontrol = type;
        button.KeyboardFallback = false;
        return button;
    }

    private static void Caption(Transform button, string text)
    {
        var label = LookKit.Label(button, "Caption", text, FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(240, 50), 4f);
        label.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -34), new Vector2(240, 50));
    }
}
