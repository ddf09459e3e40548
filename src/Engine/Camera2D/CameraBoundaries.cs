using Engine.Objects;

namespace Engine.Camera2D;

/// <summary>
/// Numeric limits for a <see cref="CameraRig"/>: world coordinates that the edges of the view may
/// not pass, each side switched on by itself. When both limits of an axis are on and the view is
/// wider than the space between them, the view is centred between them. A level can carry its own
/// and hand it to the camera with <see cref="CameraRig.Boundaries"/>.
/// </summary>
public sealed class CameraBoundaries : Component
{
    /// <summary>Whether the limits apply at all (the component's own switch, apart from <see cref="Component.Enabled"/>).</summary>
    public bool UseNumericBoundaries { get; set; } = true;

    /// <summary>Whether the top edge is limited.</summary>
    public bool UseTopBoundary { get; set; } = true;

    /// <summary>The highest y the top edge of the view may reach.</summary>
    public float TopBoundary { get; set; } = 10f;

    /// <summary>Whether the bottom edge is limited.</summary>
    public bool UseBottomBoundary { get; set; } = true;

    /// <summary>The lowest y the bottom edge of the view may reach.</summary>
    public float BottomBoundary { get; set; } = -10f;

    /// <summary>Whether the left edge is limited.</summary>
    public bool UseLeftBoundary { get; set; } = true;

    /// <summary>The lowest x the left edge of the view may reach.</summary>
    public float LeftBoundary { get; set; } = -10f;

    /// <summary>Whether the right edge is limited.</summary>
    public bool UseRightBoundary { get; set; } = true;

    /// <summary>The highest x the right edge of the view may reach.</summary>
    public float RightBoundary { get; set; } = 10f;

    /// <summary>Whether the limits are in force now.</summary>
    public bool IsInForce => UseNumericBoundaries && IsActiveAndEnabled;

    /// <summary>Where a view centre must move so a view of the given half width and half height stays inside the limits.</summary>
    public System.Numerics.Vector2 Clamp(System.Numerics.Vector2 centre, float halfWidth, float halfHeight) => new(
        ClampAxis(centre.X, halfWidth, UseLeftBoundary, LeftBoundary, UseRightBoundary, RightBoundary),
        ClampAxis(centre.Y, halfHeight, UseBottomBoundary, BottomBoundary, UseTopBoundary, TopBoundary));

    private static float ClampAxis(float c, float half, bool useMin, float min, bool useMax, float max)
    {
        if (useMin && useMax && max - min < 2f * half) return (min + max) / 2f;
        if (useMin && c - half < min) c = min + half;
        if (useMax && c + half > max) c = max - half;
        return c;
    }
}
