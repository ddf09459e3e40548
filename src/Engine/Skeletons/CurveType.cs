namespace Engine.Skeletons;

/// <summary>How a timeline moves between two keys.</summary>
public enum CurveType
{
    /// <summary>At a constant rate.</summary>
    Linear,

    /// <summary>Slow out of one key and into the next (a smooth step).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Stepped,
}
