using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A set of the 32 object layers as bits (bit n is layer n), with the table of layer names the game
/// fills at start. Converts to and from an int, so masks read as plain numbers.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        ResetNames();
        EngineStatics.RegisterReset(ResetNames);
    }

    /// <summary>Makes a mask from its bits.</summary>
    public LayerMask(int value) => Value = value;

    /// <summary>The bits of the mask.</summary>
    public int Value { get; set; }

    /// <summary>The mask as an int.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>An int as a mask.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Whether a layer is in the mask.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>Names a layer (0 to 31); an empty name frees it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} does not exist: layers run from 0 to 31.");
        Names[layer] = name ?? "";
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < 32; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer ("" when it has none).</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <inheritdoc />
    public readonly bool Equals(LayerMask other) => Value == other.Value;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    /// <inheritdoc />
    public override readonly int GetHashCode() => Value;

    /// <summary>Whether two masks hold the same layers.</summary>
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    /// <summary>Whether two masks differ.</summary>
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
}
