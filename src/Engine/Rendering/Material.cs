using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a renderer draws its picture, shared by every renderer that points to it (copies of a
/// template share their template's material): for now the offsets of its named textures, by
/// which an image sprite is drawn shifted and wrapped round (a scrolling texture).
/// </summary>
public sealed class Material
{
    /// <summary>The name of the picture every renderer draws.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Vector2> _offsets = new(StringComparer.Ordinal);

    /// <summary>Makes a material of a name.</summary>
    public Material(string name) => Name = name;

    /// <summary>The material's name.</summary>
    public string Name { get; }

    /// <summary>The offset of a named texture in texture units (0 when never set).</summary>
    public Vector2 GetTextureOffset(string name) => _offsets.TryGetValue(name, out var v) ? v : Vector2.Zero;

    /// <summary>Sets the offset of a named texture in texture units; 1 is a whole picture.</summary>
    public void SetTextureOffset(string name, Vector2 offset) => _offsets[name] = offset;

    /// <summary>The offset of the main texture.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexture);
        set => SetTextureOffset(MainTexture, value);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
