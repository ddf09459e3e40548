using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Match;
using Game.Content.UI;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.UI;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Battle;

/// <summary>
/// The battle display, "MainUI/BattleMenu": at the top the match time in a rounded plate with the
/// alive count under it and the kill-combo text below; the settings and skill-shop buttons at the
/// top right; before the match a play area over the screen with a pulsing "TAP TO FIGHT"; in the
/// match the floating stick at the bottom left (it answers the arrow keys and WASD too) and the big
/// attack and skill buttons at the bottom right (the skill button with its icon, its radial cover
/// and its seconds). Its animator's "play" drops the time plate in; "time" flashes it red at
/// time-up. Objects carry the display's field names, so a tool's --press finds them by those names.
/// </summary>
public static class BattleMenuScreen
{
    /// <summary>Sizes of the attack and skill buttons in reference units.</summary>
    public const float AttackSize = 270f, SkillSize = 200f;

    /// <summary>Registers the display's template.</summary>
    public static void Register(ResourceStore store) =>
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.BattleMenu, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        var menu = root.AddComponent<BattleMenu>();
        menu._UILayer = eUILayer.Menu;

        var top = UiBuilder.Node(rt, "TopBar").Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(420, 150));
        var plate = UiBuilder.Panel(top, "TimePlate", new Color(0.1f, 0.12f, 0.25f, 0.88f), new Vector2(300, 100), 40f);
        plate.OutlineWidth = 6f;
        plate.OutlineColor = Palette.Ink;
        plate.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(300, 100));
        var time = LookKit.Label(plate.transform, "timeCountdownGamePlayText", "01:00", 68f, Palette.White, TextAnchor.MiddleCenter, null, 4f);
        menu.timeCountdownGamePlayText = time;
        var alive = LookKit.Label(top, "characterAliveText", "ALIVE: 0", 46f, Palette.GoldLight, TextAnchor.MiddleCenter, new Vector2(420, 60), 4f);
        alive.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -45), new Vector2(420, 60));
        menu.characterAliveText = alive;
        var combo = LookKit.Title(rt, "comboKillText", "", 84f, new Vector2(1200, 110));
        combo.Color = new Color(1f, 0.45f, 0.3f, 0f);
        combo.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -268), new Vector2(1200, 110));
        menu.comboKillText = combo;

        menu.settingButton = LookKit.RoundButton(rt, "settingButton", GameIcons.Gear, ButtonStyle.Blue, 130f);
        menu.settingButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(130, 130));

        var tap = UiBuilder.Blocker(rt, "playButtonEvent");
        menu.playButtonEvent = tap.gameObject.AddComponent<EventTrigger>();
        RunModeScreens.TapPrompt(tap.RectTransform!, "TAP TO FIGHT", "Swing, grow on drumsticks, be the last one standing", 0.42f);

        // Over the play area, so the shop stays within reach until the match starts.
        menu.openSkillShopButton = LookKit.RoundButton(rt, "openSkillShopButton", GameIcons.Skill(SkillNameType.Thor), ButtonStyle.Purple, 150f);
        menu.openSkillShopButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-100, -270), new Vector2(150, 150));
        Caption(menu.openSkillShopButton.transform, "SKILLS");

        var controls = UiBuilder.Node(rt, "playContent").Stretch();
        menu.playContent = controls.gameObject;
        GamePlayMenuControls.FloatingStick(controls, keyboard: true);
        menu.attackButton = LookKit.RoundButton(controls, "attackButton", GameIcons.ActionAttack, ButtonStyle.Red, AttackSize);
        menu.attackButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(-200, 200), new Vector2(AttackSize, AttackSize));
        Caption(menu.attackButton.transform, "ATTACK");
        SkillButton(controls, menu);

        menu.uiAnimator = Animator(root);
    }

    private static void SkillButton(RectTransform parent, BattleMenu menu)
    {
        var skill = LookKit.RoundButton(parent, "skillButton", GameIcons.Skill(SkillNameType.Hulk), ButtonStyle.Purple, SkillSize);
        var brt = skill.GetComponent<RectTransform>()!;
        brt.Place(new Vector2(1, 0), new Vector2(-480, 150), new Vector2(SkillSize, SkillSize));
        menu.skillButton = skill;
        menu.skillIconImage = skill.transform.Find("Face/Icon")?.GetComponent<Image>();
        var cover = UiBuilder.Image(brt, "fillAmountSkillImage", Sprite.FromShapes("SkillCover", [Shapes.Circle(0f, 0f, 1f, Color.White)]), new Vector2(SkillSize - 24f, SkillSize - 24f));
        cover.Color = new Color(0.05f, 0.05f, 0.12f, 0.62f);
        cover.Type = ImageType.Filled;
        cover.FillMethod = FillMethod.Radial360;
        cover.FillAmount = 0f;
        cover.RaycastTarget = false;
        cover.gameObject.SetActive(false);
        menu.fillAmountSkillImage = cover;
        var seconds = LookKit.Label(brt, "timeCountdownSkillText", "", 56f, Palette.White, TextAnchor.MiddleCenter, new Vector2(SkillSize, 80), 4f);
        seconds.RectTransform!.Center(new Vector2(SkillSize, 80));
        seconds.gameObject.SetActive(false);
        menu.timeCountdownSkillText = seconds;
        Caption(skill.transform, "SKILL");
    }

    private static void Caption(Transform button, string text)
    {
        var label = LookKit.Label(button, "Caption", text, FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(260, 50), 4f);
        label.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -34), new Vector2(260, 50));
    }

    // "play" drops the time plate in from above; "time" flashes it red and big at time-up, then it rests.
    private static UIAnimator Animator(GameObject root)
    {
        var a = root.AddComponent<UIAnimator>();
        a.AddState("idle", new UIAnimationClip("idle", 0f));
        a.AddState("play", new UIAnimationClip("play", 0.4f).Track("TopBar", UIAnimatedProperty.PositionY, Ease.OutBack, (0f, 120f), (0.4f, -90f)));
        a.AddState("time", new UIAnimationClip("time", 1.2f)
            .Track("TopBar", UIAnimatedProperty.Scale, Ease.OutQuad, (0f, 1f), (0.15f, 1.35f), (0.6f, 1.1f), (1.2f, 1.15f))
            .Track("TopBar/TimePlate/timeCountdownGamePlayText", UIAnimatedProperty.Alpha, Ease.Linear, (0f, 1f), (0.2f, 0.3f), (0.4f, 1f), (0.6f, 0.3f), (0.8f, 1f)));
        a.AddTransition(null, "play", "play");
        a.AddTransition(null, "time", "time");
        return a;
    }
}
