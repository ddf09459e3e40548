using Game.Match;
using Game.Modes.Battle;
using Game.Modes.Run;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI;

/// <summary>
/// The rewarded revive of the lose popups: a rewarded ad with the placement "Revive", and only when
/// its reward was earned, the revive of every match controller the scene has (the night's, the
/// battle's, the run's). Without the services facade nothing is shown and nobody is revived.
/// </summary>
public static class LoseRevive
{
    /// <summary>Asks for the rewarded ad; <paramref name="answered"/> hears whether the reward was earned (and the match revived), once.</summary>
    public static void ShowRewardAndRevive(Action<bool>? answered)
    {
        if (API.Instance is not { } api)
        {
            answered?.Invoke(false);
            return;
        }
        api.ShowReward(rewarded =>
        {
            if (rewarded) ReviveEveryController();
            answered?.Invoke(rewarded);
        }, LocationTracking.Revive);
    }

    /// <summary>Revives the night's player, the battle's fighter and the run's runner, whichever of their controllers exist.</summary>
    public static void ReviveEveryController()
    {
        if (GameController.Exists) GameController.Instance!.PlayerRevive();
        if (BattleModeManager.Exists) BattleModeManager.I!.Revive();
        if (RunModeGameManager.Exists) RunModeGameManager.I!.Revive();
    }
}
