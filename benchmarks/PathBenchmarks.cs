using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// A 120 × 80 grid crossed by walls with gaps: one path search corner to corner, and one frame in
/// which 10 agents all ask to search again (the search queue lets two of them search in the frame,
/// the rest walk on and wait their turn). Neither should allocate once warmed up.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    private World _world = null!;
    private GridGraph _graph = null!;
    private readonly List<Vector2> _path = new();
    private readonly List<PathAgent> _agents = new();
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        _world = World.Create(new WorldOptions { Clock = new SteppedClock(1.0 / 60.0), DataDir = Path.Combine(Path.GetTempPath(), "bench-paths"), Seed = 1 });
        // Walls every 12 columns, each with a gap at alternating ends, so a path must zigzag.
        for (int i = 1; i < 10; i++)
        {
            float x = -60 + i * 12;
            float gapTop = i % 2 == 0 ? 1 : 0;
            var go = new GameObject("wall" + i);
            go.transform.Position = new Vector3(x, gapTop == 1 ? -4 : 4, 0);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 72);
        }
        var grid = new GameObject("grid").AddComponent<PathGrid>();
        grid.Width = 120;
        grid.Depth = 80;
        grid.Scan();
        _graph = grid.Graph;
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("agent" + i);
            go.transform.Position = new Vector3(-58, -30 + i * 6, 0);
            var agent = go.AddComponent<PathAgent>();
            agent.RepathRate = 0;
            _agents.Add(agent);
        }
        for (int i = 0; i < 50; i++)
        {
            AStarAcross();
            AgentsRepath();
        }
    }

    /// <summary>One path search from one corner of the grid to the other.</summary>
    [Benchmark]
    public int AStarAcross()
    {
        _graph.FindPath(new Vector2(-59, -39), new Vector2(59, 39), _path);
        return _path.Count;
    }

    /// <summary>One frame of the world in which every agent gets a far destination and asks to search again.</summary>
    [Benchmark]
    public void AgentsRepath()
    {
        _flip = !_flip;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Destination = new Vector2(_flip ? 58 : -58, -30 + i * 6);
        _world.Step();
    }
}
