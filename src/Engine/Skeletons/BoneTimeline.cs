namespace Engine.Skeletons;

/// <summary>Keys a bone's turn, position or scale, relative to its setup pose.</summary>
public sealed class BoneTimeline : Timeline
{
    private readonly float[] _x;
    private readonly float[] _y;

    /// <summary>Makes a timeline of a bone property; <paramref name="y"/> is ignored for turns.</summary>
    public BoneTimeline(int boneIndex, BoneProperty property, float[] times, float[] x, float[] y, CurveType curve) : base(times, curve)
    {
        if (x.Length != times.Length || y.Length != times.Length) throw new ArgumentException("Every key needs a value.");
        BoneIndex = boneIndex;
        Property = property;
        _x = x;
        _y = y;
    }

    /// <summary>The bone keyed.</summary>
    public int BoneIndex { get; }

    /// <summary>The property keyed.</summary>
    public BoneProperty Property { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        int i = KeyAt(time);
        float p = Progress(i, time);
        int j = Math.Min(i + 1, Times.Length - 1);
        float x = _x[i] + (_x[j] - _x[i]) * p;
        float y = _y[i] + (_y[j] - _y[i]) * p;
        var d = bone.Data;
        switch (Property)
        {
            case BoneProperty.Rotate:
                bone.Rotation = d.Rotation + x;
                break;
            case BoneProperty.Translate:
                bone.X = d.X + x;
                bone.Y = d.Y + y;
                break;
            default:
                bone.ScaleX = d.ScaleX * x;
                bone.ScaleY = d.ScaleY * y;
                break;
        }
    }
}
