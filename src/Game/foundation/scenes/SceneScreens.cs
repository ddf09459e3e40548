using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.UI;

namespace Game.Foundation.Scenes;

/// <summary>
/// What scene switching and start-up ask of the screen stack: open a scene's first screen and close
/// every screen before a switch. Until the screen stack is in the game this does the same work
/// directly: the first screen is a copy of its template under the scene's canvas, and closing turns
/// off every open menu and popup.
/// </summary>
internal static class SceneScreens
{
    /// <summary>Opens the scene's first screen from <paramref name="dataPath"/> + <paramref name="identifier"/>.</summary>
    public static BaseUIMenu? Init(string dataPath, string identifier, object[]? initParams)
    {
        var template = World.Current.Resources.Load(dataPath + identifier);
        var canvas = SceneCanvas();
        if (template is null || canvas is null)
        {
            Log.Error("The screen " + identifier + " could not be opened: " + (template is null ? "it has no template." : "the scene has no canvas."));
            return null;
        }
        var copy = EngineObject.Instantiate(template, canvas.transform);
        copy.SetActive(true);
        var menu = copy.GetComponent<BaseUIMenu>();
        if (menu is null) return null;
        menu.UIIdentifier = identifier;
        menu.Init(initParams);
        return menu;
    }

    /// <summary>Closes every open menu and popup of the loaded scenes.</summary>
    public static void ClearAllUI()
    {
        foreach (var menu in EngineObject.FindObjectsOfType<BaseUIMenu>())
            if (menu.UILayer is eUILayer.Menu or eUILayer.Popup) menu.Pop();
    }

    // The canvas of the scene itself: the overlay's canvas lives on the object kept across loads.
    private static Canvas? SceneCanvas()
    {
        var kept = World.Current.Scenes.KeptScene;
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>())
            if (canvas.IsRootCanvas && canvas.gameObject.Scene != kept) return canvas;
        return null;
    }
}
