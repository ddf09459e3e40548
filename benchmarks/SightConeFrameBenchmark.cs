using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Lighting;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// One frame of a dark room seen through a 360-ray sight cone drawn by its mesh renderer, with ten
/// walls to stop the rays. A still eye should make a frame that allocates nothing; a moving eye
/// makes the corners of the triangles that moved again.
/// </summary>
[MemoryDiagnoser]
public class SightConeFrameBenchmark
{
    private World _world = null!;
    private SightCone _cone = null!;
    private string _dataDir = "";
    private int _frame;

    /// <summary>Whether the eye moves every frame.</summary>
    [Params(false, true)]
    public bool Moving { get; set; }

    /// <summary>Builds the room and runs it until every start step is behind it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "sight-cone-bench-" + Guid.NewGuid().ToString("N"));
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = _dataDir, Seed = 1 });
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 8f;
        for (int i = 0; i < 10; i++)
        {
            var wall = new GameObject("Wall" + i);
            float a = i * MathF.Tau / 10f;
            wall.transform.Position = new Vector3(MathF.Cos(a) * 5f, MathF.Sin(a) * 5f, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 0.5f);
        }
        var sight = new GameObject("Sight");
        sight.AddComponent<MeshFilter>();
        _cone = sight.AddComponent<SightCone>();
        sight.AddComponent<MeshRenderer>().Color = new Color(1f, 1f, 1f, 0.3f);
        for (int f = 0; f < 60; f++) Frame();
    }

    /// <summary>Removes the data folder of the run.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>One frame: physics, the cone's rays and the draw list.</summary>
    [Benchmark]
    public void Frame()
    {
        if (Moving) _cone.Origin = new Vector3((_frame++ & 1) * 0.1f, 0, 0);
        _world.Step();
    }
}
