namespace Engine.Lighting;

/// <summary>What a <see cref="Light2D"/> lights.</summary>
public enum LightType
{
    /// <summary>Everything in the scene, evenly: the ambient light of the night.</summary>
    Global,

    /// <summary>A disc (or a cone) around the light's position, fading from its inner to its outer radius.</summary>
    Point,
}
