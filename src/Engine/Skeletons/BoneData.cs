namespace Engine.Skeletons;

/// <summary>The setup pose of one bone of a rig: its parent and its place, turn and scale in the parent's space.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in the rig's bone list; parents always come before their children.</summary>
    public int Index { get; }

    /// <summary>The bone's name, unique in its rig.</summary>
    public string Name { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup x in the parent's space.</summary>
    public float X { get; set; }

    /// <summary>Setup y in the parent's space (y points up).</summary>
    public float Y { get; set; }

    /// <summary>Setup turn in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Setup horizontal scale.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Setup vertical scale.</summary>
    public float ScaleY { get; set; } = 1f;
}
