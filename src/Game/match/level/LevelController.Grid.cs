using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Game.Foundation.Data;

namespace Game.Match.Level;

public sealed partial class LevelController
{
    /// <summary>Items must lie farther than this from the delivery target.</summary>
    public const float MinKeyDistanceToTarget = 12f;

    /// <summary>Items should lie at least this far apart.</summary>
    public const float KeySpacing = 5f;

    // The item draw tries this many times the number of free points before it relaxes the spacing.
    private const int DrawsPerPoint = 20;

    private static readonly float[] RelaxedSpacings = [KeySpacing, KeySpacing / 2f, 1f];

    [NonSerialized] private readonly List<Collider2D> _overlaps = new();

    /// <summary>
    /// Finds the free points: every cellSize-th grid corner (halves of the grid truncated to whole
    /// units) whose circle of <see cref="viewRadius"/> touches nothing tagged "Wall" or "Cabinet";
    /// those inside the waiting-room rectangle (edges included) are its points too.
    /// </summary>
    public void GridCheck()
    {
        listPosCanMoveWatingRoom.Clear();
        listPosGrid = new List<Vector3>();
        int width = pathGrid?.Width ?? 0, depth = pathGrid?.Depth ?? 0;
        gridArray = new int[width, depth];
        int step = Math.Max(1, cellSize);
        int halfW = width / 2, halfD = depth / 2;
        for (int i = 0; i < width / step; i++)
        {
            for (int j = 0; j < depth / step; j++)
            {
                var point = new Vector3(i * step - halfW, j * step - halfD, 0f);
                if (!IsFreePoint(point)) continue;
                listPosGrid.Add(point);
                if (InsideWaitingRoom(point)) listPosCanMoveWatingRoom.Add(point);
            }
        }
    }

    private bool IsFreePoint(Vector3 point)
    {
        Physics2D.OverlapCircle(new Vector2(point.X, point.Y), viewRadius, _overlaps, Physics2D.AllLayers);
        foreach (var c in _overlaps)
            if (c.CompareTag("Wall") || c.CompareTag("Cabinet")) return false;
        return true;
    }

    private bool InsideWaitingRoom(Vector3 p) =>
        p.X >= minPosWatingRoom.X && p.X <= maxPosWatingRoom.X && p.Y >= minPosWatingRoom.Y && p.Y <= maxPosWatingRoom.Y;

    /// <summary>
    /// Chooses the item places: the night's target plus the spare items, drawn from the free points
    /// farther than 12 units from the target and 5 apart. The draw is bounded; when it cannot find
    /// them all it relaxes the spacing, and at last keeps what it found with a warning.
    /// </summary>
    public void GetPosInstanceKey()
    {
        lstPosKey.Clear();
        int night = Night;
        int target = night >= 0 && night < GameData.NightTargetObjects.Length ? GameData.NightTargetObjects[night] : 0;
        int wanted = target + Math.Max(0, addingTargetToWin);
        if (wanted <= 0 || listPosGrid.Count == 0)
        {
            if (wanted > 0) Log.Warning($"The level has no free points: no items are placed of the {wanted} wanted.");
            return;
        }
        var targetAt = new Vector3(posKeyPoint, 0f);
        foreach (float spacing in RelaxedSpacings)
        {
            for (int draw = 0; draw < DrawsPerPoint * listPosGrid.Count && lstPosKey.Count < wanted; draw++)
            {
                var point = listPosGrid[Rng.Range(0, listPosGrid.Count)];
                if (Vector3.Distance(point, targetAt) > MinKeyDistanceToTarget && IsCheckPosInstanceKey(point, spacing)) lstPosKey.Add(point);
            }
            if (lstPosKey.Count >= wanted) return;
        }
        Log.Warning($"Only {lstPosKey.Count} of {wanted} item places were found; the night places {lstPosKey.Count} items.");
    }

    // An empty list accepts; a repeated place never does.
    private bool IsCheckPosInstanceKey(Vector3 point, float spacing)
    {
        foreach (var taken in lstPosKey)
            if (Vector3.Distance(point, taken) < spacing || point == taken) return false;
        return true;
    }
}
