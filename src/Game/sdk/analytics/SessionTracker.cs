using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

/// <summary>
/// Counts the game's launches per calendar day and keeps the date of the first launch, in the
/// device's settings store. When its object starts it updates the counters, writes the four launch
/// user properties through the SDK's router and sends "user_behaviour" with the launch hour. Dates
/// are the engine clock's local dates written "yyyy-MM-dd"; a date that differs from the last
/// launch's, even an earlier one (a clock set back), starts the day's count again at 1.
/// </summary>
public sealed class SessionTracker : SdkSingletonComponent<SessionTracker>
{
    /// <summary>The key of the last launch's date.</summary>
    public const string LastSessionDateKey = "LastSessionDate";

    /// <summary>The key of the launches on that date.</summary>
    public const string SessionCountKey = "SessionCount";

    /// <summary>The key of the first launch's date, written once.</summary>
    public const string FirstOpenDateKey = "FirstOpenDateKey";

    /// <summary>How the dates are written.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>A date as the keys hold it.</summary>
    public static string DateText(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Updates the counters, writes the launch user properties and sends the launch-hour event.</summary>
    protected override void Start()
    {
        TrackSessionStart();
        TrackingManager.InitSession();
        TrackingManager.LogEvent(TrackingEvent.user_behaviour, [(TrackingParam.app_open_hour, (object?)TrackingManager.HourOfDay)]);
    }

    /// <summary>Counts this launch: the first launch's date once, the day's count restarted on a new date, then one more, saved at once.</summary>
    public void TrackSessionStart()
    {
        string today = DateText(Time.Now);
        string last = Prefs.GetString(LastSessionDateKey, "");
        if (!Prefs.HasKey(FirstOpenDateKey)) Prefs.SetString(FirstOpenDateKey, today);
        if (last != today)
        {
            Prefs.SetString(LastSessionDateKey, today);
            Prefs.SetInt(SessionCountKey, 0);
        }
        Prefs.SetInt(SessionCountKey, Prefs.GetInt(SessionCountKey, 0) + 1);
        Prefs.Save();
    }
}
