using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>A panel marker with empty steps; kept so that screens built with it stay valid.</summary>
public sealed class HidePanel : Component { }
