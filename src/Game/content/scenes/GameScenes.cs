using System.Globalization;
using Engine.Core;
using Game.Content.Battle;
using Game.Content.Match;
using Game.Content.Rigs;
using Game.Content.Run;
using Game.Content.Screens;
using Game.Content.Services;

namespace Game.Content.Scenes;

/// <summary>
/// Registers the game's scenes in build order, with the templates and assets they open: the splash
/// scene first (the game starts there), the home scene, the ten night scenes "Level_1" to
/// "Level_10", the waiting room, the battle arena and the run mode. It also names the night's, the
/// run's and the arena's physics layers.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = SplashScene.Name;

    /// <summary>The scene the splash leads to when no other is asked for.</summary>
    public const string Home = HomeScene.Name;

    /// <summary>The number of night scenes.</summary>
    public const int NightScenes = 10;

    /// <summary>The game's scenes in build order.</summary>
    public static IReadOnlyList<string> Names =>
        [SplashScene.Name, HomeScene.Name, .. Enumerable.Range(1, NightScenes).Select(n => "Level_" + n.ToString(CultureInfo.InvariantCulture)), "WaitingRoom", BattleScene.Name, RunModeScene.Name];

    /// <summary>Whether a name is one of the game's scenes (not the splash, which always comes first).</summary>
    public static bool IsGameScene(string name) => name != SplashScene.Name && Names.Contains(name);

    /// <summary>Registers every scene, template and asset the scenes need in the world.</summary>
    public static void RegisterAll(World world)
    {
        var store = world.Resources;
        ServicesContent.Register(store);
        SdkContent.Register(store);
        RigLibrary.Register(store);
        ScreenTemplates.RegisterAll(store);
        SplashScene.RegisterScreens(store);
        MatchLayers.Register();
        RunLayers.Register();
        BattleLayers.Register();
        MatchScene.RegisterContent(store);
        RunModeScene.RegisterContent(store);
        BattleScene.RegisterContent(store);
        Lobby.WaitingRoomScene.RegisterContent(store);

        var scenes = world.Scenes;
        scenes.Register(SplashScene.Name, _ => SplashScene.Build());
        scenes.Register(HomeScene.Name, _ => HomeScene.Build());
        for (int night = 1; night <= NightScenes; night++)
            scenes.Register("Level_" + night.ToString(CultureInfo.InvariantCulture), _ => MatchScene.Build());
        scenes.Register(Lobby.WaitingRoomScene.Name, _ => Lobby.WaitingRoomScene.Build());
        scenes.Register(BattleScene.Name, _ => BattleScene.Build());
        scenes.Register(RunModeScene.Name, _ => RunModeScene.Build());
    }
}
