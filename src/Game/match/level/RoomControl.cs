using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Game.Foundation.Pool;

namespace Game.Match.Level;

/// <summary>
/// A room of the race night: on its first frame it finds its free points (a grid of
/// <see cref="cellSize"/> steps round the room whose circle of <see cref="viewRadius"/> touches nothing
/// tagged "Wall" or "Cabinet") and, when it has coins to give, places them on free points 2 units
/// apart. The race's bots head for <see cref="GetPosRoom"/>.
/// </summary>
public sealed class RoomControl : Component
{
    /// <summary>Coins should lie at least this far apart.</summary>
    public const float CoinSpacing = 2f;

    // The coin draw tries this many times the number of free points before it relaxes the spacing.
    private const int DrawsPerPoint = 20;

    private static readonly float[] RelaxedSpacings = [CoinSpacing, CoinSpacing / 2f, CoinSpacing / 4f];

    /// <summary>The room's free points.</summary>
    public List<Vector3> listPosRoom = new();

    /// <summary>Step of the free points.</summary>
    public int cellSize = 2;

    /// <summary>Sized width × height; only its lengths are used.</summary>
    [NonSerialized] public int[,] gridArray = new int[0, 0];

    /// <summary>Width of the room's grid.</summary>
    public int width = 15;

    /// <summary>Height of the room's grid.</summary>
    public int height = 15;

    /// <summary>Clearance radius of a free point.</summary>
    public float viewRadius;

    /// <summary>Divisor of the width in the grid's centring.</summary>
    public float posX = 2f;

    /// <summary>Divisor of the height in the grid's centring.</summary>
    public float posY = 2f;

    /// <summary>Not used.</summary>
    public bool isCheckPoint;

    /// <summary>Where the coins lie.</summary>
    public List<Vector3> listPosCoin = new();

    /// <summary>The room's door.</summary>
    public DoorObject? doorRoom;

    /// <summary>Coins the room gives.</summary>
    public int totalCoinRoom;

    /// <summary>The last coin placed.</summary>
    public GameObject? coin;

    [NonSerialized] private readonly List<Collider2D> _overlaps = new();

    /// <summary>A free point of the room at random (the room's own place when it has none).</summary>
    public Vector3 GetPosRoom() => listPosRoom.Count == 0 ? transform.Position : listPosRoom[Rng.Range(0, listPosRoom.Count)];

    /// <summary>
    /// Finds the free points: for i below width / cellSize and j below height / cellSize, the point
    /// ((rx + i) × cellSize − (width / posX + rx), (ry + j) × cellSize − (height / posY + ry)), the
    /// quotients taken as real numbers, with (rx, ry) the room's position.
    /// </summary>
    public void GridCheck()
    {
        listPosRoom = new List<Vector3>();
        gridArray = new int[Math.Max(0, width), Math.Max(0, height)];
        var at = transform.Position;
        int step = Math.Max(1, cellSize);
        for (int i = 0; i < width / step; i++)
        {
            for (int j = 0; j < height / step; j++)
            {
                var point = new Vector3((at.X + i) * step - (width / posX + at.X), (at.Y + j) * step - (height / posY + at.Y), 0f);
                if (IsFreePoint(point)) listPosRoom.Add(point);
            }
        }
    }

    /// <summary>
    /// Places the coins: free points drawn at random, 2 units apart. The draw is bounded; when it
    /// cannot find them all it relaxes the spacing, and at last keeps what it found with a warning.
    /// </summary>
    public void SpawnCoins()
    {
        listPosCoin.Clear();
        if (totalCoinRoom <= 0) return;
        foreach (float spacing in RelaxedSpacings)
        {
            for (int draw = 0; draw < DrawsPerPoint * listPosRoom.Count && listPosCoin.Count < totalCoinRoom; draw++)
            {
                var point = listPosRoom[Rng.Range(0, listPosRoom.Count)];
                if (listPosCoin.TrueForAll(p => Vector3.Distance(p, point) >= spacing && p != point)) listPosCoin.Add(point);
            }
            if (listPosCoin.Count >= totalCoinRoom) break;
        }
        if (listPosCoin.Count < totalCoinRoom)
            Log.Warning($"Room '{Name}' found places for only {listPosCoin.Count} of its {totalCoinRoom} coins; it places {listPosCoin.Count}.");
        foreach (var point in listPosCoin)
        {
            var copy = MatchPool.Take(NamePrefabPool.CoinIngamePrefab, point, transform);
            if (copy is not null) coin = copy;
        }
    }

    /// <summary>The first frame: the free points, then the coins.</summary>
    protected override void Start()
    {
        GridCheck();
        if (totalCoinRoom > 0) SpawnCoins();
    }

    private bool IsFreePoint(Vector3 point)
    {
        Physics2D.OverlapCircle(new Vector2(point.X, point.Y), viewRadius, _overlaps, Physics2D.AllLayers);
        foreach (var c in _overlaps)
            if (c.CompareTag("Wall") || c.CompareTag("Cabinet")) return false;
        return true;
    }
}
