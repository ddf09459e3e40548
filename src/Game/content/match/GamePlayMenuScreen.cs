using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.Skeletons;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Content.Services;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.UI;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The night's display, "MainUI/GamePlayMenu": the objective card at the top left (the night's
/// item and a pulsing count), the match timer and the waiting-room banner at the top, the avatar
/// strip under them and the race ranking at the left (see <see cref="GamePlayMenuPanels"/>), the
/// settings button at the top right, a playing audio ad's icon under the counters at the right, the "TIME UP" banner, the touch controls (the floating stick
/// at the bottom left, the action buttons at the bottom right, see
/// <see cref="GamePlayMenuControls"/>), and the side chooser: a card with the player's crewmate
/// and a monster standing over their buttons.
/// </summary>
public static class GamePlayMenuScreen
{
    /// <summary>Registers the template and its slot templates.</summary>
    public static void Register(ResourceStore store)
    {
        GamePlayMenuPanels.Register(store);
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.GamePlayMenu, Build);
    }

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        var menu = root.AddComponent<GamePlayMenu>();
        menu._UILayer = eUILayer.Menu;
        Game.Services.Analytics.ScreenAnalytics.AddScreen(root, Game.Services.Analytics.AnalyticID.ScreenID.UI_Play);

        var objective = LookKit.Card(rt, "Objective", new Vector2(330, 190), Palette.Cream, 40f);
        objective.Place(new Vector2(0, 1), new Vector2(30, -30), new Vector2(330, 190));
        var body = objective.Find("Body")!;
        menu.iconItemCollect = LookKit.Icon(body, "Item", GameIcons.Waypoint(GameIcons.NightItems[0]), 130f);
        menu.iconItemCollect.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(130, 130));
        var progress = LookKit.Label(body, "Progress", "Find:\n0/15", FontSizes.Header - 16f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(170, 150));
        progress.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(170, 150));
        menu.collectObjectProgressTxt = progress;
        menu.collectObjectDoAnim = Pulse(progress.gameObject);

        var timer = LookKit.Card(rt, "TimeCountdown", new Vector2(300, 110), Palette.NightDeep, 55f);
        timer.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(300, 110));
        var clock = LookKit.Label(timer.Find("Body")!, "Time", "02:30", FontSizes.Header, Palette.White, TextAnchor.MiddleCenter, null, 4f);
        menu.timeCountdownGamePlayText = clock;
        menu.timeCountdownObj = timer.gameObject;
        timer.gameObject.SetActive(false);

        var waiting = UiBuilder.Panel(rt, "TimeCountdownWaiting", Palette.NightDeep with { A = 0.85f }, new Vector2(980, 100), 50f);
        waiting.OutlineWidth = LookKit.Edge;
        waiting.OutlineColor = Palette.Ink;
        waiting.RaycastTarget = false;
        waiting.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(980, 100));
        var sentence = LookKit.Label(waiting.transform, "Text", "", FontSizes.Body + 4f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        menu.timeCountdownWatingText = sentence;
        menu.timeCountdownWaitingObj = waiting.gameObject;
        waiting.gameObject.SetActive(false);

        GamePlayMenuPanels.AvatarStrip(rt, menu);
        GamePlayMenuPanels.Ranking(rt, menu);

        var settings = LookKit.RoundButton(rt, "settingButton", GameIcons.Gear, ButtonStyle.Blue, 120f);
        ((RectTransform)settings.transform).Place(new Vector2(1, 1), new Vector2(-36, -30), new Vector2(120, 120));
        menu.settingButton = settings;
        // A playing audio ad's icon at the right, under the counters, tried five seconds into the night.
        AudioAdContent.AddIconUnit(rt, "AudioAd", "night-audio-icon", new Vector2(150, 150), new Vector2(1, 1), new Vector2(-60, -400), showDelaySeconds: 5f);

        var timeUp = LookKit.Title(rt, "TimeUp", "", 150f, new Vector2(1200, 220));
        timeUp.RectTransform!.Center(new Vector2(1200, 220), new Vector2(0, 80));
        menu.timeUpText = timeUp;

        GamePlayMenuControls.Build(rt, menu);

        Chooser(rt, menu);
    }

    // The objective swells a little and settles each time it changes.
    private static TweenAnimation Pulse(GameObject text)
    {
        var pulse = text.AddComponent<TweenAnimation>();
        pulse.animationType = TweenAnimationType.Scale;
        pulse.endValue = new Vector3(1.2f, 1.2f, 1f);
        pulse.duration = 0.15f;
        pulse.easeType = EaseType.OutQuad;
        pulse.loops = 2;
        pulse.loopType = LoopType.Yoyo;
        pulse.autoPlay = false;
        return pulse;
    }

    private static void Chooser(RectTransform rt, GamePlayMenu menu)
    {
        var chooser = UiBuilder.Node(rt, "ChooseCharacterPopup").Stretch();
        LookKit.Dim(chooser);
        var window = LookKit.Frame(chooser, "Window", new Vector2(1240, 720), ButtonStyle.Purple);
        window.Center(new Vector2(1240, 720), new Vector2(0, -30));
        var ribbon = LookKit.Ribbon(window, "Header", "CHOOSE YOUR SIDE", new Vector2(820, 130), ButtonStyle.Purple);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 55f), ribbon.SizeDelta);
        menu.btnChooseCrewlet = Side(window, "Crewlet", "CREWMATE", "Deliver the items", ButtonStyle.Green, RigLibrary.Crewmate, "Char/B0", -300f, 150f, out var crewmate);
        menu.skePlayer = crewmate;
        menu.btnChooseWumblyMonster = Side(window, "Monster", "MONSTER", "Catch ten crewmates", ButtonStyle.Red, RigLibrary.Boss(BossType.Blue), "default", 300f, 88f, out _);
        chooser.gameObject.SetActive(false);
        menu.chooseCharacterPopup = chooser.gameObject;
    }

    private static Button Side(RectTransform window, string name, string label, string line, ButtonStyle style, string rig, string skin, float x, float pixelsPerUnit,
        out SkeletonGraphic figureSkeleton)
    {
        var well = LookKit.Well(window, name + "Well", new Vector2(500, 420), Palette.CreamShade, 40f);
        well.RectTransform!.Center(new Vector2(500, 420), new Vector2(x, 60));
        LookKit.Shadow(well.transform, "Shadow", new Vector2(200, 40)).RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 66), new Vector2(200, 40));
        var figure = UiBuilder.Node(well.transform, "Figure", new Vector2(10, 10));
        figure.Place(new Vector2(0.5f, 0f), new Vector2(0, 85), new Vector2(10, 10));
        figure.gameObject.SetActive(false);
        var ske = figure.gameObject.AddComponent<SkeletonGraphic>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.initialSkinName = skin;
        ske.startingAnimation = "idle";
        ske.PixelsPerUnit = pixelsPerUnit;
        ske.useUnscaledTime = true;
        figure.gameObject.SetActive(true);
        figureSkeleton = ske;
        var caption = LookKit.Label(well.transform, "Line", line, FontSizes.Small, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(460, 50));
        caption.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(460, 50));
        var button = LookKit.BigButton(window, "Choose" + name, label, style, new Vector2(420, 140));
        ((RectTransform)button.transform).Center(new Vector2(420, 140), new Vector2(x, -250));
        return button;
    }
}
