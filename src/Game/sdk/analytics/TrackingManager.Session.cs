using System.Globalization;
using Engine.Core;
using Engine.Storage;

namespace Game.Sdk.Analytics;

// The launch counters' getters and user properties, read at each use from the engine's clock and
// the stored keys that SessionTracker keeps.
public static partial class TrackingManager
{
    /// <summary>Launches on the day of the last launch, the current one included (0 before any).</summary>
    public static int Session
    {
        get
        {
            SetUp();
            return Prefs.GetInt(SessionTracker.SessionCountKey, 0);
        }
    }

    /// <summary>The current year.</summary>
    public static int Year => Today().Year;

    /// <summary>The current weekday, Sunday 0 to Saturday 6.</summary>
    public static int DayOfWeek => (int)Today().DayOfWeek;

    /// <summary>The current day of the year, 1 to 366.</summary>
    public static int DayOfYear => Today().DayOfYear;

    /// <summary>The current hour, 0 to 23.</summary>
    public static int HourOfDay => Today().Hour;

    /// <summary>Whole days from the start of the first launch's date to now (today when none is stored); fails on a stored date that does not read back.</summary>
    public static int ActiveDays
    {
        get
        {
            var now = Today();
            string first = Prefs.HasKey(SessionTracker.FirstOpenDateKey)
                ? Prefs.GetString(SessionTracker.FirstOpenDateKey)
                : SessionTracker.DateText(now);
            var start = DateTime.ParseExact(first, SessionTracker.DateFormat, CultureInfo.InvariantCulture);
            return (now - start).Days;
        }
    }

    /// <summary>Writes the four launch user properties: launches today, weekday, launches today again and days since the first launch.</summary>
    public static void InitSession()
    {
        SetUserProperty(UserPropertyKey.session_in_day, Session.ToString(CultureInfo.InvariantCulture));
        SetUserProperty(UserPropertyKey.week_day, DayOfWeek.ToString(CultureInfo.InvariantCulture));
        SetUserProperty(UserPropertyKey.session, Session.ToString(CultureInfo.InvariantCulture));
        SetUserProperty(UserPropertyKey.active_day, ActiveDays.ToString(CultureInfo.InvariantCulture));
    }

    private static DateTime Today()
    {
        SetUp();
        return Time.Now;
    }
}
