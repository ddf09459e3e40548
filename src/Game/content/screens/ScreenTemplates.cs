using Engine.Resources;
using Game.Content.Look;

namespace Game.Content.Screens;

/// <summary>Registers the icons and the screen templates of this folder in a resource store.</summary>
public static class ScreenTemplates
{
    /// <summary>Registers everything the screens need.</summary>
    public static void RegisterAll(ResourceStore store)
    {
        GameIcons.RegisterAll(store);
        SystemScreens.Register(store);
    }
}
