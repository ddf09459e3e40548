/*
 * Checks that creating a world turns the static log switch back on after it was left off.
 */
using Engine.Core;
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogSwitchTests
{
    [Fact]
    public void ANewWorldStartsWithTheLogSwitchedOnAgain()
    {
        using (new TestWorld()) Log.Enabled = false;
        using var t = new TestWorld();
        Assert.True(Log.Enabled);
    }
}
