using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Base of every component that draws in the world. Each frame, after the late updates, every
/// renderer that is enabled on an object active in the hierarchy adds its commands to the world
/// pass, in scene and hierarchy order; the pass then sorts them by sorting layer, then
/// <see cref="SortingOrder"/>, then that submission order.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The sorting layer drawn in ("Default" unless set; see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher orders are drawn in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material shared with every renderer that points to it, or null for the plain look.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>The object's transform as a 2D matrix from local to world space.</summary>
    protected Matrix3x2 LocalToWorld => ToMatrix3x2(transform.WorldMatrix);

    /// <summary>Adds this frame's commands to the world pass; called once a frame while active and enabled.</summary>
    protected abstract void Submit(DrawPass pass);

    internal void RunSubmit(DrawPass pass) => Submit(pass);

    /// <summary>Adds one command with this renderer's sorting layer and order.</summary>
    protected void Add(DrawPass pass, DrawCommand command) => pass.Add(command, SortingLayerName, SortingOrder, this);

    /// <summary>The 2D part (x and y, rotation about z, translation) of a 3D transform matrix.</summary>
    public static Matrix3x2 ToMatrix3x2(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
