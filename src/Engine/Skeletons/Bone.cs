using System.Numerics;

namespace Engine.Skeletons;

/// <summary>The live pose of one bone of a skeleton and its placement in the skeleton's space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The rig's bone.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public Bone? Parent { get; }

    /// <summary>Local x.</summary>
    public float X { get; set; }

    /// <summary>Local y.</summary>
    public float Y { get; set; }

    /// <summary>Local turn in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Local horizontal scale.</summary>
    public float ScaleX { get; set; }

    /// <summary>Local vertical scale.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last world update.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Puts the bone back to its setup pose.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld(in Matrix3x2 parent)
    {
        World = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y) * parent;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
