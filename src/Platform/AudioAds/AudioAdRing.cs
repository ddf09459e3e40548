using System.Numerics;
using Engine.Rendering;
using Engine.Objects;
using Engine.UI;

namespace Platform.AudioAds;

/// <summary>The round face of an audio ad: a dark disc, a gold ring that fills as the ad plays, and a speaker with sound waves.</summary>
internal sealed class AudioAdRing
{
    private static readonly Color Track = new(0.12f, 0.13f, 0.31f);
    private static readonly Color Gold = new(1f, 0.74f, 0.2f);
    private static readonly Color FaceColor = new(0.45f, 0.32f, 0.92f);

    private readonly RectTransform _root;
    private readonly Image _disc;
    private readonly Image _ring;
    private readonly Image _face;
    private readonly Image _glyph;
    private float _size = -1f;

    public AudioAdRing(Transform parent, string name)
    {
        _root = UiBuilder.Node(parent, name);
        _disc = Part("Disc", Track);
        _ring = Part("Ring", Gold);
        _ring.Type = ImageType.Filled;
        _ring.FillMethod = FillMethod.Radial360;
        _ring.FillOrigin = 2;
        _ring.FillClockwise = true;
        _face = Part("Face", FaceColor);
        _glyph = UiBuilder.Image(_root, "Speaker", Speaker());
        _glyph.RaycastTarget = false;
        _glyph.PreserveAspect = true;
    }

    /// <summary>The ring's node.</summary>
    public RectTransform Root => _root;

    /// <summary>How much of the ring is filled, 0 to 1.</summary>
    public float Progress
    {
        get => _ring.FillAmount;
        set => _ring.FillAmount = value;
    }

    /// <summary>Places the ring at a centre (from its parent's anchor point) and a diameter, in reference units.</summary>
    public void Place(Vector2 anchor, Vector2 position, float size)
    {
        _root.Place(anchor, position, new Vector2(size));
        if (MathF.Abs(size - _size) < 0.01f) return;
        _size = size;
        Round(_disc, size, 0f);
        Round(_ring, size, 0f);
        Round(_face, size, size * 0.1f);
        ((RectTransform)_glyph.transform).Stretch(size * 0.26f, size * 0.24f, size * 0.26f, size * 0.26f);
    }

    private Image Part(string name, Color color)
    {
        var image = UiBuilder.Panel(_root, name, color);
        image.RaycastTarget = false;
        return image;
    }

    private static void Round(Image image, float size, float inset)
    {
        ((RectTransform)image.transform).Stretch(inset, inset, inset, inset);
        image.CornerRadius = (size - 2f * inset) / 2f;
    }

    // A speaker cone with two sound waves, white, in the unit box: the waves are rings whose left
    // halves are covered by a band of the face's colour, and the cone is drawn over that band.
    private static Sprite Speaker() => Sprite.FromShapes("AudioAd/Speaker",
    [
        new(ShapeKind.Circle, new Vector2(0.06f, 0f), new Vector2(0.4f, 0.46f), Color.White) { Filled = false, Thickness = 0.07f },
        new(ShapeKind.Circle, new Vector2(0.06f, 0f), new Vector2(0.76f, 0.84f), new Color(1f, 1f, 1f, 0.8f)) { Filled = false, Thickness = 0.07f },
        new(ShapeKind.Rectangle, new Vector2(-0.2f, 0f), new Vector2(0.5f, 0.92f), FaceColor),
        new(ShapeKind.RoundedRectangle, new Vector2(-0.3f, 0f), new Vector2(0.18f, 0.3f), Color.White) { CornerRadius = 0.04f },
        new(ShapeKind.Polygon, Vector2.Zero, Vector2.One, Color.White) { Points = [new(-0.24f, 0.14f), new(0.04f, 0.36f), new(0.04f, -0.36f), new(-0.24f, -0.14f)] },
    ]);
}
