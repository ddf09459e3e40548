using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.UI;

namespace Game.Content.UI;

/// <summary>
/// The run mode's display, "MainUI/RunModeMenu": a tap area over the whole screen with a pulsing
/// "TAP TO PLAY", the slide and jump buttons at the lower corners (shown once the run starts), the
/// settings button and the big countdown number in the middle. Objects carry the display's field
/// names, so a tool's --press finds them by those names.
/// </summary>
public static class RunModeScreens
{
    /// <summary>Size of the jump and slide buttons in reference units.</summary>
    public const float ControlSize = 230f;

    /// <summary>Registers the display's template.</summary>
    public static void Register(ResourceStore store) =>
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.RunModeMenu, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        var menu = root.AddComponent<RunModeMenu>();
        menu._UILayer = eUILayer.Menu;

        var tap = UiBuilder.Blocker(rt, "tapToPlayButton");
        menu.tapToPlayButton = tap.gameObject.AddComponent<EventTrigger>();
        TapPrompt(tap.RectTransform!, "TAP TO PLAY", "Jump and slide to stay ahead of the monster", 0.76f);

        var controls = UiBuilder.Node(rt, "gameplayContent").Stretch();
        menu.slideButton = Control(controls, "slideButton", "SLIDE", GameIcons.Slide, ButtonStyle.Orange, new Vector2(0, 0), new Vector2(230, 250));
        menu.jumpButton = Control(controls, "jumpButton", "JUMP", GameIcons.Jump, ButtonStyle.Green, new Vector2(1, 0), new Vector2(-230, 250));
        menu.gameplayContent = controls.gameObject;

        menu.settingButton = LookKit.RoundButton(rt, "settingButton", GameIcons.Gear, ButtonStyle.Blue, 130f);
        menu.settingButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(130, 130));
        // The run sells nothing before it starts, so its skill shop button stays hidden.
        menu.openSkillShopButton = LookKit.RoundButton(rt, "openSkillShopButton", GameIcons.Skill(SkillNameType.BoostSpeed), ButtonStyle.Purple, 130f);
        menu.openSkillShopButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-100, -250), new Vector2(130, 130));
        menu.openSkillShopButton.gameObject.SetActive(false);

        var countdown = LookKit.Label(rt, "countdownText", "", 300f, Palette.White, TextAnchor.MiddleCenter, new Vector2(1200, 360), 14f);
        countdown.RectTransform!.Center(new Vector2(1200, 360), new Vector2(0, 60));
        menu.countdownText = countdown;
        menu.countdownTextTween = CountdownPop(countdown.gameObject);
    }

    /// <summary>A tap area's prompt: a big pulsing gold call with a hint under it, centred at a height of the screen.</summary>
    public static void TapPrompt(RectTransform tap, string call, string hintText, float height)
    {
        var prompt = UiBuilder.Node(tap, "Prompt").Place(new Vector2(0.5f, height), Vector2.Zero, new Vector2(1300, 230));
        prompt.Pivot = new Vector2(0.5f);
        var label = LookKit.Title(prompt, "Text", call, 140f, new Vector2(1300, 170));
        label.Color = Palette.GoldLight;
        label.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1300, 170));
        var pulse = label.gameObject.AddComponent<TweenAnimation>();
        pulse.animationType = TweenAnimationType.Scale;
        pulse.endValue = new Vector3(1.08f, 1.08f, 1f);
        pulse.duration = 0.6f;
        pulse.easeType = EaseType.InOutSine;
        pulse.loops = -1;
        pulse.loopType = LoopType.Yoyo;
        pulse.ignoreTimeScale = true;
        var hint = LookKit.Label(prompt, "Hint", hintText, 46f, Palette.White, TextAnchor.MiddleCenter, new Vector2(1300, 60), 4f);
        hint.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1300, 60));
    }

    private static Button Control(RectTransform parent, string name, string caption, string icon, ButtonStyle style, Vector2 anchor, Vector2 position)
    {
        var button = LookKit.RoundButton(parent, name, icon, style, ControlSize);
        var brt = button.GetComponent<RectTransform>()!;
        brt.Place(anchor, position, new Vector2(ControlSize, ControlSize));
        var label = LookKit.Label(brt, "Caption", caption, 54f, Palette.White, TextAnchor.MiddleCenter, new Vector2(300, 70), 5f);
        label.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(300, 70));
        return button;
    }

    // Each number pops in from big and transparent; both tweens share the id the display restarts.
    private static TweenAnimation CountdownPop(GameObject text)
    {
        var scale = text.AddComponent<TweenAnimation>();
        scale.id = RunModeMenu.CountdownTweenId;
        scale.animationType = TweenAnimationType.Scale;
        scale.endValue = new Vector3(2.2f, 2.2f, 1f);
        scale.isFrom = true;
        scale.duration = 0.45f;
        scale.easeType = EaseType.OutBack;
        scale.autoPlay = false;
        var fade = text.AddComponent<TweenAnimation>();
        fade.id = RunModeMenu.CountdownTweenId;
        fade.animationType = TweenAnimationType.Fade;
        fade.endValue = Vector3.Zero;
        fade.isFrom = true;
        fade.duration = 0.25f;
        fade.easeType = EaseType.Linear;
        fade.autoPlay = false;
        return scale;
    }
}
