using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.UI.Shops;
using static Game.Services.Analytics.AnalyticID;
using Game.UI.Results;

namespace Game.UI.Spin;

// The free-spin timer and the spin buttons. The time of the last free spin is kept in the record
// as text in the invariant general form, so a device whose language changes still reads it; a
// text that does not read as a time counts as "the free spin is ready" (logged).
public sealed partial class SpinPopup
{
    /// <summary>Shows the free spin or the ad spin with its countdown, from the saved time of the last free spin.</summary>
    public void CheckTimeSpin()
    {
        var data = Data;
        if (data is null) return;
        if (data.TimeSpin == "")
        {
            FreeSpinReady();
            if (!data.FirstTimeOpenSpin)
            {
                data.FirstTimeOpenSpin = true;
                ResetIdSkinSpin();
            }
            return;
        }
        if (!DateTime.TryParse(data.TimeSpin, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken))
        {
            Log.Warning($"The time of the last free spin \"{data.TimeSpin}\" does not read as a time; the free spin is ready.");
            FreeSpinReady();
            ResetIdSkinSpin();
            return;
        }
        timeRemaining = (float)(Config.TimeResetSpin * 3600.0 - (Time.Now - taken).TotalSeconds);
        if (timeRemaining <= 1f)
        {
            FreeSpinReady();
            ResetIdSkinSpin();
            return;
        }
        Show(spinButton, false);
        Show(spinAdsButton, true);
        isFreeSpin = false;
        RestartCountdown();
    }

    /// <summary>Takes the free spin now: saves the time, and counts down to the next.</summary>
    public void RestartTimeSpin()
    {
        if (Data is { } data) data.TimeSpin = Time.Now.ToString("G", CultureInfo.InvariantCulture);
        isFreeSpin = false;
        timeRemaining = Config.TimeResetSpin * 3600f;
        Show(spinButton, false);
        Show(spinAdsButton, true);
        this.PostEvent(EventID.UpdateData);
        RestartCountdown();
    }

    /// <summary>
    /// The countdown: the time left under the wheel, one second less each real second, until the
    /// free spin is ready. The check comes before the second is taken off, so the countdown frees
    /// the spin at the same moment as a fresh showing would (1 s before the period ends), not a second earlier.
    /// </summary>
    public IEnumerator TimeCountDownSpin()
    {
        wheel?.SetNotifText(AbbrevationUtility.AbbrevationTimeHMS(timeRemaining));
        if (timeRemaining <= 1f)
        {
            FreeSpinReady();
            ResetIdSkinSpin();
            GetData();
            SetData();
            yield break;
        }
        timeRemaining -= 1f;
        yield return new WaitForSecondsRealtime(1f);
        StartCoroutine(nameof(TimeCountDownSpin));
    }

    /// <summary>The spin buttons (ignored while the wheel turns): for an ad, or free (taking the free spin when it is ready).</summary>
    public void SpinButtonClick(bool isAds)
    {
        if (wheel is null || wheel.IsSpinning) return;
        lockClickSpiningPanel?.SetActive(true);
        if (isAds)
        {
            ResultServices.ShowReward(LocationTracking.SpinAds, success =>
            {
                if (!success)
                {
                    lockClickSpiningPanel?.SetActive(false);
                    return;
                }
                if (Data is { } data) data.Diamond += 1;
                Spin();
            });
            return;
        }
        if (isFreeSpin) RestartTimeSpin();
        Log.Info("Free Spin");
        Spin();
    }

    private void Spin()
    {
        wheel!.OnSpinStart(() => Log.Info("Spinning... please wait!!!"));
        wheel.OnSpinEnd(piece =>
        {
            pieceIndex = piece.Index;
            RewardSpin(pieceIndex);
            lockClickSpiningPanel?.SetActive(false);
            Log.Info("Completed spin");
        });
        wheel.Spin();
    }

    private void FreeSpinReady()
    {
        Show(spinButton, true);
        Show(spinAdsButton, false);
        wheel?.SetNotifText("Ready");
        isFreeSpin = true;
    }

    private void RestartCountdown()
    {
        StopCoroutine(nameof(TimeCountDownSpin));
        StartCoroutine(nameof(TimeCountDownSpin));
    }

    private static void Show(Engine.UI.Button? button, bool value) => button?.gameObject.SetActive(value);
}
