using Engine.Core;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI;

// Leaving the day-won popup: the next day and the claim go through an interstitial, whose closing
// runs the step whatever the ad did; home leaves at once. The first of these taps wins: a second
// tap while the interstitial is pending would be refused by the facade and answered at once, which
// would pay the claim twice, skip a day or open two roulettes.
public sealed partial class ChallengeWinPopup
{
    [NonSerialized] private bool _leaving;

    /// <summary>Coins a finished challenge pays, in bets (the final view shows <see cref="Days"/> bets).</summary>
    public const int ClaimBets = 5;

    /// <summary>On to the next day, after an interstitial: the roulette opens on the next day's night.</summary>
    public void NextOnDayWin()
    {
        if (!Leave()) return;
        ShowFullThen(LocationTracking.NextChallenge, () =>
        {
            Pop();
            if (GameData.Instance is not { } data) return;
            data.ChallengePlayDay += 1;
            TrackingManager.Instance?.TrackEvent(ChallengePopup.StepDayEvent("start_challenge", data.ChallengePlayStep, data.ChallengePlayDay));
            Time.TimeScale = 1f;
            data.ChallengePlayStep = Math.Min(data.ChallengePlayStep, ChallengePopup.playModeList.Count - 1);
            data.ChallengePlayDay = Math.Min(data.ChallengePlayDay, Days - 1);
            CanvasManager.Push(GlobalUIInfo.RandomModePopup, [ChallengePopup.playModeList[data.ChallengePlayStep][data.ChallengePlayDay]]);
        });
    }

    /// <summary>Claims a finished challenge's coins after an interstitial and goes home.</summary>
    public void ClaimFinished()
    {
        if (!Leave()) return;
        ShowFullThen(LocationTracking.FinishChallenge, () =>
        {
            if (GameData.Instance is { } data) data.Coin += data.CurrentChallengeBetCoin * ClaimBets;
            this.PostEvent(EventID.UpdateData);
            Pop();
            this.PostEvent(EventID.RemoveAudioAd);
            SceneLoadManager.Instance?.LoadSceneHome(true);
        });
    }

    /// <summary>Home at once; the challenge stays saved and nothing is paid.</summary>
    public void GoHome()
    {
        if (!Leave()) return;
        homeWarning?.SetActive(false);
        Pop();
        this.PostEvent(EventID.RemoveAudioAd);
        SceneLoadManager.Instance?.LoadSceneHome(true);
    }

    /// <summary>Plays one of the challenge's nights directly (nights 1 to 4); nothing calls it.</summary>
    public void QuickPlayMode(ModeGameType mode)
    {
        if (mode < ModeGameType.Night1 || mode > ModeGameType.Night4 || GameData.Instance is not { } data) return;
        data.CurrentNight = (int)mode;
        SceneLoadManager.Instance?.LoadSceneGamePlay();
    }

    private bool Leave()
    {
        if (_leaving) return false;
        _leaving = true;
        return true;
    }

    // Without the services the step runs at once, as after a refused ad.
    private static void ShowFullThen(LocationTracking location, Action then)
    {
        if (API.Exists) API.I!.ShowFull(_ => then(), location, null, true, true);
        else then();
    }
}
