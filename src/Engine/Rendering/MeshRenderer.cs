using System.Numerics;

namespace Engine.Rendering;

/// <summary>Fills the triangles of the mesh in the <see cref="MeshFilter"/> of its object with one colour.</summary>
public sealed class MeshRenderer : Renderer, IColorTarget
{
    // The corners of each triangle as last drawn. A frame kept for reading keeps its points, so a
    // triangle's corners are never changed in place: they are made again only when they move.
    [NonSerialized] private Vector2[]?[] _corners = [];

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || Color.A <= 0f) return;
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var m = LocalToWorld;
        if (_corners.Length < tris.Length / 3) Array.Resize(ref _corners, tris.Length / 3);
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)c >= (uint)v.Length) continue;
            Vector2 pa = new(v[a].X, v[a].Y), pb = new(v[b].X, v[b].Y), pc = new(v[c].X, v[c].Y);
            ref var points = ref _corners[i / 3];
            if (points is null || points[0] != pa || points[1] != pb || points[2] != pc) points = [pa, pb, pc];
            Add(pass, DrawCommand.Polygon(m, points, Color));
        }
    }
}
