namespace Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> of the same object draws.</summary>
public sealed class MeshFilter : Objects.Component
{
    /// <summary>The mesh, or null for nothing.</summary>
    public Mesh? Mesh { get; set; }
}
