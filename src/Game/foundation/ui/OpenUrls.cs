using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>A link-opener marker with no behaviour.</summary>
public sealed class OpenUrls : Component { }
