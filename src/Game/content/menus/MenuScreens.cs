using Engine.Resources;

namespace Game.Content.Menus;

/// <summary>Registers the menu popups: settings and profile, the offers and the daily reward.</summary>
public static class MenuScreens
{
    /// <summary>Registers every menu popup of this folder.</summary>
    public static void Register(ResourceStore store)
    {
        SettingScreens.Register(store);
        OfferScreens.Register(store);
        DailyRewardScreen.Register(store);
    }
}
