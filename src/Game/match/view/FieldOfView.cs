using System.Numerics;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Match.View;

/// <summary>
/// A sight cone over the engine's <see cref="SightCone"/>: a fan of <see cref="numAristas"/> rays
/// from <see cref="origen"/> (in the mesh's space), starting at <see cref="anguloInicial"/> and turning
/// clockwise over <see cref="fov"/> degrees, each cut at the first collider of <see cref="layerMask"/>
/// or after <see cref="distanciaVision"/>. When created it gives its object's mesh filter a new mesh;
/// once a frame after the updates it hands its fields to the cone and rebuilds the mesh. The rays
/// start from the object where it stands, so a cone on a moving crewmate goes with it.
/// </summary>
public sealed class FieldOfView : Component
{
    /// <summary>Width of the cone in degrees.</summary>
    public float fov = 360f;

    /// <summary>Number of rays.</summary>
    public int numAristas = 360;

    /// <summary>Direction of the first ray in degrees.</summary>
    public float anguloInicial;

    /// <summary>Length of a ray that meets nothing.</summary>
    public float distanciaVision = 8f;

    /// <summary>The layers that stop a ray.</summary>
    public LayerMask layerMask = new(Physics2D.DefaultRaycastLayers);

    /// <summary>The generated mesh.</summary>
    [NonSerialized] public Mesh? mesh;

    /// <summary>The cone's apex in the mesh's space.</summary>
    public Vector3 origen;

    [NonSerialized] private SightCone? _cone;

    /// <summary>Moves the apex.</summary>
    public void SetOrigin(Vector3 point) => origen = point;

    /// <summary>The direction of an angle in degrees: (cos, sin, 0).</summary>
    public static Vector3 GetVectorFromAngle(float angle) => SightCone.GetVectorFromAngle(angle);

    /// <summary>Replaces the mesh with a single test triangle: (0, 0, 0), (1, 0, 0), (0, −1, 0).</summary>
    public void GenerarMesh()
    {
        if (mesh is null) return;
        mesh.Vertices = [Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, -1f, 0f)];
        mesh.Triangles = [0, 1, 2];
    }

    /// <summary>Rebuilds the mesh now from the fields and the colliders where they stand.</summary>
    public void UpdateMesh()
    {
        if (_cone is null || _cone.IsDestroyed) return;
        _cone.FieldOfView = fov;
        _cone.RayCount = numAristas;
        _cone.StartAngle = anguloInicial;
        _cone.ViewDistance = distanciaVision;
        _cone.LayerMask = layerMask;
        _cone.Origin = origen;
        _cone.UpdateMesh();
    }

    /// <summary>Creation: the cone on the object (made when missing) and a new mesh for the mesh filter; the apex at the origin.</summary>
    protected override void Awake()
    {
        _cone = GetComponent<SightCone>() ?? gameObject.AddComponent<SightCone>();
        _cone.UpdateEachFrame = false;
        _cone.HitTriggers = false;
        origen = Vector3.Zero;
        mesh = _cone.Mesh;
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => UpdateMesh();
}
