using System.Globalization;
using Engine.Core;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Services.Ads;

namespace Game.UI.Home;

// The home popup chain: which popup is due on this visit, and opening them one at a time by
// priority. The daily-reward and more-diamonds popups call CheckShowOnlyPopup again when they close.
public sealed partial class SelectModePopup
{
    /// <summary>Works out which popups are due (profile, daily reward, more diamonds, Black Friday), then opens the first by priority.</summary>
    public void CheckShowPopup()
    {
        isShowFirstProfile = false;
        isShowDaily = false;
        isShowMoreDiamond = false;
        var data = GameData.Instance;
        if (data is null) return;
        if (API.isFirstOpenTime)
        {
            API.isFirstOpenTime = false;
            isShowFirstProfile = true;
            data.PlayerName = "player" + Rng.Range(10001, 99999).ToString(CultureInfo.InvariantCulture);
            // The top bar, already showing, picks up the new name.
            this.PostEvent(EventID.UpdatePlayerInfo);
        }
        else
        {
            isShowDaily = IsDailyDue(data, Time.Now.DayOfYear);
        }
        if (data.CountWinShowMoreDiamond >= GameData.MaxCountWinShowMoreDiamond) isShowMoreDiamond = true;
        count = FirebaseRemote.Instance?.GetGameRemote().countToShowBlackFriday ?? 0;
        if (!data.BoughtBlackFridayReward && data.CurrentWinCount >= count) isShowBlackFriday = true;
        CheckShowOnlyPopup();
    }

    /// <summary>
    /// Whether today's daily reward is due: unclaimed today and fewer than 7 days claimed; on the
    /// player's first day only once they came home at least 4 times after exactly one win.
    /// </summary>
    public static bool IsDailyDue(GameData data, int today)
    {
        bool open = data.DayClamReward != today && data.IndexOfDayDaily <= 6;
        if (data.FirstDay != today) return open;
        return open && data.CountGoBackHome >= 4 && data.CountGamePlay == 1;
    }

    /// <summary>Opens the first due popup by priority (profile, Black Friday, daily reward, more diamonds); the native slot shows unless the profile opens.</summary>
    public void CheckShowOnlyPopup()
    {
        if (isShowFirstProfile)
        {
            isShowFirstProfile = false;
            CanvasManager.Push(GlobalUIInfo.FirstEditProfilePopup, null);
            return;
        }
        nativeAd?.SetActive(true);
        var data = GameData.Instance;
        if (isShowBlackFriday)
        {
            isShowBlackFriday = false;
            if (data is not null) data.CurrentWinCount = 0;
            CanvasManager.Push(GlobalUIInfo.BlackFridayPopup, null);
        }
        else if (isShowDaily)
        {
            isShowDaily = false;
            CanvasManager.Push(GlobalUIInfo.DailyRewardPopup, null);
        }
        else if (isShowMoreDiamond)
        {
            isShowMoreDiamond = false;
            if (data is not null) data.CountWinShowMoreDiamond = 0;
            CanvasManager.Push(GlobalUIInfo.MoreDiamondPopup, null);
        }
    }
}
