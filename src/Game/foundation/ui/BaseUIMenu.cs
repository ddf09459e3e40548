using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>
/// Base of every screen and popup: the layer it opens on, the path it was opened with, how long it
/// has been the topmost menu, and the operations the screen stack calls. The stack activates a
/// screen, adds it to its layer, then calls <see cref="Init"/> with the opener's arguments; closing
/// (<see cref="Pop"/>) goes back through the stack, which keeps the screen inactive for reuse.
/// </summary>
public abstract class BaseUIMenu : Component
{
    /// <summary>The layer the screen opens on; part of the screen's template.</summary>
    public eUILayer _UILayer = eUILayer.Menu;

    /// <summary>Whether only one copy is meant to be open; the stack does not consult it.</summary>
    public bool _Unique = true;

    /// <summary>Whether <see cref="CanvasManager.DestroyAllUICanDestroy"/> may destroy a closed copy.</summary>
    public bool _canDestroy;

    /// <summary>The path the screen was opened with; set by the screen stack.</summary>
    public string? UIIdentifier;

    /// <summary>Real seconds the screen has been the topmost menu since it was last opened.</summary>
    public float MenuActiveTime;

    /// <summary>The layer the screen opens on.</summary>
    public eUILayer UILayer => _UILayer;

    /// <summary>Whether only one copy is meant to be open.</summary>
    public bool IsUnique => _Unique;

    /// <summary>Whether a closed copy may be destroyed by <see cref="CanvasManager.DestroyAllUICanDestroy"/>.</summary>
    public bool CanDestroy => _canDestroy;

    /// <summary>Called by the stack after the screen is shown, with the opener's start-up arguments (may be null).</summary>
    public virtual void Init(object[]? initParams) { }

    /// <summary>Closes this screen through the stack, keeping it for reuse.</summary>
    public virtual void Pop() => CanvasManager.PopSelf(this, false);

    /// <summary>The back-key action; nothing by default, so the back key closes nothing.</summary>
    public virtual void HandleSafeChoice() { }

    /// <summary>Adds real seconds to <see cref="MenuActiveTime"/>.</summary>
    public void UpdateActiveTime(float delta) => MenuActiveTime += delta;

    /// <summary>Sets <see cref="MenuActiveTime"/> back to 0.</summary>
    public void ResetActiveTime() => MenuActiveTime = 0f;
}
