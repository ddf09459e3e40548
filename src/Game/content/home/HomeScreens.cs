using Engine.Resources;

namespace Game.Content.Home;

/// <summary>Registers the home popup and the challenge's roulette.</summary>
public static class HomeScreens
{
    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        SelectModeScreen.Register(store);
        RandomModeScreen.Register(store);
    }
}
