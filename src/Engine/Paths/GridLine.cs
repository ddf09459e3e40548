using System.Numerics;

namespace Engine.Paths;

/// <summary>Walks the nodes a straight line crosses (a grid traversal), for line-of-sight on a <see cref="GridGraph"/>.</summary>
internal static class GridLine
{
    public static bool Walkable(GridGraph grid, Vector2 from, Vector2 to)
    {
        var a = (from - grid.Origin) / grid.NodeSize;
        var b = (to - grid.Origin) / grid.NodeSize;
        int x = (int)MathF.Floor(a.X), z = (int)MathF.Floor(a.Y);
        int endX = (int)MathF.Floor(b.X), endZ = (int)MathF.Floor(b.Y);
        if (!grid.IsWalkable(x, z) || !grid.IsWalkable(endX, endZ)) return false;
        var walk = grid.WalkableNodes;
        int width = grid.Width, depth = grid.Depth;
        int node = z * width + x;
        var d = b - a;
        int stepX = Math.Sign(d.X), stepZ = Math.Sign(d.Y);
        float deltaX = stepX != 0 ? 1f / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? 1f / MathF.Abs(d.Y) : float.PositiveInfinity;
        float nextX = stepX > 0 ? (x + 1 - a.X) * deltaX : stepX < 0 ? (a.X - x) * deltaX : float.PositiveInfinity;
        float nextZ = stepZ > 0 ? (z + 1 - a.Y) * deltaZ : stepZ < 0 ? (a.Y - z) * deltaZ : float.PositiveInfinity;
        // Float error must not let the walk run past the end cell.
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: the line squeezes between the two side nodes, so both must be free.
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                node += stepX + stepZ * width;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                node += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                node += stepZ * width;
                nextZ += deltaZ;
            }
            // Float error can carry the walk past an end; a node off the grid is blocked.
            if ((uint)x >= (uint)width || (uint)z >= (uint)depth || !walk[node]) return false;
        }
        return true;
    }
}
