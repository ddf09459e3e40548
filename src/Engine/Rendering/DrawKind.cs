namespace Engine.Rendering;

/// <summary>What one draw command draws.</summary>
public enum DrawKind
{
    Circle,
    Rectangle,
    Polygon,
    Capsule,
    Line,
    Sprite,
    Text,
}
