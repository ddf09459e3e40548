using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Services.Ads;

namespace Game.Foundation.Scenes;

/// <summary>
/// Switches scenes, always in the same order: the transition overlay comes in and fills its bar
/// (0.5 s of real time), pooled objects are turned off, every screen is closed, the new scene loads
/// asynchronously in place of the old one, and the overlay goes out. It lives on the object kept
/// across scene loads, because the routine that finishes a switch runs after the old scene is gone.
/// The first switch after start-up closes the overlay with the start-up state, every later one with
/// the ordinary one. Every native-ad slot hides as the switch starts, before the overlay comes in.
/// A switch asked for while another runs is ignored; one asked for in a scene
/// without the overlay is made at once, uncovered, with a warning.
/// </summary>
public sealed class SceneLoadManager : SingletonComponent<SceneLoadManager>
{
    public bool isLoading = false;
    public bool isUnloading = false;
    public string nameSceneSpl = "SplashScene";
    public string nameSceneGamePlay = "Level_";
    public string nameSceneLevel = "Level_";
    public string nameSceneWatingRoom = "WaitingRoom";
    public string nameSceneHome = "HomeScene";
    public string nameSceneBattle = "GameBattle";
    public string nameSceneRun = "RunModeScene";
    public bool isSPLScene = true;

    // Set from the moment a switch starts until its scene has loaded. The start-up bar also sets
    // isLoading, so that flag cannot tell whether a switch is under way.
    private bool _switching;

    /// <summary>Whether a switch has started and its scene has not loaded yet.</summary>
    public bool IsSwitching => _switching;

    /// <summary>Covers the screen, fills the bar, then loads the scene; ignored while another switch runs or for a scene the game does not have.</summary>
    public void LoadAsyncScene(string name)
    {
        if (_switching)
        {
            Log.Warning("Scene " + name + " was asked for while another scene is loading; the request is ignored.");
            return;
        }
        if (!World.Current.Scenes.HasScene(name))
        {
            // Refused before anything is covered or closed, so the player stays where they are.
            Log.Error("Scene " + name + " does not exist; the switch is not made.");
            return;
        }
        isLoading = true;
        _switching = true;
        // The native-ad cards lie above every screen, the overlay too: they step aside before it comes in.
        this.PostEvent(EventID.DisableNativeAdPubScale);
        var fx = Overlay;
        if (fx is null)
        {
            // The switch still happens, uncovered, so the player is never left where they were.
            Log.Warning("Scene " + name + " is loaded without the transition overlay, which this scene does not have.");
            StartCoroutine(LoadRoutine(name));
            return;
        }
        fx.ActiveLoading(null);
        fx.FillLoading(1f, 2f, () => StartCoroutine(LoadRoutine(name)));
    }

    /// <summary>Loads the home scene; <paramref name="useLoading"/> is not used.</summary>
    public void LoadSceneHome(bool useLoading = true)
    {
        _ = useLoading;
        LoadAsyncScene(nameSceneHome);
    }

    /// <summary>Loads the scene of the chosen night: "Level_1" for the first night (CurrentNight 0).</summary>
    public void LoadSceneGamePlay()
    {
        int night = GameData.Instance?.CurrentNight ?? 0;
        LoadAsyncScene(nameSceneLevel + (night + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Hides the banner, then loads the waiting room.</summary>
    public void LoadSceneWatingRoom()
    {
        EngineObject.FindFirstObjectOfType<API>()?.HideBanner(false);
        LoadAsyncScene(nameSceneWatingRoom);
    }

    /// <summary>Loads the battle arena.</summary>
    public void LoadSceneBattle() => LoadAsyncScene(nameSceneBattle);

    /// <summary>Loads the run mode.</summary>
    public void LoadSceneRun() => LoadAsyncScene(nameSceneRun);

    /// <summary>Loads a scene by name.</summary>
    public void LoadSceneWithName(string name) => LoadAsyncScene(name);

    /// <summary>Loads the active scene again.</summary>
    public void LoadCurrentScene() => LoadAsyncScene(World.Current.Scenes.ActiveScene.Name);

    /// <summary>Starts the start-up bar: from 0.02 to full in 8 seconds of game time; no scene is loaded.</summary>
    public void LoadAsyncSceneSPL(string name)
    {
        _ = name;
        var fx = Overlay;
        if (fx is null)
        {
            // Nothing is loading: the flag would only tell the next switch's end that an overlay is up.
            Log.Warning("The start-up bar cannot run without the transition overlay.");
            return;
        }
        isLoading = true;
        fx.ClearLoadingSPL();
        fx.FillLoadingSPL(1f, 8f, () => { });
    }

    /// <summary>The same as <see cref="LoadAsyncSceneSPL"/>.</summary>
    public void LoadingSPL() => LoadAsyncSceneSPL(nameSceneSpl);

    /// <summary>Runs the load routine with this object's name as the scene name.</summary>
    public void EndSplash() => StartCoroutine(LoadRoutine(gameObject.Name));

    /// <summary>The same as <see cref="UnloadAsyncScene"/>.</summary>
    public void UnloadSceneWithName(string name, Action? callback = null) => UnloadAsyncScene(name, callback);

    /// <summary>Marks an unload of the named scene and finishes it a frame later, running the callback.</summary>
    public void UnloadAsyncScene(string name, Action? callback = null)
    {
        isUnloading = true;
        StartCoroutine(UnloadRoutine(name, callback));
    }

    // Looked up without the single-instance access, whose miss is an error line: a missing overlay is a quiet stop here.
    private static LoadingTransitionFX? Overlay => EngineObject.FindFirstObjectOfType<LoadingTransitionFX>();

    private IEnumerator LoadRoutine(string name)
    {
        Log.Info("Scene " + name + " is loading...");
        var pool = EngineObject.FindFirstObjectOfType<PoolingManager>();
        pool?.DisableAllObject();
        try
        {
            CanvasManager.ClearAllUI();
        }
        catch (Exception e)
        {
            // Closing the screens must never stop the switch, but a screen that fails to close is a fault.
            Log.Error("Closing the screens before a scene switch failed: " + e);
        }
        var load = World.Current.Scenes.LoadAsync(name);
        while (!load.IsDone) yield return null;
        _switching = false;
        if (!isLoading) yield break;
        isLoading = false;
        var fx = Overlay;
        if (fx is null) yield break;
        if (isSPLScene) fx.DisableLoadingSPL();
        else fx.DisableLoading(null);
        isSPLScene = false;
    }

    private IEnumerator UnloadRoutine(string name, Action? callback)
    {
        // Scenes load only in place of the others here, so there is never an extra scene to take away.
        yield return null;
        if (!isUnloading) yield break;
        isUnloading = false;
        callback?.Invoke();
        Log.Info("Scene " + name + " is unloaded!!!");
    }
}
