using System.Numerics;

namespace Engine.Paths;

/// <summary>
/// A* over a <see cref="GridGraph"/> with an octile estimate, then string pulling: a corner is
/// kept only where the straight line past it, or either side of it at the grid's clearance, would
/// cross a blocked node. Its arrays are sized once
/// per grid and reused through a search counter, so a search allocates nothing.
/// </summary>
internal sealed class GridPathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly GridGraph _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _opened;
    private readonly int[] _closed;
    private readonly NodeHeap _open = new();
    private readonly List<int> _nodes = new();
    private readonly List<Vector2> _raw = new();
    private int _search;
    private int _goalX, _goalZ;

    public GridPathFinder(GridGraph grid)
    {
        _grid = grid;
        _cost = new float[grid.NodeCount];
        _parent = new int[grid.NodeCount];
        _opened = new int[grid.NodeCount];
        _closed = new int[grid.NodeCount];
    }

    public bool Find(Vector2 start, Vector2 end, List<Vector2> path)
    {
        path.Clear();
        int from = _grid.NearestWalkableIndex(start);
        if (from < 0) return false;
        var (ex, ez) = _grid.Cell(end);
        int endCell = ez * _grid.Width + ex;
        bool endFree = _grid.WalkableAt(endCell);
        int goal = endFree ? endCell : _grid.NearestWalkableIndex(end);
        int last = Search(from, goal, out bool reached);

        _nodes.Clear();
        for (int n = last; n >= 0; n = _parent[n]) _nodes.Add(n);
        _raw.Clear();
        _raw.Add(start);
        var (sx, sz) = _grid.Cell(start);
        for (int i = _nodes.Count - 1; i >= 0; i--)
        {
            int n = _nodes[i];
            if (i == _nodes.Count - 1 && n == sz * _grid.Width + sx) continue;
            _raw.Add(_grid.NodePosition(n % _grid.Width, n / _grid.Width));
        }
        bool exact = reached && endFree;
        if (exact)
        {
            if (_raw.Count > 1 && last == endCell) _raw[^1] = end;
            else _raw.Add(end);
        }
        else if (_raw.Count == 1)
        {
            _raw.Add(_grid.NodePosition(last % _grid.Width, last / _grid.Width));
        }
        Pull(path);
        return reached && endFree;
    }

    // A* from one node to another; answers the goal, or the explored node nearest it when it cannot be reached.
    private int Search(int from, int goal, out bool reached)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_opened);
            Array.Clear(_closed);
            _search = 1;
        }
        int w = _grid.Width, depth = _grid.Depth;
        var walk = _grid.WalkableNodes;
        int gx = goal % w, gz = goal / w;
        _goalX = gx;
        _goalZ = gz;
        _open.Clear();
        _cost[from] = 0;
        _parent[from] = -1;
        _opened[from] = _search;
        float h0 = Estimate(from % w, from / w, gx, gz);
        _open.Push(h0, h0, from);
        int best = from;
        float bestH = h0;
        while (_open.Count > 0)
        {
            int n = _open.Pop();
            if (_closed[n] == _search) continue;
            _closed[n] = _search;
            if (n == goal)
            {
                reached = true;
                return n;
            }
            int x = n % w, z = n / w;
            float hn = Estimate(x, z, gx, gz);
            if (hn < bestH) { bestH = hn; best = n; }
            // The four straight neighbours first; a diagonal step needs both straight ones beside it free.
            bool east = x + 1 < w && walk[n + 1];
            bool west = x > 0 && walk[n - 1];
            bool north = z + 1 < depth && walk[n + w];
            bool south = z > 0 && walk[n - w];
            float baseCost = _cost[n];
            if (east) Relax(n, n + 1, x + 1, z, baseCost + 1f);
            if (west) Relax(n, n - 1, x - 1, z, baseCost + 1f);
            if (north) Relax(n, n + w, x, z + 1, baseCost + 1f);
            if (south) Relax(n, n - w, x, z - 1, baseCost + 1f);
            if (east && north && walk[n + w + 1]) Relax(n, n + w + 1, x + 1, z + 1, baseCost + Diagonal);
            if (west && north && walk[n + w - 1]) Relax(n, n + w - 1, x - 1, z + 1, baseCost + Diagonal);
            if (east && south && walk[n - w + 1]) Relax(n, n - w + 1, x + 1, z - 1, baseCost + Diagonal);
            if (west && south && walk[n - w - 1]) Relax(n, n - w - 1, x - 1, z - 1, baseCost + Diagonal);
        }
        reached = false;
        return best;
    }

    // Opens a neighbour, or reopens it when this way there is cheaper.
    private void Relax(int from, int m, int mx, int mz, float cost)
    {
        if (_closed[m] == _search) return;
        if (_opened[m] == _search && cost >= _cost[m]) return;
        _opened[m] = _search;
        _cost[m] = cost;
        _parent[m] = from;
        float h = Estimate(mx, mz, _goalX, _goalZ);
        _open.Push(cost + h, h, m);
    }

    private static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    // A straight cut is taken only when a body as wide as the clearance fits along it: the line and
    // its two sides at the clearance cross only free nodes, so a round body does not catch on a corner.
    private bool ClearLine(Vector2 from, Vector2 to)
    {
        if (!_grid.IsLineWalkable(from, to)) return false;
        float clearance = _grid.PathClearance;
        var d = to - from;
        float length = d.Length();
        if (clearance <= 0f || length <= 1e-5f) return true;
        var side = new Vector2(-d.Y, d.X) / length * clearance;
        return _grid.IsLineWalkable(from + side, to + side) && _grid.IsLineWalkable(from - side, to - side);
    }

    private void Pull(List<Vector2> path)
    {
        path.Add(_raw[0]);
        int anchor = 0;
        for (int i = 1; i < _raw.Count - 1; i++)
        {
            if (ClearLine(_raw[anchor], _raw[i + 1])) continue;
            path.Add(_raw[i]);
            anchor = i;
        }
        if (_raw.Count > 1) path.Add(_raw[^1]);
    }
}
