/*
 * Checks that a device identifier is created once, kept in the data folder and reused on later
 * loads. A second world or a second Load on the same directory stands for a later run of the game.
 * The remaining tests cover a damaged file, which is replaced, and a folder that cannot be
 * written, where the identifier lasts only for one load.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DeviceIdentityTests
{
    [Fact]
    public void The_identifier_is_the_same_across_runs_and_never_empty()
    {
        using var t = new TestWorld();
        string first = t.World.DeviceId;

        var next = World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir });

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, next.DeviceId);
        Assert.Equal(first, DeviceIdentity.Load(new DataFolder(t.DataDir)));
    }

    /// <summary>
    /// The last case has the right length of 32 and fails only on its final "Z", so checking the
    /// length alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("not-an-identifier")]
    [InlineData("0123456789abcdef0123456789abcdeZ")]
    public void A_damaged_or_empty_file_is_replaced_by_a_new_identifier(string damaged)
    {
        using var t = new TestWorld();
        File.WriteAllText(Path.Combine(t.DataDir, DeviceIdentity.FileName), damaged);

        string id = DeviceIdentity.Load(new DataFolder(t.DataDir));

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "a new one replaces it"));
        // Loading again must give the same value, which shows that the replacement was written to
        // disk and not just returned.
        Assert.Equal(id, DeviceIdentity.Load(new DataFolder(t.DataDir)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_per_run_identifier()
    {
        using var t = new TestWorld();
        // A folder below a plain file cannot be created, whoever runs the test.
        string blocker = Path.Combine(t.DataDir, "blocker");
        File.WriteAllText(blocker, "");
        var folder = new DataFolder(Path.Combine(blocker, "data"));

        string first = DeviceIdentity.Load(folder, out bool temporary);
        string second = DeviceIdentity.Load(folder);

        Assert.Matches("^[0-9a-f]{32}$", first);
        // Nothing could be stored, so each Load makes a fresh identifier.
        Assert.NotEqual(first, second);
        Assert.True(temporary);
        DeviceIdentity.Load(new DataFolder(t.DataDir), out bool temporaryWhereItIsKept);
        Assert.False(temporaryWhereItIsKept);
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "this run uses a temporary one"));
    }
}
