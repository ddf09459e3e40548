using Engine.Objects;

namespace Platform.AudioAds;

/// <summary>Marks a rectangle of a screen where a linked audio icon lies: the icon covers the anchor's rectangle.</summary>
public sealed class AudioAdIconAnchor : Component
{
}
