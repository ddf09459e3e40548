using System.Numerics;

namespace Engine.Rendering;

/// <summary>Fills the triangles of the mesh in the <see cref="MeshFilter"/> of its object with one colour.</summary>
public sealed class MeshRenderer : Renderer, IColorTarget
{
    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || Color.A <= 0f) return;
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var m = LocalToWorld;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)c >= (uint)v.Length) continue;
            var points = new[] { new Vector2(v[a].X, v[a].Y), new Vector2(v[b].X, v[b].Y), new Vector2(v[c].X, v[c].Y) };
            Add(pass, DrawCommand.Polygon(m, points, Color));
        }
    }
}
