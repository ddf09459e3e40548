namespace Engine.UI;

/// <summary>What a track of a UI animation clip drives on its object.</summary>
public enum UIAnimatedProperty
{
    /// <summary>Local scale on x and y together (z stays).</summary>
    Scale,
    /// <summary>Local scale on x.</summary>
    ScaleX,
    /// <summary>Local scale on y.</summary>
    ScaleY,
    /// <summary>Anchored position x (local x for a plain transform).</summary>
    PositionX,
    /// <summary>Anchored position y (local y for a plain transform).</summary>
    PositionY,
    /// <summary>Local rotation about z in degrees.</summary>
    RotationZ,
    /// <summary>The alpha of the object's canvas group, else of its graphic's colour.</summary>
    Alpha,
    /// <summary>The fill amount of the object's image.</summary>
    FillAmount,
    /// <summary>Width of the rectangle.</summary>
    Width,
    /// <summary>Height of the rectangle.</summary>
    Height,
    /// <summary>Whether the object is active (values above 0.5 are on; no blending).</summary>
    Active,
}
