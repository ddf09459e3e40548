using Engine.Resources;

namespace Game.Content.Results;

/// <summary>Registers the result popups that close a match: win, new skin, lose and more time.</summary>
public static class ResultScreens
{
    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        WinPopupScreen.Register(store);
        NewSkinPopupScreen.Register(store);
        LosePopupScreen.Register(store);
        MoreTimePopupScreen.Register(store);
    }
}
