/*
 * Checks that DataFolder keeps file names inside its own directory, creates subfolders on write,
 * and picks a sensible default location. The first two tests use the folder of a TestWorld. The
 * last builds folders with no explicit path and steers them through an environment variable.
 */
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/../../escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("/tmp/escape.txt")]
    [InlineData("")]
    public void Names_that_leave_the_folder_are_refused(string name)
    {
        using var t = new TestWorld();
        var folder = t.World.DataFolder;

        // Each operation refuses in its own quiet way, with null or false, and the log carries the
        // error; nothing is thrown.
        Assert.Null(folder.Combine(name));
        Assert.False(folder.WriteAllText(name, "x"));
        Assert.Null(folder.ReadAllText(name));
        Assert.False(folder.Exists(name));
        Assert.Contains(t.LogSink.Lines, l => l.Level == LogLevel.Error);
        // A single step up from the data directory lands in its parent, so that is where a leaked
        // file would appear.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(t.DataDir)!, "escape.txt")));
    }

    [Fact]
    public void Files_in_subfolders_are_written_and_read_back()
    {
        using var t = new TestWorld();
        var folder = t.World.DataFolder;

        Assert.True(folder.WriteAllText("logs/today.txt", "line é"));

        Assert.True(folder.Exists("logs/today.txt"));
        Assert.Equal("line é", folder.ReadAllText("logs/today.txt"));
        Assert.Equal(Path.Combine(t.DataDir, "logs", "today.txt"), folder.Combine("logs/today.txt"));
        // Exactly one file may remain, so any helper file used during the write has to be gone.
        Assert.Single(Directory.GetFiles(Path.Combine(t.DataDir, "logs")));
    }

    [Fact]
    public void The_default_folder_is_under_the_user_data_directory_or_else_the_temp_folder()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var t = new TestWorld();
        // The variable belongs to the whole process, so its value is kept here and put back even
        // if an assertion fails.
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", t.DataDir);
            Assert.Equal(Path.Combine(t.DataDir, "SomeGame"), new DataFolder(null, "SomeGame").Path);

            // A plain file cannot contain a directory, so a data home that points at it forces the
            // fallback.
            string blocker = Path.Combine(t.DataDir, "blocker");
            File.WriteAllText(blocker, "");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", blocker);
            Assert.Equal(Path.Combine(Path.GetFullPath(Path.GetTempPath()), "SomeGame"), new DataFolder(null, "SomeGame").Path);
            Assert.True(t.LogSink.Contains(LogLevel.Warning, "using the temp folder"));
        }
        finally
        {
            // If the variable was not set before, saved is null and this call removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
