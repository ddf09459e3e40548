using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Results;

// Paying out and leaving: the ad for the multiplied reward, the plain claim, the close with its
// fallback, and the skin bar run when the popup has opened.
public sealed partial class WinPopup
{
    /// <summary>Where the grants of this popup are reported.</summary>
    public const string Placement = "victory";

    /// <summary>Seconds after the close starts at which the popup leaves even if its animation never ended.</summary>
    public const float ForceBackSeconds = 5f;

    /// <summary>The ad button: a rewarded ad pays the multiplied coins (and diamonds when the remote says so), then closes.</summary>
    public void RewardCoinButtonClick()
    {
        SetBlocker(true);
        StopSlider();
        ResultServices.ShowReward(LocationTracking.X2RewardLosePopup, rewarded =>
        {
            if (!rewarded)
            {
                SetBlocker(false);
                MoveArrowSliderVFX();
                return;
            }
            ResultServices.AddAdDiamond();
            StopCoroutine(nameof(DelayShowNoThanks));
            noThanksButton?.gameObject.SetActive(false);
            rewardCoinButton?.gameObject.SetActive(false);
            int coins = valueCoin * valueXCoin;
            int diamonds = XRewardDiamondWin ? valueXCoin * valueDiamond : valueDiamond;
            ResultServices.Pay(ItemResourceType.Coin, coins, TypeEffect.Type2, CloseButtonClick);
            ResultServices.TrackEconomy("coin_earn", coins, Placement);
            ResultServices.Pay(ItemResourceType.Diamond, diamonds, TypeEffect.Type2, null);
            ResultServices.TrackEconomy("diamond_earn", diamonds, Placement);
        });
    }

    /// <summary>No thanks and claim: the base amounts, then an interstitial on the way home, whatever it does.</summary>
    public void NoThanksButtonClick(bool hasDiamond)
    {
        _ = hasDiamond;
        SetBlocker(true);
        ResultServices.TrackEconomy("coin_earn", valueCoin, Placement);
        ResultServices.Pay(ItemResourceType.Diamond, valueDiamond, TypeEffect.Type2, null);
        ResultServices.TrackEconomy("diamond_earn", valueDiamond, Placement);
        ResultServices.Pay(ItemResourceType.Coin, valueCoin, TypeEffect.Type2,
            () => ResultServices.ShowFull(LocationTracking.BackHome, _ => CloseButtonClick()));
    }

    /// <summary>Starts the close animation, with the fallback that leaves after 5 s if it never ends.</summary>
    public void CloseButtonClick()
    {
        popupAnimatorController?.CloseAnimator();
        if (!gameObject.ActiveInHierarchy) return;
        StopCoroutine(nameof(ForceBack));
        StartCoroutine(nameof(ForceBack));
    }

    /// <summary>End of the close: the popup goes, the audio ad is removed, the music comes back and home loads.</summary>
    public void EventEndAnimClose()
    {
        if (!gameObject.ActiveSelf) return;
        Pop();
        this.PostEvent(EventID.RemoveAudioAd);
        if (AudioManager.Exists) AudioManager.I!.ChangeMusicVolume(SoundSettings.Current.MusicVolume);
        SceneLoadManager.Instance?.LoadSceneHome(false);
    }

    /// <summary>End of the open animation: the skin bar moves on.</summary>
    public void EventEndAnimOpen() => CheckSkinVictoryProgress();

    private IEnumerator ForceBack()
    {
        yield return new WaitForSeconds(ForceBackSeconds);
        if (gameObject.ActiveInHierarchy) EventEndAnimClose();
    }

    /// <summary>Counts this win on the skin bar (0, 1, 2, then back to 0) and shows the bar filling to its new third.</summary>
    public void CheckSkinVictoryProgress()
    {
        var data = GameData.Instance;
        if (data is null) return;
        int max = GameData.MaxCountSkinProgressVictory;
        int old = data.ProgressSkinVictoryCurrentCount;
        data.ProgressSkinVictoryCurrentCount = old + 1 >= max ? 0 : old + 1;
        int shown = Math.Min(old, max - 1);
        int from = (int)((float)shown / max * 100f);
        int to = (int)((float)(shown + 1) / max * 100f);
        SetPercent(from);
        if (skinCompleteFillProgress is not null)
        {
            skinCompleteFillProgress.FillAmount = (float)shown / max;
            skinCompleteFillProgress.TweenFill((float)(shown + 1) / max, 1f).SetEase(Ease.Linear);
        }
        EffectSkinVictoryProgress(from, to);
    }

    private void EffectSkinVictoryProgress(int from, int to)
    {
        SetBlocker(true);
        StartCoroutine(CountSkinProgress(from, to));
    }

    private IEnumerator CountSkinProgress(int from, int to)
    {
        int value = from;
        while (value < to)
        {
            yield return WaitForEndOfFrame.Instance;
            value++;
            SetPercent(value);
            yield return null;
        }
        if (value < 100)
        {
            SetBlocker(false);
            yield break;
        }
        if (skinCompleteProgress is not null)
        {
            Tween.Kill(skinCompleteProgress.transform);
            skinCompleteProgress.transform.LocalScale = Vector3.One;
            skinCompleteProgress.transform.TweenScale(1.2f, 0.25f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo);
        }
        yield return GameData.DelayFor1s;
        CanvasManager.Push(GlobalUIInfo.NewSkinPopup, null);
        if (skinCompleteFillProgress is not null)
        {
            Tween.Kill(skinCompleteFillProgress);
            skinCompleteFillProgress.FillAmount = 0f;
        }
        SetPercent(0);
        SetBlocker(false);
    }

    private void SetPercent(int value)
    {
        if (progressValueText is not null) progressValueText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", value);
    }
}
