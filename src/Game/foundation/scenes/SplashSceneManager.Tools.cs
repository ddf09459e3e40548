using System.Globalization;
using Engine.Core;
using Game.Foundation.Data;

namespace Game.Foundation.Scenes;

public sealed partial class SplashSceneManager
{
    private static bool _toolSceneTaken;

    static SplashSceneManager() => EngineStatics.RegisterReset(() => _toolSceneTaken = false);

    /// <summary>
    /// The scene the splash leaves for: home, or the first time in a run the game scene the --scene
    /// tool option names; for "Level_N" the current night becomes N − 1 first, as a night card would set it.
    /// </summary>
    public static string ToolStartScene(string home)
    {
        var scene = ToolOptions.Current.StartScene;
        if (scene is null || _toolSceneTaken) return home;
        _toolSceneTaken = true;
        const string prefix = "Level_";
        if (scene.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(scene.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int night)
            && GameData.Instance is { } data)
            data.CurrentNight = night - 1;
        return scene;
    }
}
