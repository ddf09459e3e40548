namespace Engine.Skeletons;

/// <summary>The vector primitive of one part of an attachment.</summary>
public enum AttachmentShapeKind
{
    Ellipse,
    Capsule,
    Rectangle,
    Polygon,
    Line,
    Text,
}
