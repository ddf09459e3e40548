/*
 * Gives a UI test a complete engine world without a window: a fixed 1/60 s clock, scripted input,
 * a headless backend whose last frame can be read, and a log kept in memory. Tests queue input
 * through Tap, Drag or Input, and it is handled when the world steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world of a window size with scripted input, and one root canvas.</summary>
public sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 1920, int height = 1080)
    {
        // A new folder per instance keeps tests from sharing saved data.
        DataDir = Path.Combine(Path.GetTempPath(), "ui-tests-" + Guid.NewGuid().ToString("N"));
        Log.Console = false;
        Log.AddSink(LogSink);
        Backend = new HeadlessBackend { ScreenSize = new Vector2(width, height) };
        Input = new ScriptedInput();
        // Backend and input must agree on the window size, or taps would miss what is drawn;
        // Resize sets both too.
        Input.SetScreenSize(width, height);
        World = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = DataDir, Seed = 1, Input = Input, Backend = Backend, SortingLayers = TestWorld.SortingLayers });
        Canvas = UiBuilder.Canvas("Canvas");
        Root = Canvas.RectTransform!;
    }

    public World World { get; }
    public HeadlessBackend Backend { get; }
    public ScriptedInput Input { get; }
    public Canvas Canvas { get; }
    public RectTransform Root { get; }
    public string DataDir { get; }
    public MemoryLogSink LogSink { get; } = new();

    public void Resize(int width, int height)
    {
        Backend.ScreenSize = new Vector2(width, height);
        Input.SetScreenSize(width, height);
        World.Step();
    }

    /// <summary>Taps a window pixel: down in one frame, up in the next.</summary>
    public void Tap(float x, float y)
    {
        // Lets elements that were just made or changed be laid out before the press looks for
        // them.
        World.Step();
        Input.Tap(new Vector2(x, y));
        World.StepFrames(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Input.Drag(from, to, frames);
        // The extra frames let the lift and the events after it arrive.
        World.StepFrames(frames + 3);
    }

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        // A folder that is missing or still in use must not fail the test.
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
