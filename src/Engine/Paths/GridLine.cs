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
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!grid.IsWalkable(x, z)) return false;
        }
        return true;
    }
}
