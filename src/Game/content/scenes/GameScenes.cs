using System.Globalization;
using Engine.Core;
using Game.Content.Rigs;
using Game.Content.Screens;
using Game.Content.Services;

namespace Game.Content.Scenes;

/// <summary>
/// Registers the game's scenes in build order, with the templates and assets they open: the splash
/// scene first (the game starts there), the home scene, the ten night scenes "Level_1" to
/// "Level_10", the waiting room, the battle arena and the run mode.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = SplashScene.Name;

    /// <summary>The number of night scenes.</summary>
    public const int NightScenes = 10;

    /// <summary>Registers every scene, template and asset the scenes need in the world.</summary>
    public static void RegisterAll(World world)
    {
        var store = world.Resources;
        ServicesContent.Register(store);
        SdkContent.Register(store);
        RigLibrary.Register(store);
        ScreenTemplates.RegisterAll(store);
        SplashScene.RegisterScreens(store);

        var scenes = world.Scenes;
        scenes.Register(SplashScene.Name, _ => SplashScene.Build());
        scenes.Register(HomeScene.Name, _ => HomeScene.Build());
        for (int night = 1; night <= NightScenes; night++)
        {
            string number = night.ToString(CultureInfo.InvariantCulture);
            int skin = night % 12;
            scenes.Register("Level_" + number, _ => PlaceholderScene.Build("NIGHT " + number, "The lights are out. Stay close to the crew.", "run", SceneLook.Purple, skin));
        }
        scenes.Register("WaitingRoom", _ => PlaceholderScene.Build("WAITING ROOM", "The crew gathers before the night begins.", "dance_3", SceneLook.Green, 4));
        scenes.Register("GameBattle", _ => PlaceholderScene.Build("BATTLE ARENA", "Sixty seconds. Last one standing wins.", "battle_idle", SceneLook.Red, 8));
        scenes.Register("RunModeScene", _ => PlaceholderScene.Build("RUN MODE", "Run, jump and slide. It is right behind you.", "run2", SceneLook.Orange, 10));
    }
}
