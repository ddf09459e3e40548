using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Rigs;
using Game.Content.Scenes;
using Game.Content.Screens;
using Game.Foundation.Data;
using Game.Modes.Run;
using Game.UI;

namespace Game.Content.UI;

/// <summary>
/// A tool scene, opened by --scene popup-test, over the game's kept managers so its rewards are paid
/// into the saved record: the run display over a run manager, with coin and diamond counters and
/// the reward fly-in. The director opens the sample reward popup at <see cref="OpenAt"/> and presses
/// its COLLECT at <see cref="CollectAt"/> (real seconds); when it has closed the game is paused
/// (time scale 0), 25 coins fly in by the burst flight and then 3 diamonds along the curve; once the
/// diamonds are in, the game runs again. A tap to play (by hand or --press tapToPlayButton)
/// starts the run and shows the big countdown.
/// </summary>
public static class PopupTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "PopupTest";

    /// <summary>Real seconds after which the sample popup opens.</summary>
    public const float OpenAt = 0.3f;

    /// <summary>Real seconds after which the director presses COLLECT.</summary>
    public const float CollectAt = 2.4f;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var store = World.Current.Resources;
        ScreenTemplates.RegisterAll(store);
        SampleRewardPopup.Register(store);
        PersistentManagers.Build();
        SceneCamera.Add(SceneLook.Sky);
        Backdrop();
        var canvas = ScreenCanvas.Create();
        var run = new GameObject("RunMode");
        run.AddComponent<RunModeGameManager>();
        run.AddComponent<RunModeGameControlCharacter>();
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
        canvas.gameObject.AddComponent<PopupTestDirector>();
    }

    // The run's world as a still backdrop behind the display: the night, the ground, the runner and the monster.
    private static void Backdrop()
    {
        var canvas = UiBuilder.Canvas("Backdrop", sortingOrder: -10);
        var root = UiBuilder.Node(canvas.RectTransform!, "Night").Stretch();
        SceneLook.NightSky(root, seed: 23);
        SceneLook.Crewmate(root, "Runner", 5, "run2", new Vector2(0.56f, 0.16f), new Vector2(0, 4), 150f);
        var node = UiBuilder.Node(root, "Monster", new Vector2(10, 10));
        node.At(new Vector2(0.24f, 0.16f), new Vector2(0, 4), new Vector2(10, 10));
        node.gameObject.SetActive(false);
        var monster = node.gameObject.AddComponent<SkeletonGraphic>();
        monster.skeletonDataAsset = RigLibrary.Get(RigLibrary.Boss(BossType.Blue));
        monster.initialSkinName = "default";
        monster.startingAnimation = "run";
        monster.PixelsPerUnit = 110f;
        monster.useUnscaledTime = true;
        node.gameObject.SetActive(true);
    }

    private sealed class PopupTestDirector : Component
    {
        private SampleRewardPopup? _popup;
        private bool _collected;
        private bool _countdown;

        // The kept managers' start-up bar belongs to the splash, which this scene skips.
        protected override void Start() => Game.Foundation.Scenes.LoadingTransitionFX.I?.DisableLoadingSPL();

        protected override void Update()
        {
            float t = Time.RealtimeSinceStartup;
            if (_popup is null && t >= OpenAt)
            {
                _popup = Foundation.UI.CanvasManager.Push(SampleRewardPopup.Path, null) as SampleRewardPopup;
                if (_popup is not null) _popup.onCollected = PayOut;
            }
            if (_popup is not null && !_collected && t >= CollectAt)
            {
                _collected = true;
                _popup.Collect();
            }
            if (!_countdown && RunModeGameManager.I is { typeGamePlayStatus: TypeGamePlayStatus.Wait })
            {
                _countdown = true;
                StartCoroutine(Countdown());
            }
        }

        private void PayOut()
        {
            if (AddItemEffectManager.I is not { } flyIn) return;
            Foundation.Timing.TimeManager.I?.SetTimeScale(0f);
            flyIn.ShowItemsUI(ItemResourceType.Coin, 25, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, TypeEffect.Type2, null,
                () => flyIn.ShowItemsUI(ItemResourceType.Diamond, 3, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, TypeEffect.Type1, null, Resume, true), true);
        }

        private static void Resume()
        {
            Foundation.Timing.TimeManager.I?.SetTimeScale(1f);
            Engine.Logging.Log.Info("Popup test: the coins and diamonds are in; the game runs again.");
        }

        // The big countdown of the run display, as a revive shows it.
        private System.Collections.IEnumerator Countdown()
        {
            var menu = RunModeMenu.I;
            foreach (var text in new[] { "3", "2", "1", "READY" })
            {
                menu.SetCountdownText(text);
                menu.ShowCountdownTextEffect();
                yield return new Engine.Routines.WaitForSecondsRealtime(1f);
            }
            menu.EffectCountdownTextEnd();
        }
    }
}
