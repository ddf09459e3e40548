using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Lighting;

/// <summary>
/// Builds a sight cone into the mesh of its object's <see cref="MeshFilter"/> once a frame after
/// the updates: <see cref="RayCount"/> rays fan out from <see cref="Origin"/>, starting at
/// <see cref="StartAngle"/> and turning clockwise over <see cref="FieldOfView"/> degrees; each stops
/// at the first collider of <see cref="LayerMask"/> or after <see cref="ViewDistance"/>. Vertex 0
/// is the origin, vertex i + 1 the end of ray i; triangles join consecutive rays, and the fan is
/// closed by a last triangle from the last ray back to the first. Rays are cast in world space
/// from the origin and the points are kept in world space, so the object is best left at the world
/// origin, unrotated, with the origin moved to the eye.
/// </summary>
public sealed class SightCone : Component
{
    /// <summary>Width of the cone in degrees.</summary>
    public float FieldOfView { get; set; } = 360f;

    /// <summary>Number of rays.</summary>
    public int RayCount { get; set; } = 360;

    /// <summary>Direction of the first ray, in degrees counter-clockwise from +x.</summary>
    public float StartAngle { get; set; }

    /// <summary>Length of a ray that hits nothing.</summary>
    public float ViewDistance { get; set; } = 8f;

    /// <summary>The layers that stop a ray.</summary>
    public LayerMask LayerMask { get; set; } = new(Physics2D.DefaultRaycastLayers);

    /// <summary>The apex of the cone in the mesh's space.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>The mesh being built (made when the component wakes).</summary>
    public Mesh Mesh { get; private set; } = new() { Name = "Sight cone" };

    /// <summary>The direction of an angle in degrees: (cos, sin, 0).</summary>
    public static Vector3 GetVectorFromAngle(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }

    /// <summary>Rebuilds the mesh now from the colliders where they stand.</summary>
    public void UpdateMesh()
    {
        int n = Math.Max(RayCount, 1);
        var vertices = Mesh.Vertices.Length == n + 1 ? Mesh.Vertices : new Vector3[n + 1];
        var triangles = Mesh.Triangles.Length == 3 * n ? Mesh.Triangles : new int[3 * n];
        vertices[0] = Origin;
        var from = new Vector2(Origin.X, Origin.Y);
        float angle = StartAngle, step = FieldOfView / n;
        int t = 0;
        for (int i = 0; i < n; i++)
        {
            var dir3 = GetVectorFromAngle(angle);
            var dir = new Vector2(dir3.X, dir3.Y);
            var hit = Physics2D.Raycast(from, dir, ViewDistance, LayerMask);
            var end = hit ? hit.Point : from + dir * ViewDistance;
            vertices[i + 1] = new Vector3(end, 0f);
            if (i >= 1)
            {
                triangles[t++] = 0;
                triangles[t++] = i;
                triangles[t++] = i + 1;
            }
            angle -= step;
        }
        triangles[t++] = 0;
        triangles[t++] = n;
        triangles[t] = 1;
        Mesh.Vertices = vertices;
        Mesh.Triangles = triangles;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Mesh = new Mesh { Name = "Sight cone" };
        if (GetComponent<MeshFilter>() is { } filter) filter.Mesh = Mesh;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => UpdateMesh();
}
