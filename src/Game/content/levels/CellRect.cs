using System.Numerics;

namespace Game.Content.Levels;

/// <summary>A rectangle of whole cells: its top-left cell and its size in cells.</summary>
public readonly record struct CellRect(int Col, int Row, int Width, int Height)
{
    /// <summary>The rectangle's centre in the world.</summary>
    public Vector2 Centre(LevelMap map) => map.Centre(Col, Row) + new Vector2((Width - 1) / 2f, -(Height - 1) / 2f);

    /// <summary>The rectangle's size in world units.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Covers the cells a test picks with few rectangles: each starts at the first cell not yet
    /// covered (row by row), runs right as far as it can, then down while the whole run continues.
    /// </summary>
    public static List<CellRect> Cover(LevelMap map, Func<int, int, bool> picked)
    {
        var taken = new bool[map.Width, map.Height];
        var rects = new List<CellRect>();
        for (int r = 0; r < map.Height; r++)
        {
            for (int c = 0; c < map.Width; c++)
            {
                if (taken[c, r] || !picked(c, r)) continue;
                int w = 1;
                while (c + w < map.Width && !taken[c + w, r] && picked(c + w, r)) w++;
                int h = 1;
                while (r + h < map.Height && RunFree(c, r + h, w)) h++;
                for (int y = r; y < r + h; y++)
                    for (int x = c; x < c + w; x++) taken[x, y] = true;
                rects.Add(new CellRect(c, r, w, h));
            }
        }
        return rects;

        bool RunFree(int c, int r, int w)
        {
            for (int x = c; x < c + w; x++)
                if (taken[x, r] || !picked(x, r)) return false;
            return true;
        }
    }
}
