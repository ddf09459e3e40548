using Engine.Resources;
using Game.Content.Results;
using Game.Foundation.UI;
using Game.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Match;

/// <summary>
/// The popups a night pushes, and the template of the challenge's lose popup: the lose popup's
/// window with the challenge's own screen. The win, lose and more-time popups are the result
/// popups (<see cref="ResultScreens"/>); the booster shop and the challenge's win popup have their own.
/// </summary>
public static class NightCards
{
    /// <summary>The six popup paths a night pushes.</summary>
    public static IEnumerable<string> Paths =>
    [
        GlobalUIInfo.ChallengeLosePopup, GlobalUIInfo.SkillPopup, GlobalUIInfo.ChallengeWinPopup,
        GlobalUIInfo.MoreTimePopup, GlobalUIInfo.WinPopup, GlobalUIInfo.LosePopup,
    ];

    /// <summary>Registers the challenge's lose popup.</summary>
    public static void Register(ResourceStore store) =>
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.ChallengeLosePopup, root => LosePopupScreen.Build<ChallengeLosePopup>(root, ScreenID.Popup_lose));
}
