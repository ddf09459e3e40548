namespace Engine.Skeletons;

/// <summary>The bone property that a bone timeline keys.</summary>
public enum BoneProperty
{
    /// <summary>Degrees added to the setup turn.</summary>
    Rotate,

    /// <summary>Offset added to the setup position.</summary>
    Translate,

    /// <summary>Factors multiplied into the setup scale.</summary>
    Scale,
}
