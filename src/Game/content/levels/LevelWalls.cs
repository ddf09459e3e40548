using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Match;
using Game.Match.View;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Levels;

/// <summary>
/// The walls of a level: the wall cells covered by few rectangles, each a "Wall" obstacle with a box,
/// a shadow caster and its look (the top in the wall colour with a lit edge along its upper side),
/// and under every wall that has floor below it, its darker front, which gives the walls height.
/// </summary>
internal static class LevelWalls
{
    /// <summary>Height of a wall's front below its top, in units.</summary>
    public const float FrontHeight = 0.34f;

    /// <summary>Builds the walls under a parent.</summary>
    public static void Build(Transform parent, LevelMap map, LevelTheme theme)
    {
        foreach (var rect in CellRect.Cover(map, (c, r) => map.KindAt(c, r).Role == TileRole.Wall))
        {
            var centre = rect.Centre(map);
            var size = rect.Size;
            var shapes = new List<SpriteShape>
            {
                Box(0f, 0f, size.X, size.Y, theme.Wall, 0.08f),
                Box(0f, size.Y / 2f - 0.12f, size.X - 0.12f, 0.16f, theme.WallEdge, 0.06f),
                Box(0f, -size.Y / 2f + 0.06f, size.X - 0.1f, 0.06f, Dark(theme.Wall, 0.2f)),
                Frame(0f, 0f, size.X, size.Y, Dark(theme.Wall, 0.45f), 0.05f, 0.08f),
            };
            var wall = Piece(parent, "Wall", centre, shapes, "Characters", -20).gameObject;
            Obstacle(wall, "Wall", size);
            var fronts = new List<SpriteShape>();
            AddFronts(map, rect, theme, fronts, centre);
            if (fronts.Count > 0) Piece(wall.transform, "Front", Vector2.Zero, fronts, "Characters", -21);
        }
    }

    /// <summary>Makes an object an obstacle: a tag, the obstacle layer, a solid box and a shadow caster that is on only while the object is in view.</summary>
    public static void Obstacle(GameObject go, string tag, Vector2 size)
    {
        go.Tag = tag;
        go.Layer = MatchLayers.ObstacleLayer;
        go.AddComponent<BoxCollider2D>().Size = size;
        var caster = go.AddComponent<ShadowCaster2D>();
        go.AddComponent<VisibilityNotifier>().Size = size;
        go.AddComponent<OcclusionShadowCaster>().shadow = caster;
    }

    // The front of each run of bottom cells that stands over floor.
    private static void AddFronts(LevelMap map, CellRect rect, LevelTheme theme, List<SpriteShape> fronts, Vector2 origin)
    {
        int row = rect.Row + rect.Height - 1;
        int start = -1;
        for (int c = rect.Col; c <= rect.Col + rect.Width; c++)
        {
            bool open = c < rect.Col + rect.Width && map.KindAt(c, row + 1).Role != TileRole.Wall;
            if (open && start < 0) start = c;
            if (open || start < 0) continue;
            var left = map.Centre(start, row) - origin;
            float width = c - start;
            float y = left.Y - 0.5f - FrontHeight / 2f;
            fronts.Add(Box(left.X - 0.5f + width / 2f, y, width, FrontHeight, theme.WallFront));
            fronts.Add(Box(left.X - 0.5f + width / 2f, y - FrontHeight / 2f + 0.03f, width, 0.06f, Dark(theme.WallFront, 0.35f)));
            start = -1;
        }
    }
}
