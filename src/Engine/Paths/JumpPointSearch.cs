namespace Engine.Paths;

/// <summary>
/// Jump-point search over the bordered node array of a <see cref="GridGraph"/> (a ring of blocked
/// nodes around it, <c>Width + 2</c> a row): A* whose successors are only the nodes where a path may
/// turn, found by running straight or diagonally over the open floor between them. The moves are
/// the grid's own: eight neighbours, a diagonal step only with both straight nodes beside it free,
/// so the paths cost what a search over every node finds. Its arrays are sized once per grid and
/// reused through a search counter, so a search allocates nothing.
/// </summary>
internal sealed class JumpPointSearch
{
    private const float Diagonal = 1.41421356f;

    private readonly GridGraph _grid;
    private readonly int _row;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _opened;
    private readonly int[] _closed;
    private readonly int[] _flood;
    private readonly NodeHeap _open = new();
    private bool[] _walk = [];
    private int _search;
    private int _goal, _goalX, _goalZ;

    public JumpPointSearch(GridGraph grid)
    {
        _grid = grid;
        _row = grid.Width + 2;
        int count = _row * (grid.Depth + 2);
        _cost = new float[count];
        _parent = new int[count];
        _opened = new int[count];
        _closed = new int[count];
        _flood = new int[count];
    }

    /// <summary>Bordered index of a node of the grid.</summary>
    public int Bordered(int index) => (index / _grid.Width + 1) * _row + index % _grid.Width + 1;

    /// <summary>The node before one on the last search's path (-1 at its start); jump points follow each other in straight or diagonal lines.</summary>
    public int Parent(int node) => _parent[node];

    /// <summary>Column and row of a bordered index in the grid.</summary>
    public (int X, int Z) Cell(int node) => (node % _row - 1, node / _row - 1);

    /// <summary>
    /// Searches from one free node to another (bordered indices); answers the goal, or when it cannot
    /// be reached the reachable node nearest it by the estimate, with a path to that node.
    /// </summary>
    public int Find(int from, int goal, out bool reached)
    {
        _walk = _grid.BorderedNodes;
        if (Search(from, goal)) { reached = true; return goal; }
        reached = false;
        int nearest = Nearest(from, goal);
        Search(from, nearest);
        return nearest;
    }

    private void NextStamp()
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_opened);
            Array.Clear(_closed);
            _search = 1;
        }
    }

    private bool Search(int from, int goal)
    {
        NextStamp();
        _goal = goal;
        (_goalX, _goalZ) = Cell(goal);
        _open.Clear();
        _cost[from] = 0;
        _parent[from] = -1;
        _opened[from] = _search;
        var (fx, fz) = Cell(from);
        float h0 = Estimate(fx, fz);
        _open.Push(h0, h0, from);
        while (_open.Count > 0)
        {
            int n = _open.Pop();
            if (_closed[n] == _search) continue;
            _closed[n] = _search;
            if (n == goal) return true;
            Expand(n);
        }
        return false;
    }

    // Jumps from a node in the directions a path through it may take on from its parent.
    private void Expand(int n)
    {
        var walk = _walk;
        int row = _row;
        int p = _parent[n];
        if (p < 0)
        {
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dz != 0) JumpFrom(n, dx, dz);
            return;
        }
        var (x, z) = Cell(n);
        var (px, pz) = Cell(p);
        int sx = Math.Sign(x - px), sz = Math.Sign(z - pz);
        if (sx != 0 && sz != 0)
        {
            JumpFrom(n, sx, 0);
            JumpFrom(n, 0, sz);
            JumpFrom(n, sx, sz);
        }
        else if (sx != 0)
        {
            JumpFrom(n, sx, 0);
            // A side opens where the node behind it was blocked: the way there turns here.
            if (walk[n + row] && !walk[n - sx + row]) { JumpFrom(n, 0, 1); JumpFrom(n, sx, 1); }
            if (walk[n - row] && !walk[n - sx - row]) { JumpFrom(n, 0, -1); JumpFrom(n, sx, -1); }
        }
        else
        {
            JumpFrom(n, 0, sz);
            if (walk[n + 1] && !walk[n + 1 - sz * row]) { JumpFrom(n, 1, 0); JumpFrom(n, 1, sz); }
            if (walk[n - 1] && !walk[n - 1 - sz * row]) { JumpFrom(n, -1, 0); JumpFrom(n, -1, sz); }
        }
    }

    // Opens the next jump point in one direction, or reopens it when this way there is cheaper.
    private void JumpFrom(int n, int dx, int dz)
    {
        int m = dx != 0 && dz != 0 ? JumpDiagonal(n, dx, dz) : JumpStraight(n, dx + dz * _row, dx != 0 ? _row : 1);
        if (m < 0 || _closed[m] == _search) return;
        var (x, z) = Cell(n);
        var (mx, mz) = Cell(m);
        int ax = Math.Abs(mx - x), az = Math.Abs(mz - z);
        float cost = _cost[n] + (ax == 0 || az == 0 ? ax + az : Diagonal * ax);
        if (_opened[m] == _search && cost >= _cost[m]) return;
        _opened[m] = _search;
        _cost[m] = cost;
        _parent[m] = n;
        float h = Estimate(mx, mz);
        _open.Push(cost + h, h, m);
    }

    // Runs straight (step one node along, side the step across it) to the goal or a node where a
    // side opens past a blocked one; -1 at a blocked node.
    private int JumpStraight(int n, int step, int side)
    {
        var walk = _walk;
        while (true)
        {
            n += step;
            if (!walk[n]) return -1;
            if (n == _goal) return n;
            if ((walk[n + side] && !walk[n + side - step]) || (walk[n - side] && !walk[n - side - step])) return n;
        }
    }

    // Runs diagonally to the goal or a node from which a straight run finds a jump point; a step
    // needs both straight nodes beside it free.
    private int JumpDiagonal(int n, int dx, int dz)
    {
        var walk = _walk;
        int across = dz * _row, step = dx + across;
        while (true)
        {
            if (!walk[n + dx] || !walk[n + across] || !walk[n + step]) return -1;
            n += step;
            if (n == _goal) return n;
            if (JumpStraight(n, dx, _row) >= 0 || JumpStraight(n, across, 1) >= 0) return n;
        }
    }

    // The node reachable from the start that is nearest the goal by the estimate (the first found
    // of equals), by a flood over the free nodes.
    private int Nearest(int from, int goal)
    {
        NextStamp();
        (_goalX, _goalZ) = Cell(goal);
        var walk = _walk;
        int row = _row;
        int head = 0, tail = 0;
        _flood[tail++] = from;
        _closed[from] = _search;
        int best = from;
        var (bx, bz) = Cell(from);
        float bestH = Estimate(bx, bz);
        while (head < tail)
        {
            int n = _flood[head++];
            var (x, z) = Cell(n);
            float h = Estimate(x, z);
            if (h < bestH) { bestH = h; best = n; }
            bool east = walk[n + 1], west = walk[n - 1], north = walk[n + row], south = walk[n - row];
            if (east) Visit(n + 1, ref tail);
            if (west) Visit(n - 1, ref tail);
            if (north) Visit(n + row, ref tail);
            if (south) Visit(n - row, ref tail);
            if (east && north && walk[n + row + 1]) Visit(n + row + 1, ref tail);
            if (west && north && walk[n + row - 1]) Visit(n + row - 1, ref tail);
            if (east && south && walk[n - row + 1]) Visit(n - row + 1, ref tail);
            if (west && south && walk[n - row - 1]) Visit(n - row - 1, ref tail);
        }
        return best;
    }

    private void Visit(int m, ref int tail)
    {
        if (_closed[m] == _search) return;
        _closed[m] = _search;
        _flood[tail++] = m;
    }

    private float Estimate(int x, int z)
    {
        int dx = Math.Abs(x - _goalX), dz = Math.Abs(z - _goalZ);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}
