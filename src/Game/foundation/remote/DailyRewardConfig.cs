namespace Game.Foundation.Remote;

/// <summary>Remote seven-day daily reward: skins of days 3, 5 and 7 and each day's gift.</summary>
[Serializable]
public sealed class DailyRewardConfig
{
    public int FirstDailyRewardLevel;
    public int DailySkinDay3;
    public int DailySkinDay5;
    public int DailySkinDay7;
    public int DailyGiftDay1;
    public int DailyGiftDay2;
    public int DailyGiftDay3;
    public int DailyGiftDay4;
    public int DailyGiftDay5;
    public int DailyGiftDay6;
    public int DailyGiftDay7;
    public int DiamonDay7;
}
