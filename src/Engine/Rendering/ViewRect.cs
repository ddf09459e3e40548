using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle: a camera's viewport (as fractions of the screen) or a pixel area, origin at the top left.</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen as fractions: (0, 0, 1, 1).</summary>
    public static readonly ViewRect Full = new(0, 0, 1, 1);

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Whether a point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
