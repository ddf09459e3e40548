using System.Numerics;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of every visible screen element (images, texts). A graphic draws inside its object's
/// rectangle and, when <see cref="RaycastTarget"/> is set, catches the pointer there even when
/// fully transparent, which is how full-screen click blockers work.
/// </summary>
public abstract class Graphic : Objects.Component, IColorTarget
{
    [NonSerialized] private bool _warned;

    /// <summary>The colour (the tint of a sprite).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour the object's button or toggle multiplies in for its press feedback.</summary>
    public Color TintMultiplier { get; internal set; } = Color.White;

    /// <summary>The object's rectangle, or null when the object was made with a plain transform.</summary>
    public RectTransform? RectTransform => transform as RectTransform;

    /// <summary>The nearest canvas above (or on) the object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour drawn: <see cref="Color"/> times the press tint.</summary>
    protected Color DrawColor => Color * TintMultiplier;

    /// <summary>Whether a point in window pixels hits the graphic (inside its rectangle).</summary>
    public virtual bool Raycast(Vector2 screen) => RectTransform?.ContainsScreenPoint(screen) ?? false;

    /// <summary>Adds the graphic's shapes for this frame.</summary>
    protected abstract void Populate(UiDrawer drawer);

    internal void RunPopulate(UiDrawer drawer)
    {
        if (RectTransform is null)
        {
            if (!_warned) Log.Error($"{GetType().Name} on '{Name}' needs a RectTransform; it is not drawn.");
            _warned = true;
            return;
        }
        if (GetComponent<Mask>() is { Enabled: true, ShowMaskGraphic: false }) return;
        Populate(drawer);
    }
}
