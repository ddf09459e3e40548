using System.Numerics;

namespace Engine.Paths;

/// <summary>
/// Finds paths on a <see cref="GridGraph"/>: a <see cref="JumpPointSearch"/> for the cheapest way
/// over the nodes, then string pulling: a corner is kept only where the straight line past it, or
/// either side of it at the grid's clearance, would cross a blocked node. Its lists are reused,
/// so a search allocates nothing once warmed up.
/// </summary>
internal sealed class GridPathFinder
{
    private readonly GridGraph _grid;
    private readonly JumpPointSearch _search;
    private readonly List<int> _nodes = new();
    private readonly List<Vector2> _raw = new();

    public GridPathFinder(GridGraph grid)
    {
        _grid = grid;
        _search = new JumpPointSearch(grid);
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
        int last = _search.Find(_search.Bordered(from), _search.Bordered(goal), out bool reached);

        Nodes(last);
        _raw.Clear();
        _raw.Add(start);
        var (sx, sz) = _grid.Cell(start);
        int startNode = _search.Bordered(sz * _grid.Width + sx);
        for (int i = _nodes.Count - 1; i >= 0; i--)
        {
            int n = _nodes[i];
            if (i == _nodes.Count - 1 && n == startNode) continue;
            var (x, z) = _search.Cell(n);
            _raw.Add(_grid.NodePosition(x, z));
        }
        bool exact = reached && endFree;
        if (exact)
        {
            if (_raw.Count > 1 && last == _search.Bordered(endCell)) _raw[^1] = end;
            else _raw.Add(end);
        }
        else if (_raw.Count == 1)
        {
            var (x, z) = _search.Cell(last);
            _raw.Add(_grid.NodePosition(x, z));
        }
        Pull(path);
        return exact;
    }

    // Every node of the search's path, from its last back to its start: the jump points and the nodes on the lines between them.
    private void Nodes(int last)
    {
        _nodes.Clear();
        int row = _grid.Width + 2;
        for (int n = last; n >= 0;)
        {
            int p = _search.Parent(n);
            _nodes.Add(n);
            if (p < 0) break;
            var (x, z) = _search.Cell(n);
            var (px, pz) = _search.Cell(p);
            int step = Math.Sign(px - x) + Math.Sign(pz - z) * row;
            for (int m = n + step; m != p; m += step) _nodes.Add(m);
            n = p;
        }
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
