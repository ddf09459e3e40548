using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// What a pointer event handler is told: where the pointer is (window pixels, origin top left)
/// and where that is in the world (through the main camera, or the same pixels without one),
/// where it went down, and which objects took the press and the drag.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer position in world space, through the main camera (equal to <see cref="Position"/> without a camera).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>Where the pointer went down, in world space.</summary>
    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>Scroll wheel movement of this frame.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost element under the pointer when it went down.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object that took the press (its down and up handler), or null once a drag took it over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost element under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether lifting the pointer now would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Whether a handler marked the event as dealt with.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as dealt with.</summary>
    public void Use() => Used = true;
}
