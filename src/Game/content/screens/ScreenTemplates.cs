using Engine.Resources;
using Game.Content.Boosters;
using Game.Content.Challenge;
using Game.Content.Home;
using Game.Content.Look;
using Game.Content.Shops;
using Game.Content.Results;
using Game.Content.UI;

namespace Game.Content.Screens;

/// <summary>Registers the icons, the screen templates of this folder and the game's own displays and reward icons in a resource store.</summary>
public static class ScreenTemplates
{
    /// <summary>Registers everything the screens need.</summary>
    public static void RegisterAll(ResourceStore store)
    {
        GameIcons.RegisterAll(store);
        SystemScreens.Register(store);
        RewardFlyInContent.Register(store);
        RunModeScreens.Register(store);
        Battle.BattleMenuScreen.Register(store);
        ResultScreens.Register(store);
        HomeScreens.Register(store);
        BoosterShopScreens.Register(store);
        ChallengeScreens.Register(store);
        SkinShopScreen.Register(store);
        PetShopScreen.Register(store);
        SpinScreen.Register(store);
        Menus.MenuScreens.Register(store);
    }
}
