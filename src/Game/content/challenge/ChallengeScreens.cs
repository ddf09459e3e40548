using Engine.Resources;

namespace Game.Content.Challenge;

/// <summary>Registers the challenge's screens.</summary>
public static class ChallengeScreens
{
    /// <summary>Registers the challenge popup and the day-won board.</summary>
    public static void Register(ResourceStore store)
    {
        ChallengePopupScreen.Register(store);
        ChallengeWinScreen.Register(store);
    }
}
