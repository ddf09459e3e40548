/*
 * Pays out one card of the seven-day reward. ClaimDaillyReward picks the card from the saved day
 * index, multiplies the configured amounts by m and passes them to a helper, which changes the
 * GameData record, posts the toasts and sends the tracking events. The index is only read here:
 * Advance raises it after the grant, so a claim must call this first or the next day's card would
 * be paid.
 */
using System.Globalization;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Services.Analytics;

namespace Game.UI.Daily;

// What each card gives, by the index before the claim, with its toasts and analytics.
public sealed partial class PopDailyRewardManager
{
    /// <summary>Grants the current card m times (a skin is never doubled), then posts UpdateData.</summary>
    public void ClaimDaillyReward(int m)
    {
        var data = GameData.Instance;
        if (data is null) return;
        var config = Config;
        int index = data.IndexOfDayDaily;
        // The index counts from 0 and the reported day from 1, so index 4 is tracked as
        // "daily_reward_day5".
        string placement = "daily_reward_day" + (index + 1).ToString(CultureInfo.InvariantCulture);
        // An index outside 0 to 6, such as the 7 left by the seventh claim, matches no case:
        // nothing is paid, yet UpdateData is still posted.
        switch (index)
        {
            case 0: Diamonds(data, m * config.DailyGiftDay1, placement); break;
            case 5: Diamonds(data, m * config.DailyGiftDay6, placement); break;
            case 1: Coins(data, m * config.DailyGiftDay2, placement); break;
            case 3: Coins(data, m * config.DailyGiftDay4, placement); break;
            // The coins are paid only if the skin is already unlocked, so m has no effect when the
            // skin is given.
            case 2: SkinOrCoins(data, config.DailySkinDay3, m * config.DailyGiftDay3, placement); break;
            case 4: SkinOrCoins(data, config.DailySkinDay5, m * config.DailyGiftDay5, placement); break;
            case 6: Day7(data, config.DailySkinDay7, m * config.DailyGiftDay7, m * config.DiamonDay7, placement); break;
        }
        // Posted after the record has changed, so that listeners such as the mode cards' diamond
        // bars read the new totals.
        this.PostEvent(EventID.UpdateData);
    }

    private void Diamonds(GameData data, int n, string placement)
    {
        data.Diamond += n;
        Toast("You got " + Number(n) + " diamonds");
        Earn("diamond_earn", n, placement);
    }

    private void Coins(GameData data, int n, string placement)
    {
        data.Coin += n;
        Toast("You got " + Number(n) + " coins");
        Earn("coin_earn", n, placement);
    }

    private void SkinOrCoins(GameData data, int skin, int coins, string placement)
    {
        if (data.CheckSkinUnlock(skin))
        {
            Coins(data, coins, placement);
            return;
        }
        data.UnlockSkin(skin);
        // The new skin is also put on at once, which is why TrackSkin reports it as used as well
        // as gained.
        data.SkinSelectedID = skin;
        Toast("Unlock New Skin");
        TrackSkin(skin, placement);
    }

    private void Day7(GameData data, int skin, int c, int d, string placement)
    {
        data.Coin += c;
        // Coins and diamonds are the same on both paths; a locked skin adds the unlock, its
        // selection and its tracking.
        if (!data.CheckSkinUnlock(skin))
        {
            data.UnlockSkin(skin);
            data.Diamond += d;
            data.SkinSelectedID = skin;
            Toast("You got " + Number(c) + " coins");
            Toast("You got " + Number(d) + " diamonds");
            Toast("Unlock New Skin And Get Some Item");
            Earn("coin_earn", c, placement);
            Earn("diamond_earn", d, placement);
            TrackSkin(skin, placement);
            return;
        }
        data.Diamond += d;
        Toast("You got " + Number(c) + " coins");
        Toast("You get " + Number(d) + " diamonds");
        Toast("Get Some Item");
        Earn("coin_earn", c, placement);
        Earn("diamond_earn", d, placement);
    }

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, new object[] { text });

    /// <summary>
    /// With no TrackingManager instance the event is dropped, while the reward already written
    /// stays.
    /// </summary>
    private static void Earn(string name, int value, string placement) =>
        TrackingManager.Instance?.TrackEvent(name, new Dictionary<string, object> { ["value"] = value, ["placement"] = placement });

    private static void TrackSkin(int skin, string placement)
    {
        string id = Number(skin);
        TrackingManager.Instance?.TrackEvent("skin_tracking", new Dictionary<string, object> { ["get_skin"] = id, ["type"] = "free", ["placement"] = placement });
        TrackingManager.Instance?.TrackEvent("skin_tracking", new Dictionary<string, object> { ["use_skin"] = id });
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
