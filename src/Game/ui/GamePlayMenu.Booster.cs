using System.Collections;
using System.Globalization;
using Engine.Tweens;
using Game.Foundation.Data;
using Game.Match;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI;

// The monster's in-level speed booster: it costs an ad until its cooldown is over, then it is free.
public sealed partial class GamePlayMenu
{
    // Whole seconds as texts, made once, so the per-second cooldown text allocates nothing.
    private static readonly string[] SecondTexts = Enumerable.Range(0, 301).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Starts the booster's cooldown for a match of <paramref name="timeLevel"/> seconds: the
    /// booster shows with its ad mark and a full fill that empties over the match less
    /// <see cref="cooldownBoosterTime"/> seconds (at once when that is not positive), after which
    /// the ad mark goes and the booster is free; the seconds count down beside it.
    /// </summary>
    public void CooldownBooster(float timeLevel)
    {
        StopCoroutine(nameof(UpdateCountdownBoosterTxt));
        CancelInvoke(nameof(EndCooldownBooster));
        freeBooster = false;
        boosterBtn?.gameObject.SetActive(true);
        adsBooster?.SetActive(true);
        currCooldownBoosterTime = (int)timeLevel - cooldownBoosterTime;
        StartCoroutine(nameof(UpdateCountdownBoosterTxt));
        float seconds = Math.Max(0f, timeLevel - cooldownBoosterTime);
        if (countdownBoosterImg is { } fill)
        {
            Tween.Kill(fill);
            fill.FillAmount = 1f;
            fill.TweenFill(0f, seconds).SetEase(Ease.Linear).OnComplete(EndCooldownBooster);
        }
        else if (seconds <= 0f)
        {
            EndCooldownBooster();
        }
        else
        {
            Invoke(nameof(EndCooldownBooster), seconds);
        }
    }

    /// <summary>
    /// The booster's press: once free it boosts at once; before that a rewarded ad pays for it
    /// (the ad adds a diamond); a press whose ad is not watched changes nothing.
    /// </summary>
    public void BoosterIngameBtnClick()
    {
        if (freeBooster)
        {
            TakeBooster();
            return;
        }
        if (API.Instance is not { } api) return;
        api.ShowReward(success =>
        {
            if (!success) return;
            if (GameData.Instance is { } data) data.Diamond += 1;
            TakeBooster();
        }, LocationTracking.BoosterBoss);
    }

    // After each second the text shows the seconds left, which then drop by one; below zero it empties.
    private IEnumerator UpdateCountdownBoosterTxt()
    {
        while (true)
        {
            yield return GameData.DelayFor1s;
            if (currCooldownBoosterTime < 0)
            {
                if (countdownBoosterTxt is not null) countdownBoosterTxt.Value = "";
                yield break;
            }
            if (countdownBoosterTxt is not null) countdownBoosterTxt.Value = SecondText(currCooldownBoosterTime);
            currCooldownBoosterTime--;
        }
    }

    private void EndCooldownBooster()
    {
        adsBooster?.SetActive(false);
        freeBooster = true;
    }

    private void TakeBooster()
    {
        if (GameController.Exists) GameController.I!.CheckSkillAdded(SkillNameType.BoostSpeed);
        boosterBtn?.gameObject.SetActive(false);
    }

    private static string SecondText(int seconds) =>
        seconds < SecondTexts.Length ? SecondTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
}
