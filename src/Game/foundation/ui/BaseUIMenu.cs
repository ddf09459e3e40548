using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>
/// Base of every screen and popup: the layer it opens on, the path it was opened with, and the
/// operations the screen stack calls (start-up arguments, close, back key). The stack itself
/// drives these; until it exists, closing a screen only turns its object off.
/// </summary>
public abstract class BaseUIMenu : Component
{
    /// <summary>The layer the screen opens on; part of the screen's template.</summary>
    public eUILayer _UILayer = eUILayer.Menu;

    /// <summary>The path the screen was opened with; set by the screen stack.</summary>
    public string? UIIdentifier;

    /// <summary>The layer the screen opens on.</summary>
    public eUILayer UILayer => _UILayer;

    /// <summary>Called after the screen is shown, with the opener's start-up arguments (may be null).</summary>
    public virtual void Init(object[]? initParams) { }

    /// <summary>Closes this screen.</summary>
    public virtual void Pop() => gameObject.SetActive(false);

    /// <summary>The back-key action; nothing by default, so the back key closes nothing.</summary>
    public virtual void HandleSafeChoice() { }
}
