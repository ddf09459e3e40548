/*
 * Checks that the file sink stamps each line, rolls over to a ".1" file at its size cap and keeps
 * the newest lines in order. The sink is attached to the static Log, fed plain and piecewise-built
 * lines, then closed before the files are read.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_file_keeps_every_line_with_its_time_and_level_and_past_its_cap_becomes_the_older_file()
    {
        using var t = new TestWorld();
        string path = Path.Combine(t.DataDir, "game.log");
        // The cap is small enough for thirteen lines to roll over more than once.
        using (var sink = new FileLogSink(path, cap: 200))
        {
            Log.AddSink(sink, always: true);
            try
            {
                for (int i = 0; i < 12; i++) Log.Info("line " + i + " é");
                var built = LogLine.Start(LogLevel.Warning);
                built.Append("built ");
                built.Append(42);
                built.Append(" and ");
                built.Append(0.5);
                built.Write();
            }
            finally
            {
                // Log is static, so the sink is taken off before it is disposed, even if a write
                // throws.
                Log.RemoveSink(sink);
            }
        }

        var older = File.ReadAllLines(path + ".1");
        var newer = File.ReadAllLines(path);
        Assert.All([path, path + ".1"], p => Assert.InRange(new FileInfo(p).Length, 1, 200));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[info\] line \d+ é$", older[0]);
        Assert.EndsWith("[warning] built 42 and 0.5", newer[^1]);
        // The newest lines are kept, in order, across the two files; the oldest were dropped with an older ".1".
        var kept = older.Concat(newer).Select(l => l[24..]).ToArray();
        // All kept lines but the last are info lines. With 8 kept, for instance, 7 are info lines
        // and they start at 12 - 7 = 5.
        Assert.Equal(Enumerable.Range(12 - (kept.Length - 1), kept.Length - 1).Select(i => "[info] line " + i + " é").Append("[warning] built 42 and 0.5"), kept);
        Assert.Equal("line 11 é", t.LogSink.Messages[^2]);
    }
}
