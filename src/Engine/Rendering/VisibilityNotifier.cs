using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Tells its object when it comes into and goes out of the main camera's view: every component of
/// the object that is an <see cref="IVisibilityHandler"/> is called, and <see cref="BecameVisible"/> or
/// <see cref="BecameInvisible"/> fires. The object's box is <see cref="Size"/> (or the size of its shape
/// or sprite renderer, else one unit) around its position, scaled with it. The check runs at the start
/// of each frame, before any update, against the view as the last frame showed it; an object starts
/// out unseen, so one that never comes into view hears nothing. Switching the notifier off forgets
/// what was seen.
/// </summary>
public sealed class VisibilityNotifier : Objects.Component
{
    [NonSerialized] private bool _visible;

    /// <summary>Width and height of the box in the object's local units, or null to take them from its renderer.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Shift of the box's centre from the object's position, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the object was in view at the last check.</summary>
    public bool IsVisible => _visible;

    /// <summary>Fires when the object comes into view.</summary>
    public event Action? BecameVisible;

    /// <summary>Fires when the object goes out of view.</summary>
    public event Action? BecameInvisible;

    /// <summary>Whether the object's box overlaps a world rectangle (left, bottom, width, height).</summary>
    public bool Overlaps(ViewRect world)
    {
        var size = Size ?? GetComponent<ShapeRenderer>()?.Size ?? GetComponent<SpriteRenderer>() switch
        {
            { Size: { } s } => s,
            { Sprite: { } sprite } => sprite.Size,
            _ => Vector2.One,
        };
        var m = transform.WorldMatrix;
        var centre = Vector3.Transform(new Vector3(Offset, 0f), m);
        var ax = new Vector2(m.M11, m.M12) * (size.X / 2f);
        var ay = new Vector2(m.M21, m.M22) * (size.Y / 2f);
        float ex = MathF.Abs(ax.X) + MathF.Abs(ay.X), ey = MathF.Abs(ax.Y) + MathF.Abs(ay.Y);
        return centre.X + ex >= world.X && centre.X - ex <= world.X + world.Width
            && centre.Y + ey >= world.Y && centre.Y - ey <= world.Y + world.Height;
    }

    internal void Check(ViewRect? view)
    {
        bool now = view is { } v && Overlaps(v);
        if (now == _visible) return;
        _visible = now;
        // Walked in place (no list made): walls come into and go out of view all the time as the camera moves.
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IVisibilityHandler handler || components[i].IsDestroyed || !components[i].Enabled) continue;
            try
            {
                if (now) handler.OnBecameVisible();
                else handler.OnBecameInvisible();
            }
            catch (Exception e)
            {
                Logging.Log.Error($"{handler} failed to hear a visibility change: {e}");
            }
        }
        if (now) BecameVisible?.Invoke();
        else BecameInvisible?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnEnable() => VisibilitySystem.Of(gameObject.World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        VisibilitySystem.Of(gameObject.World).Remove(this);
        _visible = false;
    }
}
