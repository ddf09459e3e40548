using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Storage;
using Game.Sdk.Analytics;

namespace Game.Tests.Sdk;

public sealed class SessionTrackerTests
{
    // One launch of the game on a device whose clock reads the given local time; answers what the router's adapters heard.
    private static List<string> Launch(TestWorld t, string at)
    {
        var start = DateTime.ParseExact(at, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0, start), DataDir = t.DataDir });
        var heard = new RecordingAdapter();
        TrackingManager.AddAdapter(heard);
        new GameObject("SessionTracker").AddComponent<SessionTracker>();
        World.Current.Step();
        return heard.Heard;
    }

    [Fact]
    public void LaunchesAreCountedPerDayFromTheFirstLaunchAcrossDaysAWeekendNightAndAClockSetBack()
    {
        using var t = new TestWorld();
        var rows = new (string At, string Count, string LastDate, string Properties, int Hour)[]
        {
            // The first launch ever, on a Monday.
            ("2026-06-15 09:00", "1", "2026-06-15", "1 1 1 0", 9),
            ("2026-06-15 10:00", "2", "2026-06-15", "2 1 2 0", 10),
            ("2026-06-15 21:00", "3", "2026-06-15", "3 1 3 0", 21),
            ("2026-06-16 08:00", "1", "2026-06-16", "1 2 1 1", 8),
            // Saturday 23:30.
            ("2026-06-20 23:30", "1", "2026-06-20", "1 6 1 5", 23),
            // The clock set back five days before the first launch: a new day, and days since the first launch below 0.
            ("2026-06-10 12:00", "1", "2026-06-10", "1 3 1 -4", 12),
        };
        foreach (var row in rows)
        {
            var heard = Launch(t, row.At);
            Assert.Equal(("2026-06-15", row.LastDate, row.Count),
                (Prefs.GetString(SessionTracker.FirstOpenDateKey), Prefs.GetString(SessionTracker.LastSessionDateKey), Prefs.GetInt(SessionTracker.SessionCountKey).ToString(CultureInfo.InvariantCulture)));
            var p = row.Properties.Split(' ');
            Assert.Equal(
            [
                "property session_in_day=" + p[0], "property week_day=" + p[1], "property session=" + p[2], "property active_day=" + p[3],
                "user_behaviour app_open_hour=Int32:" + row.Hour.ToString(CultureInfo.InvariantCulture),
            ], heard);
        }
    }

    [Fact]
    public void AFirstLaunchDateChangedFromOutsideFailsTheStartInTheLog()
    {
        using var t = new TestWorld();
        Prefs.SetString(SessionTracker.FirstOpenDateKey, "15/06/2026");
        new GameObject("SessionTracker").AddComponent<SessionTracker>();
        t.World.Step();
        Assert.Equal(1, Prefs.GetInt(SessionTracker.SessionCountKey));
        Assert.Contains(t.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("FormatException", StringComparison.Ordinal));
        Assert.DoesNotContain(t.LogSink.Messages, m => m.Contains("user_behaviour", StringComparison.Ordinal));
    }
}
