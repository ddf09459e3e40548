using System.Numerics;

namespace Engine.Rendering;

/// <summary>A shape made of triangles: points in its object's local space and three point indices per triangle.</summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();

    /// <summary>A name for debugging.</summary>
    public string Name { get; set; } = "";

    /// <summary>The points; setting them keeps the triangles, so set the points first when both change.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set => _vertices = value ?? Array.Empty<Vector3>();
    }

    /// <summary>Three point indices per triangle; indices outside the points make the triangle be skipped.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set => _triangles = value ?? Array.Empty<int>();
    }

    /// <summary>Removes every point and triangle.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _triangles = Array.Empty<int>();
    }
}
