using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Paths;

/// <summary>
/// A grid of square nodes laid over a level, <see cref="Width"/> columns by <see cref="Depth"/>
/// rows of <see cref="NodeSize"/> units about <see cref="Center"/> (x to the right, z along the
/// world's y). <see cref="Scan"/> marks a node blocked when a solid collider on the obstacle
/// layers overlaps a circle of <see cref="ObstacleRadius"/> at its centre. Paths come from A* over
/// the eight neighbours (a diagonal step needs both side nodes free), pulled straight where a
/// band of <see cref="PathClearance"/> each side of the line between two points crosses only free nodes.
/// </summary>
public sealed class GridGraph
{
    private readonly bool[] _walkable;
    private readonly bool[] _bordered;
    private int[] _walkableList = [];
    private int _walkableCount;
    private GridPathFinder? _finder;

    /// <summary>Makes a grid with every node free until it is scanned.</summary>
    public GridGraph(Vector2 center, int width, int depth, float nodeSize)
    {
        if (width < 1 || depth < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A grid needs at least one node each way, not {width} × {depth}.");
        if (!(nodeSize > 0)) throw new ArgumentOutOfRangeException(nameof(nodeSize), $"The node size must be above zero, not {nodeSize}.");
        Center = center;
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        ObstacleRadius = nodeSize * 0.45f;
        PathClearance = nodeSize * 0.4f;
        _walkable = new bool[width * depth];
        _bordered = new bool[(width + 2) * (depth + 2)];
        Array.Fill(_walkable, true);
        RebuildWalkableList();
    }

    /// <summary>The middle of the grid in the world.</summary>
    public Vector2 Center { get; }

    /// <summary>Number of columns.</summary>
    public int Width { get; }

    /// <summary>Number of rows.</summary>
    public int Depth { get; }

    /// <summary>Side of one node in world units.</summary>
    public float NodeSize { get; }

    /// <summary>The layers whose solid colliders block nodes (all by default).</summary>
    public int ObstacleMask { get; set; } = Physics2D.AllLayers;

    /// <summary>Radius of the circle tested at each node centre when scanning (0.45 of a node by default).</summary>
    public float ObstacleRadius { get; set; }

    /// <summary>Half the width a path's straight cuts keep free of blocked nodes (0.4 of a node by default; 0 pulls a bare line).</summary>
    public float PathClearance { get; set; }

    /// <summary>Number of nodes.</summary>
    public int NodeCount => _walkable.Length;

    /// <summary>Number of free nodes.</summary>
    public int WalkableCount => _walkableCount;

    /// <summary>The world position of the grid's lower-left corner.</summary>
    public Vector2 Origin => Center - new Vector2(Width, Depth) * (NodeSize * 0.5f);

    /// <summary>Marks every node free or blocked from the colliders in the physics world.</summary>
    public void Scan(PhysicsWorld2D? physics = null) => ScanNodes(physics ?? PhysicsWorld2D.Current, 0, 0, Width - 1, Depth - 1);

    /// <summary>Scans again only the nodes whose centres lie in a world rectangle (a door opened, a crate moved).</summary>
    public void ScanArea(Vector2 min, Vector2 max, PhysicsWorld2D? physics = null)
    {
        var (x0, z0) = Cell(Vector2.Min(min, max));
        var (x1, z1) = Cell(Vector2.Max(min, max));
        ScanNodes(physics ?? PhysicsWorld2D.Current, x0, z0, x1, z1);
    }

    /// <summary>Whether a node is free; nodes outside the grid are not.</summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[z * Width + x];

    /// <summary>Marks one node free or blocked by hand.</summary>
    public void SetWalkable(int x, int z, bool walkable)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return;
        _walkable[z * Width + x] = walkable;
        RebuildWalkableList();
    }

    /// <summary>The centre of a node in the world.</summary>
    public Vector2 NodePosition(int x, int z) => Origin + new Vector2((x + 0.5f) * NodeSize, (z + 0.5f) * NodeSize);

    /// <summary>A node by column and row (clamped into the grid).</summary>
    public GridNode GetNode(int x, int z)
    {
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        return new GridNode(x, z, NodePosition(x, z), _walkable[z * Width + x]);
    }

    /// <summary>The node under a world point, or the nearest edge node for a point outside the grid.</summary>
    public GridNode GetNearest(Vector2 position)
    {
        var (x, z) = Cell(position);
        return GetNode(x, z);
    }

    /// <summary>The free node whose centre is nearest a world point, or null when no node is free.</summary>
    public GridNode? GetNearestWalkable(Vector2 position)
    {
        int index = NearestWalkableIndex(position);
        return index < 0 ? null : GetNode(index % Width, index / Width);
    }

    /// <summary>A free node drawn uniformly through the game's random source (or the one given), or null when none is free.</summary>
    public GridNode? RandomWalkableNode(IRandomSource? random = null)
    {
        if (_walkableCount == 0) return null;
        int pick = (random ?? World.Current.Random).Range(0, _walkableCount);
        int index = _walkableList[pick];
        return GetNode(index % Width, index / Width);
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the points from start to end: the start, the corners of
    /// the pulled path, then the end (or the centre of the free node nearest it). Answers whether
    /// the end was reached; when it cannot be, the path leads to the reachable node closest to it.
    /// The path is empty when no node is free.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 end, List<Vector2> path)
    {
        _finder ??= new GridPathFinder(this);
        return _finder.Find(start, end, path);
    }

    /// <summary>Whether the straight line between two points crosses only free nodes (touching a blocked corner counts as crossing).</summary>
    public bool IsLineWalkable(Vector2 from, Vector2 to) => GridLine.Walkable(this, from, to);

    internal bool WalkableAt(int index) => _walkable[index];

    internal bool[] WalkableNodes => _walkable;

    // The free nodes again inside a ring of blocked ones, (Width + 2) a row, so a search steps without bounds checks.
    internal bool[] BorderedNodes => _bordered;

    internal (int X, int Z) Cell(Vector2 position)
    {
        var g = (position - Origin) / NodeSize;
        return (Math.Clamp((int)MathF.Floor(g.X), 0, Width - 1), Math.Clamp((int)MathF.Floor(g.Y), 0, Depth - 1));
    }

    internal int NearestWalkableIndex(Vector2 position)
    {
        var (cx, cz) = Cell(position);
        if (_walkable[cz * Width + cx]) return cz * Width + cx;
        int best = -1;
        float bestDistance = float.MaxValue;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 1; r <= maxRing; r++)
        {
            // A node of a farther ring can still be nearer than the best so far, but not once the ring is this far out.
            if (best >= 0 && (r - 1) * NodeSize > bestDistance) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : 2 * r)
                {
                    if (!IsWalkable(x, z)) continue;
                    float d = Vector2.Distance(NodePosition(x, z), position);
                    if (d < bestDistance) { bestDistance = d; best = z * Width + x; }
                }
            }
        }
        return best;
    }

    private void ScanNodes(PhysicsWorld2D physics, int x0, int z0, int x1, int z1)
    {
        physics.SyncTransforms();
        bool triggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = false;
        try
        {
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    _walkable[z * Width + x] = physics.OverlapCircle(NodePosition(x, z), ObstacleRadius, ObstacleMask) is null;
        }
        finally
        {
            physics.QueriesHitTriggers = triggers;
        }
        RebuildWalkableList();
    }

    private void RebuildWalkableList()
    {
        if (_walkableList.Length != _walkable.Length) _walkableList = new int[_walkable.Length];
        _walkableCount = 0;
        for (int i = 0; i < _walkable.Length; i++)
            if (_walkable[i]) _walkableList[_walkableCount++] = i;
        int row = Width + 2;
        for (int z = 0; z < Depth; z++) Array.Copy(_walkable, z * Width, _bordered, (z + 1) * row + 1, Width);
    }
}
