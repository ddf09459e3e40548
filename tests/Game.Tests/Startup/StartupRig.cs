using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Scenes;
using Game.Foundation.Scenes;
using Game.Services.Ads;
using Platform.Firebase;

namespace Game.Tests.Startup;

/// <summary>The real game from its first scene: every scene registered, the splash loaded, ad networks optionally wired before the first frame.</summary>
internal static class StartupRig
{
    /// <summary>Frames of 1/60 s in 20 seconds; more than any start-up path may take.</summary>
    public const int FrameLimit = 1200;

    /// <summary>
    /// Writes the remote file (when given) and loads the splash scene with the game's own ad networks;
    /// with <paramref name="wire"/>, those are taken away before the first frame and wire puts others in their place.
    /// </summary>
    public static API Start(TestWorld t, string? remoteConfig = null, Action<API>? wire = null)
    {
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(t.DataDir, FirebaseStandIn.RemoteConfigFileName), remoteConfig);
        GameScenes.RegisterAll(World.Current);
        World.Current.Scenes.Load(GameScenes.FirstScene);
        var api = EngineObject.FindFirstObjectOfType<API>()!;
        if (wire is null) return api;
        foreach (var network in api.gameObject.GetComponents<AdsManager>()) EngineObject.DestroyImmediate(network);
        api.adsManager = null;
        api.admobAdsManager = null;
        wire(api);
        return api;
    }

    /// <summary>Steps the current world until the home scene is the active one; answers the real seconds it took, or null when it never came.</summary>
    public static double? RunUntilHome()
    {
        var world = World.Current;
        bool home = world.StepUntil(() => world.Scenes.ActiveScene.Name == "HomeScene", FrameLimit);
        return home ? world.Time.RealtimeSinceStartup : null;
    }

    /// <summary>Whether the log holds the lines in this order (other lines may come between them).</summary>
    public static void AssertInOrder(TestWorld t, params string[] lines)
    {
        var messages = t.LogSink.Messages;
        int at = 0;
        foreach (var line in lines)
        {
            int found = -1;
            for (int i = at; i < messages.Count; i++)
                if (messages[i] == line) { found = i; break; }
            Assert.True(found >= 0, $"'{line}' is missing after line {at}; the log was:\n" + string.Join("\n", messages));
            at = found + 1;
        }
    }

    /// <summary>Clicks the button on the object of that name in the loaded scenes.</summary>
    public static void Press(string name)
    {
        var button = EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.Name == name);
        Assert.True(button is not null, $"no button '{name}' on screen");
        button!.OnClick.Invoke();
    }

    public static SceneLoadManager Loader => EngineObject.FindFirstObjectOfType<SceneLoadManager>()!;

    public static LoadingTransitionFX Overlay => EngineObject.FindFirstObjectOfType<LoadingTransitionFX>()!;
}
