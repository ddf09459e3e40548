using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Game.Foundation.Pool;
using Game.Foundation.Singletons;

namespace Game.Match.Monsters;

/// <summary>One line the orange monster may run: its points in order.</summary>
[Serializable]
public sealed class Lines
{
    /// <summary>The line's points, in order.</summary>
    public List<Transform> listPoints = new();
}

/// <summary>
/// The orange monster's lines of a level: the start point where it waits and every line begins,
/// the lines themselves, and the line in use, drawn on the floor segment by segment from pooled
/// "LineOrange" objects. While a line lies on the floor its warning sound plays every 15 to 19
/// whole seconds until the match is won or lost. Clearing a line hands its segments back to the
/// pool; the start point stays (the level shows its marker there).
/// </summary>
public sealed class LineOrangeManager : SingletonComponent<LineOrangeManager>
{
    /// <summary>Shortest and longest whole seconds between two warnings.</summary>
    public const int WarningMin = 15, WarningMax = 19;

    /// <summary>The possible lines.</summary>
    public List<Lines> lines = new();

    /// <summary>Where the orange monster waits and every line begins.</summary>
    public Transform? startPoint;

    /// <summary>End of the segment drawn last.</summary>
    public Vector2 curPoint;

    /// <summary>Index of the line in use.</summary>
    public int lineId;

    /// <summary>The route of the current line, start point first; empty while no line exists.</summary>
    public List<Transform> listRandomTargetPoint = new();

    /// <summary>Index 0 for segments running left or up, index 1 for segments running right or down.</summary>
    public List<Material> materials = new();

    /// <summary>Plays the line's warning sound.</summary>
    public AudioSource? audioSource;

    [NonSerialized] private RoutineSteps? _warning;

    /// <summary>Creation: the warning is silent until a line is drawn.</summary>
    protected override void Awake()
    {
        base.Awake();
        audioSource?.Stop();
    }

    /// <summary>
    /// Draws a random line from the start point: one pooled segment per point, each from the end of
    /// the one before, with the look of its direction; the route is the start point, then the
    /// segments' ends. The warning starts unless the match is decided.
    /// </summary>
    public void SpawnLine()
    {
        if (startPoint is null || lines.Count == 0) return;
        curPoint = Flat(startPoint.Position);
        lineId = Rng.Range(0, lines.Count);
        foreach (var p in lines[lineId].listPoints)
        {
            var at = Flat(p.Position);
            var copy = MatchPool.Take(NamePrefabPool.LineOrange, new Vector3(at, 0f), null);
            if (copy is not null)
            {
                var material = MaterialOf(curPoint, at);
                copy.GetComponent<LineOrangeController>()?.SetTargetNew(curPoint.X, curPoint.Y, at.X, at.Y, material);
                listRandomTargetPoint.Add(copy.transform);
            }
            curPoint = at;
        }
        listRandomTargetPoint.Insert(0, startPoint);
        if (!MatchDecided()) StartCoroutine(nameof(PlayWarningSound));
    }

    /// <summary>Index of the look of a segment: 0 running left, or straight up or along; 1 otherwise.</summary>
    public static int LookIndex(Vector2 from, Vector2 to) => from.X > to.X || (from.X == to.X && from.Y <= to.Y) ? 0 : 1;

    /// <summary>Removes the current line: the warning stops and its segments go back to the pool; the start point stays.</summary>
    public void ClearCurrentLine()
    {
        if (listRandomTargetPoint.Count == 0) return;
        StopCoroutine(nameof(PlayWarningSound));
        foreach (var point in listRandomTargetPoint)
            if (!ReferenceEquals(point, startPoint) && point.IsAlive()) point.gameObject.SetActive(false);
        listRandomTargetPoint.Clear();
        audioSource?.Stop();
    }

    /// <summary>The route of the current line.</summary>
    public List<Transform> GetListRandomTargetPoint() => listRandomTargetPoint;

    /// <summary>The start point.</summary>
    public Transform? GetStartPoint() => startPoint;

    /// <summary>Rebuilds the lines from the children of this object from the second on, each child's own children giving one line's points in order.</summary>
    public void SetPos()
    {
        lines.Clear();
        var children = transform.Children;
        for (int i = 1; i < children.Count; i++)
        {
            var line = new Lines();
            foreach (var point in children[i].Children) line.listPoints.Add(point);
            lines.Add(line);
        }
    }

    private Material? MaterialOf(Vector2 from, Vector2 to)
    {
        int index = LookIndex(from, to);
        return index < materials.Count ? materials[index] : null;
    }

    private IEnumerator PlayWarningSound() => (_warning ??= new RoutineSteps()
        .Then(() => audioSource?.Play())
        .Wait(() => Rng.Range(WarningMin, WarningMax + 1))
        .Then(() =>
        {
            if (MatchDecided()) StopCoroutine(nameof(PlayWarningSound));
        })
        .Repeat()).Restart();

    private static bool MatchDecided() => GameController.Exists && GameController.I! is { } c && (c.isWin || c.isLose);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
