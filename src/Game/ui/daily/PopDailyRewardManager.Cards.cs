using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;

namespace Game.UI.Daily;

// The cards and the button row. Days 3, 5 and 7 have a coin face and a skin face; which one shows
// depends on whether the day's skin is owned and on whether the day was already passed (day 3
// keeps its skin face once claimed; day 5 keeps whatever face it showed).
public sealed partial class PopDailyRewardManager
{
    /// <summary>Refreshes the buttons and every card's face, tick, cover and highlight; after the seventh claim only the ticks and covers.</summary>
    public void CheckCollectInDay()
    {
        Log.Info("CheckCollectInDay");
        ShowBtnOnHasSkin();
        var data = GameData.Instance;
        int index = data?.IndexOfDayDaily ?? 0;
        if (index > 6)
        {
            // Every day is claimed: all cards show as received, nothing is highlighted, the faces stay as they are.
            for (int i = 0; i < giftTxt.Length; i++)
            {
                Set(receivedObj, i, true);
                Set(blackObject, i, true);
                Set(canGetObj, i, false);
            }
            return;
        }
        var config = Config;
        bool today = data is null || Today != data.DayClamReward;
        for (int i = 0; i < giftTxt.Length; i++)
        {
            switch (i)
            {
                case 0: Plain(i, "Day 1", config.DailyGiftDay1); break;
                case 1: Plain(i, "Day 2", config.DailyGiftDay2); break;
                case 3: Plain(i, "Day 4", config.DailyGiftDay4); break;
                case 5: Plain(i, "Day 6", config.DailyGiftDay6); break;
                case 2: Day3(index, Owned(config.DailySkinDay3), config.DailyGiftDay3); break;
                case 4: Day5(index, Owned(config.DailySkinDay5), config.DailyGiftDay5); break;
                case 6: Day7(index, Owned(config.DailySkinDay7), config.DailyGiftDay7, config.DiamonDay7); break;
            }
            Set(receivedObj, i, i < index);
            Set(blackObject, i, i < index);
            Set(canGetObj, i, i == index && today);
        }
    }

    // A skin day whose skin is locked is claimed plainly only; any other day shows the doubled
    // claim at once and the plain one 3 s later.
    private void ShowBtnOnHasSkin()
    {
        var config = Config;
        int index = GameData.Instance?.IndexOfDayDaily ?? 0;
        int? skin = index switch { 2 => config.DailySkinDay3, 4 => config.DailySkinDay5, 6 => config.DailySkinDay7, _ => null };
        if (skin is int id && !Owned(id))
        {
            claimButton?.gameObject.SetActive(false);
            claimX2Button?.gameObject.SetActive(false);
            getstkinBtn?.gameObject.SetActive(true);
            return;
        }
        claimX2Button?.gameObject.SetActive(true);
        getstkinBtn?.gameObject.SetActive(false);
        claimButton?.gameObject.SetActive(false);
        CancelInvoke(nameof(ShowBtn));
        Invoke(nameof(ShowBtn), ShowBtnDelay);
    }

    private void Plain(int i, string day, int amount)
    {
        SetText(giftTxt, i, Plus(amount));
        SetText(dayTxt, i, day);
    }

    private void Day3(int index, bool owned, int amount)
    {
        var label = At(giftTxt, 2);
        if (index < 3)
        {
            coinDay3?.SetActive(owned);
            skinDay3?.SetActive(!owned);
            label?.gameObject.SetActive(owned);
        }
        else
        {
            coinDay3?.SetActive(false);
            skinDay3?.SetActive(true);
            label?.gameObject.SetActive(false);
        }
        SetText(dayTxt, 2, "Day 3");
        SetText(giftTxt, 2, Plus(amount));
    }

    private void Day5(int index, bool owned, int amount)
    {
        var label = At(giftTxt, 4);
        label?.gameObject.SetActive(false);
        if (index <= 4)
        {
            if (owned)
            {
                coinDay5?.SetActive(true);
                skinDay5?.SetActive(false);
                SetText(giftTxt, 4, Plus(amount));
                label?.gameObject.SetActive(true);
            }
            else
            {
                coinDay5?.SetActive(false);
                skinDay5?.SetActive(true);
            }
        }
        SetText(dayTxt, 4, "Day 5");
    }

    private void Day7(int index, bool owned, int coins, int diamonds)
    {
        SetText(dayTxt, 6, "Day 7");
        if (giftTxtDiamonDay7 is not null) giftTxtDiamonDay7.Value = Plus(diamonds);
        SetText(giftTxt, 6, Plus(diamonds));
        SetText(giftTxt, 6, Plus(coins));
        if (index > 6) return;
        if (owned)
        {
            skinDay7?.SetActive(false);
            coinDay7?.SetActive(true);
            if (giftTxtDiamon7 is not null) giftTxtDiamon7.Value = Plus(diamonds);
            SetText(giftTxt, 6, Plus(coins));
            if (giftTxcoinday7 is not null) giftTxcoinday7.Value = Plus(coins);
        }
        else
        {
            skinDay7?.SetActive(true);
            coinDay7?.SetActive(false);
        }
    }

    private static bool Owned(int skin) => GameData.Instance?.CheckSkinUnlock(skin) ?? false;

    private static string Plus(int amount) => string.Format(CultureInfo.InvariantCulture, "+{0}", amount);

    private static T? At<T>(T[] items, int i) where T : class => i < items.Length ? items[i] : null;

    private static void SetText(Text[] texts, int i, string value)
    {
        if (At(texts, i) is { } text) text.Value = value;
    }

    private static void Set(GameObject[] objects, int i, bool on) => At(objects, i)?.SetActive(on);
}
