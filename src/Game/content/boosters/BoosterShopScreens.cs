using Engine.Resources;

namespace Game.Content.Boosters;

/// <summary>Registers the two booster shops and their card panels.</summary>
public static class BoosterShopScreens
{
    /// <summary>Registers the shops' templates and sprites.</summary>
    public static void Register(ResourceStore store)
    {
        BoosterCardLook.Register(store);
        NightBoosterShopScreen.Register(store);
        BattleBoosterShopScreen.Register(store);
    }
}
