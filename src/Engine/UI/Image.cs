using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A coloured panel or a sprite over the object's rectangle: square or rounded corners, an
/// optional outline, and the fill kinds that bars and cooldown rings use (a horizontal or vertical
/// band, or a radial slice: a pie for a round panel, a cut square otherwise; a partly filled sprite
/// is cut with a clip area for the bands and shown as its colour for a radial slice).
/// </summary>
public class Image : Graphic, Tweens.IFillTarget
{
    private float _fillAmount = 1f;
    // The radial fill's triangles in two sets: the set the newest frame list draws is left alone
    // while the other is written, as the frame renderer fills two lists in turn.
    [NonSerialized] private readonly FillPieces[] _radial = [new(), new()];
    [NonSerialized] private int _radialSet = -1;
    [NonSerialized] private (UiRect Rect, float Amount, int Origin, bool Clockwise, bool Round) _radialKey;

    /// <summary>The sprite drawn over the rectangle, or null for a plain coloured panel.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whole rectangle or filled part.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Which part shows when filled.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for each method's origins).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Corner radius of a plain panel in reference units (0 for square corners).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Width of the outline in reference units (0 for none).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether a sprite keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Gives the image the size of its sprite (in reference units, one per pixel of an image file).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is null) return;
        var size = Sprite.PixelSize != Vector2.Zero ? Sprite.PixelSize : Sprite.Size * 100f;
        RectTransform.SetSizeWithCurrentAnchors(0, size.X);
        RectTransform.SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <inheritdoc />
    protected override void Populate(UiDrawer drawer)
    {
        var rect = RectTransform!.Rect;
        var color = DrawColor;
        bool filled = Type == ImageType.Filled && FillAmount < 1f;
        if (filled && FillAmount <= 0f) return;
        if (filled && FillMethod == FillMethod.Radial360)
        {
            bool round = Sprite is null && CornerRadius >= MathF.Min(rect.Width, rect.Height) / 2f - 0.01f;
            var key = (rect, FillAmount, FillOrigin, FillClockwise, round);
            // Kept while the fill stays as it is; when it changes the other set is written, so the
            // last frame's list keeps the pieces it was given.
            if (_radialSet < 0 || _radialKey != key)
            {
                _radialSet = _radialSet < 0 ? 0 : _radialSet ^ 1;
                FillGeometry.Radial(_radial[_radialSet], rect, FillAmount, FillOrigin, FillClockwise, round);
                _radialKey = key;
            }
            var pieces = _radial[_radialSet];
            for (int i = 0; i < pieces.Count; i++) drawer.Polygon(pieces[i], color);
            return;
        }
        ViewRect? clip = filled ? ScreenBox(drawer, FillGeometry.Band(rect, FillAmount, FillMethod == FillMethod.Vertical, FillOrigin == 1)) : null;
        var box = Sprite is not null && PreserveAspect ? FitAspect(rect, Sprite) : rect;
        if (Sprite is not null) drawer.Sprite(Sprite, box, color, clip);
        else drawer.Rect(rect, color, CornerRadius, true, 0f, clip);
        if (OutlineWidth > 0f) drawer.Rect(rect, OutlineColor * new Color(1, 1, 1, color.A), CornerRadius, false, OutlineWidth, clip);
    }

    private static ViewRect ScreenBox(UiDrawer drawer, UiRect r)
    {
        var a = Vector2.Transform(r.Min, drawer.ToScreen);
        var b = Vector2.Transform(r.Max, drawer.ToScreen);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new ViewRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static UiRect FitAspect(UiRect rect, Sprite sprite)
    {
        var natural = sprite.PixelSize != Vector2.Zero ? sprite.PixelSize : sprite.Size;
        if (natural.X <= 0 || natural.Y <= 0) return rect;
        float scale = MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
        var size = natural * scale;
        var c = rect.Center;
        return new UiRect(c.X - size.X / 2f, c.Y - size.Y / 2f, size.X, size.Y);
    }
}
