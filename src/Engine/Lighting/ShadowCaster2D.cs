using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Lighting;

/// <summary>
/// Makes its object stop point lights. The outline is the collider on the same object (a box, a
/// circle or a capsule, where it stands now), or <see cref="Shape"/> when set. Switching the
/// component off lets the light through (an opening door).
/// </summary>
public sealed class ShadowCaster2D : Component
{
    private const int RoundSegments = 12;

    /// <summary>Corners of the outline in the object's local space, in order; empty to use the collider.</summary>
    public List<Vector2> Shape { get; set; } = new();

    /// <summary>Adds the world outline (closed, in order) to a list; answers whether there is one.</summary>
    public bool GetOutline(List<Vector2> into)
    {
        if (Shape.Count >= 2)
        {
            var m = transform.WorldMatrix;
            foreach (var p in Shape)
            {
                var w = Vector3.Transform(new Vector3(p, 0f), m);
                into.Add(new Vector2(w.X, w.Y));
            }
            return true;
        }
        var collider = GetComponent<Collider2D>();
        if (collider is null || collider.IsDestroyed) return false;
        var s = collider.WorldShape(transform.WorldMatrix);
        if (s.IsPolygon)
        {
            for (int i = 0; i < 4; i++) into.Add(s.V[i]);
            return true;
        }
        // A capsule (or a circle when its ends meet): a half circle round each end.
        var axis = s.B - s.A;
        float start = axis.LengthSquared() > 1e-10f ? MathF.Atan2(axis.Y, axis.X) - MathF.PI / 2f : 0f;
        for (int end = 0; end < 2; end++)
        {
            var centre = end == 0 ? s.B : s.A;
            for (int i = 0; i <= RoundSegments / 2; i++)
            {
                float a = start + end * MathF.PI + i * MathF.PI / (RoundSegments / 2);
                into.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s.Radius);
            }
        }
        return true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => LightingSystem.Of(gameObject.World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => LightingSystem.Of(gameObject.World).Remove(this);
}
