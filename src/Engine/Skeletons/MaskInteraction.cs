namespace Engine.Skeletons;

/// <summary>How a world skeleton's drawing interacts with masks.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
