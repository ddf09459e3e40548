using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An on-screen stick. A press on its <see cref="Background"/> and the drag that follows set the
/// input: the pointer's offset from the background's centre over the background's radius, no longer
/// than 1, and zero inside <see cref="DeadZone"/>; letting go puts it back to zero. While nobody holds
/// the stick, the keyboard axes "Horizontal" and "Vertical" stand in for it (unless
/// <see cref="KeyboardFallback"/> is off), so the game can be played on a desktop. The
/// <see cref="Handle"/> shows the input after the updates. Derived sticks (action buttons) may
/// override the three pointer steps.
/// </summary>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The tag the game looks the stick up by.</summary>
    public const string JoystickTag = "Joystick";

    [NonSerialized] private Vector2 _input;
    [NonSerialized] private bool _held;

    /// <summary>The area that takes the press and whose radius is full deflection (the stick's own rectangle when null).</summary>
    public RectTransform? Background { get; set; }

    /// <summary>The knob that shows the input, or null for none.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the knob travels at full deflection, in background radii.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Deflection below which the input is zero (0 to 1).</summary>
    public float DeadZone { get; set; }

    /// <summary>Whether the keyboard axes stand in while the stick is not held.</summary>
    public bool KeyboardFallback { get; set; } = true;

    /// <summary>Whether a pointer holds the stick.</summary>
    public bool IsHeld => _held;

    /// <summary>The input: the stick's deflection while held (or left by a derived stick), else the keyboard axes; at most length 1.</summary>
    public Vector2 Direction
    {
        get
        {
            if (_held || _input != Vector2.Zero || !KeyboardFallback || !Core.World.HasCurrent) return _input;
            var keys = new Vector2(Inputs.GetAxisRaw("Horizontal"), Inputs.GetAxisRaw("Vertical"));
            return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
        }
    }

    /// <summary>The horizontal input, −1 to 1.</summary>
    public float Horizontal => Direction.X;

    /// <summary>The vertical input, −1 to 1.</summary>
    public float Vertical => Direction.Y;

    /// <summary>Takes the press and sets the input from where it landed.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        _input = InputAt(eventData.Position);
    }

    /// <summary>Follows the dragging pointer.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_held) _input = InputAt(eventData.Position);
    }

    /// <summary>Lets go: the input goes back to zero.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _held = false;
        _input = Vector2.Zero;
    }

    /// <summary>The input a pointer at a window pixel gives.</summary>
    public Vector2 InputAt(Vector2 screen)
    {
        var area = Background ?? transform as RectTransform;
        if (area is null) return Vector2.Zero;
        var rect = area.Rect;
        var radius = rect.Size / 2f;
        if (radius.X <= 0f || radius.Y <= 0f) return Vector2.Zero;
        var v = (area.ScreenToLocal(screen) - rect.Center) / radius;
        float length = v.Length();
        if (length <= Math.Clamp(DeadZone, 0f, 1f) || length < 1e-6f) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }

    /// <summary>
    /// Builds a stick under a parent: a round background of a diameter that takes the pointer and a
    /// knob half its size, tagged "Joystick". Answers the stick.
    /// </summary>
    public static Joystick Create(Transform parent, string name = "Joystick", float diameter = 320f)
    {
        var ring = UiBuilder.Panel(parent, name, new Color(1f, 1f, 1f, 0.18f), new Vector2(diameter), diameter / 2f);
        ring.OutlineWidth = diameter * 0.025f;
        ring.OutlineColor = new Color(1f, 1f, 1f, 0.5f);
        ring.gameObject.Tag = JoystickTag;
        var knob = UiBuilder.Panel(ring.transform, "Handle", new Color(1f, 1f, 1f, 0.85f), new Vector2(diameter / 2f), diameter / 4f);
        knob.RaycastTarget = false;
        var stick = ring.gameObject.AddComponent<Joystick>();
        stick.Background = ring.RectTransform;
        stick.Handle = knob.RectTransform;
        return stick;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Handle is null) return;
        var area = Background ?? transform as RectTransform;
        var radius = area is null ? Vector2.Zero : area.Rect.Size / 2f;
        Handle.AnchoredPosition = Direction * radius * HandleRange;
    }
}
