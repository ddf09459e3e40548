using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Match.Monsters;

/// <summary>
/// One pooled segment of the orange monster's line: a two-point line from the end of the segment
/// before to this object's place, drawn with the look (material) of its direction. The chevrons
/// over it run along the way the look points (left or up for the first look, right or down for
/// the second), stepped by the look's scrolling offset, so every segment of a look moves in step.
/// </summary>
public sealed class LineOrangeController : Component
{
    /// <summary>Units between two chevrons.</summary>
    public const float ChevronSpacing = 1.25f;

    /// <summary>The glowing line.</summary>
    public LineRenderer? line;

    /// <summary>The bright core drawn over the glow.</summary>
    public LineRenderer? core;

    /// <summary>The chevrons' prototype, copied as a segment needs more of them.</summary>
    public LineRenderer? chevron;

    [NonSerialized] private readonly List<LineRenderer> _chevrons = new();
    [NonSerialized] private Vector2 _from, _to, _run;
    [NonSerialized] private int _shown;
    [NonSerialized] private Material? _material;

    /// <summary>The look in use.</summary>
    public Material? Material => _material;

    /// <summary>The unit direction the chevrons run.</summary>
    public Vector2 ChevronDirection => _run;

    /// <summary>
    /// Sets the segment from (<paramref name="x1"/>, <paramref name="y1"/>) to (<paramref name="x2"/>,
    /// <paramref name="y2"/>) in the world and its look: the line's first position at the start, the
    /// others at the end.
    /// </summary>
    public void SetTargetNew(float x1, float y1, float x2, float y2, Material? material)
    {
        _material = material;
        var at = new Vector2(transform.Position.X, transform.Position.Y);
        _from = new Vector2(x1, y1) - at;
        _to = new Vector2(x2, y2) - at;
        foreach (var drawer in new[] { line, core })
        {
            if (drawer is null) continue;
            drawer.SharedMaterial = material;
            if (drawer.Points.Count < 2) drawer.Points = [Vector2.Zero, Vector2.Zero];
            drawer.Points[0] = _from;
            for (int i = 1; i < drawer.Points.Count; i++) drawer.Points[i] = _to;
        }
        var along = _to - _from;
        float length = along.Length();
        var axis = length > 1e-5f ? along / length : Vector2.UnitX;
        // The first look runs toward the left (or up when the segment is upright); the second the other way.
        var leftOrUp = axis.X < 0f || (axis.X == 0f && axis.Y > 0f) ? axis : -axis;
        _run = LookIndexOf(material) == 1 ? -leftOrUp : leftOrUp;
        _shown = (int)(length / ChevronSpacing);
        ShapeChevrons();
        PlaceChevrons();
    }

    /// <summary>Each frame the chevrons step along with the look's offset.</summary>
    protected override void LateUpdate() => PlaceChevrons();

    private int LookIndexOf(Material? material) =>
        LineOrangeManager.Exists && material is not null ? Math.Max(0, LineOrangeManager.I!.materials.IndexOf(material)) : 0;

    private void ShapeChevrons()
    {
        if (chevron is null) return;
        while (_chevrons.Count < _shown)
        {
            var copy = Instantiate(chevron.gameObject, transform);
            _chevrons.Add(copy.GetComponent<LineRenderer>()!);
        }
        var side = new Vector2(-_run.Y, _run.X) * 0.28f;
        var back = -_run * 0.22f;
        for (int i = 0; i < _chevrons.Count; i++)
        {
            var c = _chevrons[i];
            c.gameObject.SetActive(i < _shown);
            if (i >= _shown) continue;
            if (c.Points.Count < 3) c.Points = [Vector2.Zero, Vector2.Zero, Vector2.Zero];
            c.Points[0] = back + side;
            c.Points[1] = _run * 0.14f;
            c.Points[2] = back - side;
        }
    }

    private void PlaceChevrons()
    {
        if (_shown == 0) return;
        float phase = _material?.MainTextureOffset.X ?? 0f;
        var along = _to - _from;
        float length = along.Length();
        // The chevrons enter at the segment's upstream end and leave at its downstream end.
        var start = Vector2.Dot(along, _run) >= 0f ? _from : _to;
        for (int i = 0; i < _shown; i++)
        {
            float d = (i + phase) * ChevronSpacing;
            if (d > length) d -= _shown * ChevronSpacing;
            if (d < 0f) d += _shown * ChevronSpacing;
            _chevrons[i].transform.LocalPosition = new Vector3(start + _run * d, 0f);
        }
    }
}
