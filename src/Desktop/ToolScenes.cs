using Engine.Core;
using Engine.Logging;

namespace Desktop;

/// <summary>
/// The scenes of the program's --scene option: tools for looking at parts of the game, registered
/// beside the game's own scenes, and the game's own scenes, which open after the splash.
/// </summary>
internal static class ToolScenes
{
    /// <summary>
    /// Registers the tool scenes; answers the scene to open first: the tool scene asked for, else the
    /// first scene. A game scene asked for ("Level_3", "HomeScene") comes back in <paramref name="gameScene"/>:
    /// the splash runs first and opens it in place of the home scene.
    /// </summary>
    public static string RegisterAll(World world, string? requested, out string? gameScene)
    {
        gameScene = null;
        world.Scenes.Register(DemoScene.Name, DemoScene.Build);
        world.Scenes.Register(UiTestScene.Name, UiTestScene.Build);
        world.Scenes.Register(LookTestScene.Name, LookTestScene.Build);
        world.Scenes.Register(TestLevelScene.Name, TestLevelScene.Build);
        world.Scenes.Register(Game.Content.Services.AdsTestScene.Name, Game.Content.Services.AdsTestScene.Build);
        world.Scenes.Register(Game.Content.Sdk.SdkAdsTestScene.Name, Game.Content.Sdk.SdkAdsTestScene.Build);
        world.Scenes.Register(Game.NativeAds.Tools.NativeClientsScene.Name, Game.NativeAds.Tools.NativeClientsScene.Build);
        world.Scenes.Register(Game.NativeAds.Tools.NativeDemoScene.Name, Game.NativeAds.Tools.NativeDemoScene.Build);
        world.Scenes.Register(Game.Content.UI.PopupTestScene.Name, Game.Content.UI.PopupTestScene.Build);
        Game.Content.Rigs.RigContactSheet.Register(world.Scenes);

        var byOption = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["demo"] = DemoScene.Name,
            ["ui-test"] = UiTestScene.Name,
            ["look-test"] = LookTestScene.Name,
            ["level-test"] = TestLevelScene.Name,
            ["ads-test"] = Game.Content.Services.AdsTestScene.Name,
            ["sdk-ads-test"] = Game.Content.Sdk.SdkAdsTestScene.Name,
            ["native-clients"] = Game.NativeAds.Tools.NativeClientsScene.Name,
            ["native-demo"] = Game.NativeAds.Tools.NativeDemoScene.Name,
            ["popup-test"] = Game.Content.UI.PopupTestScene.Name,
        };
        foreach (var (option, scene) in Game.Content.Rigs.RigContactSheet.Pages) byOption[option] = scene;

        if (requested is null) return Game.Content.Scenes.GameScenes.FirstScene;
        if (byOption.TryGetValue(requested, out var name)) return name;
        if (Game.Content.Scenes.GameScenes.IsGameScene(requested))
        {
            gameScene = requested;
            return Game.Content.Scenes.GameScenes.FirstScene;
        }
        Log.Warning($"There is no tool scene or game scene '{requested}' (tool scenes: {string.Join(", ", byOption.Keys)}; game scenes: {string.Join(", ", Game.Content.Scenes.GameScenes.Names)}); opening the first scene.");
        return Game.Content.Scenes.GameScenes.FirstScene;
    }
}
