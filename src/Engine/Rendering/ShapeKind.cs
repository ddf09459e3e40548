namespace Engine.Rendering;

/// <summary>The shapes a <see cref="ShapeRenderer"/> or a procedural <see cref="Sprite"/> part can be.</summary>
public enum ShapeKind
{
    Circle,
    Rectangle,
    RoundedRectangle,
    Capsule,
    Polygon,
}
