using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Paths;

/// <summary>
/// The path-finding grid of a level: its settings, and the <see cref="GridGraph"/> made from them on
/// <see cref="Scan"/>. The last one enabled is <see cref="Active"/>, which agents use unless given
/// another graph; a level scans once after it is set up.
/// </summary>
public sealed class PathGrid : Component
{
    [NonSerialized] private GridGraph? _graph;

    static PathGrid() => EngineStatics.RegisterReset(() => Active = null);

    /// <summary>The grid of the running level, or null.</summary>
    public static PathGrid? Active { get; private set; }

    /// <summary>The middle of the grid in the world.</summary>
    public Vector2 Center { get; set; }

    /// <summary>Number of columns (100 by default).</summary>
    public int Width { get; set; } = 100;

    /// <summary>Number of rows (100 by default).</summary>
    public int Depth { get; set; } = 100;

    /// <summary>Side of one node in world units (1 by default).</summary>
    public float NodeSize { get; set; } = 1f;

    /// <summary>The layers whose solid colliders block nodes (all by default).</summary>
    public int ObstacleMask { get; set; } = Physics2D.AllLayers;

    /// <summary>Radius tested at each node centre, in world units; zero or less means 0.45 of a node.</summary>
    public float ObstacleRadius { get; set; }

    /// <summary>The graph; made from the settings (all nodes free) if it was not scanned yet.</summary>
    public GridGraph Graph => _graph ??= Make();

    /// <summary>Makes the graph from the settings again and marks its nodes from the colliders.</summary>
    public void Scan()
    {
        _graph = Make();
        _graph.Scan(PhysicsWorld2D.For(gameObject.World));
    }

    /// <inheritdoc />
    protected override void OnEnable() => Active = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Active == this) Active = null;
    }

    private GridGraph Make() => new(Center, Math.Max(1, Width), Math.Max(1, Depth), NodeSize > 0 ? NodeSize : 1f)
    {
        ObstacleMask = ObstacleMask,
        ObstacleRadius = ObstacleRadius > 0 ? ObstacleRadius : (NodeSize > 0 ? NodeSize : 1f) * 0.45f,
    };
}
