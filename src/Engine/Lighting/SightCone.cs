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
/// closed by a last triangle from the last ray back to the first.
///
/// Origin, angles and distance are in the mesh's space (the object's local space): the rays are
/// cast in the world from the object's transform applied to them, and the points they reach are
/// brought back into the mesh's space, so a cone on a moving, turning object goes with it. On an
/// object at the world origin, unrotated and unscaled, both spaces are the same.
/// </summary>
public sealed class SightCone : Component
{
    /// <summary>Width of the cone in degrees.</summary>
    public float FieldOfView { get; set; } = 360f;

    /// <summary>Number of rays.</summary>
    public int RayCount { get; set; } = 360;

    /// <summary>Direction of the first ray, in degrees counter-clockwise from the mesh's +x.</summary>
    public float StartAngle { get; set; }

    /// <summary>Length of a ray that hits nothing, in the mesh's units.</summary>
    public float ViewDistance { get; set; } = 8f;

    /// <summary>The layers that stop a ray.</summary>
    public LayerMask LayerMask { get; set; } = new(Physics2D.DefaultRaycastLayers);

    /// <summary>Whether trigger colliders stop a ray as solid ones do (as the world's queries do by default).</summary>
    public bool HitTriggers { get; set; } = true;

    /// <summary>Whether the cone rebuilds itself once a frame; a component that owns it switches this off and calls <see cref="UpdateMesh"/> itself.</summary>
    public bool UpdateEachFrame { get; set; } = true;

    /// <summary>The apex of the cone in the mesh's space.</summary>
    public Vector3 Origin { get; set; }

    // Where each ray would end in the world, and where it ends after meeting what stops it.
    [NonSerialized] private Vector2[] _far = [];
    [NonSerialized] private Vector2[] _ends = [];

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
        if (_ends.Length != n)
        {
            _ends = new Vector2[n];
            _far = new Vector2[n];
        }
        var toWorld = transform.WorldMatrix;
        bool back = Matrix4x4.Invert(toWorld, out var toMesh);
        var apex = Flat(Vector3.Transform(Origin, toWorld));
        vertices[0] = Origin;
        float angle = StartAngle, step = FieldOfView / n;
        for (int i = 0; i < n; i++)
        {
            var far = Origin + GetVectorFromAngle(angle) * ViewDistance;
            vertices[i + 1] = far;
            _far[i] = _ends[i] = Flat(Vector3.Transform(far, toWorld));
            angle -= step;
        }
        if (back) CastRays(apex);
        for (int i = 0; i < n; i++)
            if (_ends[i] != _far[i]) vertices[i + 1] = Vector3.Transform(new Vector3(_ends[i], 0f), toMesh) with { Z = 0f };
        int t = 0;
        for (int i = 1; i < n; i++)
        {
            triangles[t++] = 0;
            triangles[t++] = i;
            triangles[t++] = i + 1;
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
    protected override void LateUpdate()
    {
        if (UpdateEachFrame) UpdateMesh();
    }

    // Each ray's end becomes the point where it first meets a collider of the mask.
    private void CastRays(Vector2 apex)
    {
        var physics = PhysicsWorld2D.For(gameObject.World);
        bool hitTriggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = HitTriggers;
        try
        {
            physics.LinecastFan(apex, _ends, LayerMask);
        }
        finally
        {
            physics.QueriesHitTriggers = hitTriggers;
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
