using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;

namespace Game.Match.Controls;

/// <summary>
/// The floating stick: a press inside the touch zone brings the stick under the thumb, and letting
/// go sends it back to where it stood. The zone's pointer events call these (set in the display).
/// The stick's pivot is its lower-right corner and its anchors the zone's pivot, so half its size
/// across and down from the touch puts its centre on the touch.
/// </summary>
public sealed class JoystickController : Component
{
    /// <summary>The touch zone.</summary>
    public RectTransform? zoneRect;

    /// <summary>The stick.</summary>
    public RectTransform? joystickRect;

    /// <summary>The stick's anchored position at start.</summary>
    public Vector3 joystickStartPos;

    /// <summary>Keeps the stick's starting place.</summary>
    protected override void Start()
    {
        if (joystickRect is not null) joystickStartPos = new Vector3(joystickRect.AnchoredPosition, 0f);
    }

    /// <summary>Brings the stick under the pointer when the pointer lies in the zone.</summary>
    public void MoveJoystick() => MoveJoystickTo(World.Current.Input.PointerPosition);

    /// <summary>Brings the stick under a point in window pixels when it lies in the zone (left and bottom edges in, right and top out).</summary>
    public void MoveJoystickTo(Vector2 screen)
    {
        if (zoneRect is null || joystickRect is null) return;
        var p = zoneRect.ScreenToLocal(screen);
        if (!InZone(p)) return;
        var size = joystickRect.Size;
        joystickRect.AnchoredPosition = new Vector2(p.X + size.X / 2f, p.Y - size.Y / 2f);
    }

    /// <summary>Whether a point in the zone's own space lies in it: left and bottom edges in, right and top out.</summary>
    public bool InZone(Vector2 local)
    {
        if (zoneRect is null) return false;
        var r = zoneRect.Rect;
        return local.X >= r.XMin && local.X < r.XMax && local.Y >= r.YMin && local.Y < r.YMax;
    }

    /// <summary>Sends the stick back to its starting place.</summary>
    public void ResetJoystick()
    {
        if (joystickRect is not null) joystickRect.AnchoredPosition = new Vector2(joystickStartPos.X, joystickStartPos.Y);
    }
}
