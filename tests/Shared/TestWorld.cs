using Engine.Core;
using Engine.Logging;

namespace TestSupport;

/// <summary>A fresh world on a stepped clock with a temporary data folder and a recording log.</summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>The sorting layers every test world is made with; each test assembly sets its own once, when it loads.</summary>
    public static IReadOnlyList<string> SortingLayers { get; set; } = [];

    public TestWorld(double frameSeconds = 1.0 / 60.0, int seed = 1)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "crew-night-tests-" + Guid.NewGuid().ToString("N"));
        Clock = new SteppedClock(frameSeconds);
        Log.Console = false;
        Log.AddSink(LogSink);
        World = World.Create(new WorldOptions { Clock = Clock, DataDir = DataDir, Seed = seed, SortingLayers = SortingLayers });
    }

    public World World { get; }
    public SteppedClock Clock { get; }
    public string DataDir { get; }
    public MemoryLogSink LogSink { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        Log.RemoveSink(LogSink);
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
