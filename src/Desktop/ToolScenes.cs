using Engine.Core;
using Engine.Logging;

namespace Desktop;

/// <summary>
/// The scenes of the program's hidden --scene option (tools for looking at parts of the game),
/// registered beside the game's own scenes.
/// </summary>
internal static class ToolScenes
{
    /// <summary>Registers the tool scenes; answers the scene to open first: the one asked for, else the first scene.</summary>
    public static string RegisterAll(World world, string? requested)
    {
        world.Scenes.Register(DemoScene.Name, DemoScene.Build);
        world.Scenes.Register(UiTestScene.Name, UiTestScene.Build);
        world.Scenes.Register(LookTestScene.Name, LookTestScene.Build);
        world.Scenes.Register(TestLevelScene.Name, TestLevelScene.Build);
        world.Scenes.Register(Game.Content.Services.AdsTestScene.Name, Game.Content.Services.AdsTestScene.Build);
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
            ["native-clients"] = Game.NativeAds.Tools.NativeClientsScene.Name,
            ["native-demo"] = Game.NativeAds.Tools.NativeDemoScene.Name,
            ["popup-test"] = Game.Content.UI.PopupTestScene.Name,
        };
        foreach (var (option, scene) in Game.Content.Rigs.RigContactSheet.Pages) byOption[option] = scene;

        if (requested is null) return Game.Content.Scenes.GameScenes.FirstScene;
        if (byOption.TryGetValue(requested, out var name)) return name;
        Log.Warning($"There is no tool scene '{requested}' (there are: {string.Join(", ", byOption.Keys)}); opening the first scene.");
        return Game.Content.Scenes.GameScenes.FirstScene;
    }
}
