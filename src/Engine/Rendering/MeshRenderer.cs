using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fills the triangles of the mesh in the <see cref="MeshFilter"/> of its object with one colour.
/// The corners it hands the draw list are kept in two sets of buffers used in turn, one set per
/// frame: the frame before stays readable while the next is built (as the frame's own lists do),
/// and a mesh that changes every frame (a sight cone on a moving eye) allocates nothing.
/// </summary>
public sealed class MeshRenderer : Renderer, IColorTarget
{
    // The corners of each triangle, in two sets: the set drawn last is left alone while the other
    // is written. A draw list lives two collections, and each submit goes into the newest one, so
    // the set written two submits ago is no longer read by any list.
    [NonSerialized] private readonly Vector2[][][] _sets = [[], []];
    [NonSerialized] private int _set;

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || Color.A <= 0f) return;
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var m = LocalToWorld;
        _set ^= 1;
        ref var corners = ref _sets[_set];
        int count = tris.Length / 3;
        if (corners.Length < count)
        {
            int old = corners.Length;
            Array.Resize(ref corners, count);
            for (int i = old; i < count; i++) corners[i] = new Vector2[3];
        }
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)c >= (uint)v.Length) continue;
            var points = corners[i / 3];
            points[0] = new Vector2(v[a].X, v[a].Y);
            points[1] = new Vector2(v[b].X, v[b].Y);
            points[2] = new Vector2(v[c].X, v[c].Y);
            Add(pass, DrawCommand.Polygon(m, points, Color));
        }
    }
}
