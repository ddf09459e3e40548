using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Screens;
using Game.Foundation.UI;

namespace Game.Tests.UI;

/// <summary>
/// A headless world (1920 × 1080 unless sized) with scripted input, the game's screen canvas and a few screens
/// built from templates with the look kit: a menu and a popup that each carry a back button, a
/// popup that closes its own layer when shown, and background and always-on-top screens. Other
/// rigs add the same screens to their world with <see cref="AddScreens"/>.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public const string Menu = "MainUI/ProbeMenu";
    public const string Popup = "Popup/ProbePopup";
    public const string ClearingPopup = "Popup/ClearingPopup";
    public const string Back = "Background/ProbeBack";
    public const string Top = "Top/ProbeTop";

    public ScreenWorld(bool offline = false, int width = 1920, int height = 1080)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "crew-night-screens-" + Guid.NewGuid().ToString("N"));
        Log.Console = false;
        Log.AddSink(LogSink);
        Input = new ScriptedInput();
        Input.SetScreenSize(width, height);
        World = World.Create(new WorldOptions
        {
            Clock = new SteppedClock(1.0 / 60.0),
            DataDir = DataDir,
            Seed = 1,
            Input = Input,
            Backend = new HeadlessBackend { ScreenSize = new Vector2(width, height) },
            SortingLayers = TestWorld.SortingLayers,
        });
        Reachability.SetOffline(offline);
        Canvas = AddScreens(World);
        World.Step();
    }

    /// <summary>Registers the game's screen templates and the probe screens in a world and makes its screen canvas.</summary>
    public static Canvas AddScreens(World world)
    {
        ScreenTemplates.RegisterAll(world.Resources);
        Register(world, Menu, eUILayer.Menu, "MenuButton");
        Register(world, Popup, eUILayer.Popup, "CloseButton");
        Register(world, ClearingPopup, eUILayer.Popup, null, clearsPopups: true);
        Register(world, Back, eUILayer.Background, null);
        Register(world, Top, eUILayer.AlwaysOnTop, null);
        return ScreenCanvas.Create();
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }
    public string DataDir { get; }
    public MemoryLogSink LogSink { get; } = new();

    public static ProbeScreen Push(string path, params object[] args) => (ProbeScreen)CanvasManager.Push(path, args)!;

    /// <summary>Taps a window pixel: down in one frame, up in the next.</summary>
    public void Tap(Vector2 at)
    {
        Input.Tap(at);
        World.StepFrames(2);
    }

    /// <summary>The centre of an element in window pixels.</summary>
    public static Vector2 CentreOf(Component c)
    {
        var r = ((RectTransform)c.transform).ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void PressEscape()
    {
        Input.TapKey(KeyCode.Escape);
        World.StepFrames(2);
    }

    private static void Register(World world, string path, eUILayer layer, string? buttonName, bool clearsPopups = false) =>
        world.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + path, root =>
        {
            var rt = root.AddComponent<RectTransform>();
            rt.SetFullScreen();
            var screen = root.AddComponent<ProbeScreen>();
            screen._UILayer = layer;
            screen.clearsPopupsWhenShown = clearsPopups;
            if (layer == eUILayer.Popup) LookKit.Dim(rt);
            if (buttonName is null) return;
            var button = LookKit.BigButton(rt, buttonName, "OK", ButtonStyle.Green, new Vector2(400, 150));
            button.OnClick.AddPersistentListener(screen, nameof(ProbeScreen.ButtonClicked));
            button.gameObject.AddComponent<AndroidBackButton>();
            screen.button = button;
        });

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A screen that records what the stack and its button do to it; its button closes a popup.</summary>
internal sealed class ProbeScreen : BaseUIMenu
{
    public Button? button;
    public bool clearsPopupsWhenShown;
    public List<object[]?> Inits = new();
    public int Clicks;
    public int BackKeys;

    public override void Init(object[]? initParams)
    {
        Inits.Add(initParams);
        base.Init(initParams);
    }

    public override void HandleSafeChoice() => BackKeys++;

    public void ButtonClicked()
    {
        Clicks++;
        if (UILayer == eUILayer.Popup) Pop();
    }

    protected override void OnEnable()
    {
        if (clearsPopupsWhenShown) CanvasManager.PopAllLayer(eUILayer.Popup);
    }
}
