using System.Numerics;
using Engine.Core;
using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>
/// Spins an object about its depth axis as it moves: clockwise while it goes right, counter-clockwise
/// while it goes left; with no sideways motion, going up counts as right and down as left.
/// </summary>
public sealed class RotateObjectController : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotateSpeed = 1f;

    /// <summary>Whether the direction follows the motion.</summary>
    public bool canCheckDirectionRotate = true;

    /// <summary>Whether the object turns as when moving right (clockwise).</summary>
    public bool isDirectionRight;

    /// <summary>This frame's position.</summary>
    public Vector2 currentPos;

    /// <summary>The last frame's position.</summary>
    public Vector2 previousPos;

    /// <inheritdoc />
    protected override void Start()
    {
        currentPos = Flat(transform.Position);
        previousPos = currentPos;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (canCheckDirectionRotate)
        {
            currentPos = Flat(transform.Position);
            var move = currentPos - previousPos;
            if (move.X < 0) isDirectionRight = false;
            else if (move.X > 0) isDirectionRight = true;
            else if (move.Y > 0) isDirectionRight = true;
            else if (move.Y < 0) isDirectionRight = false;
            previousPos = currentPos;
        }
        float step = rotateSpeed * Time.DeltaTime * (isDirectionRight ? -1f : 1f);
        var e = transform.LocalEulerAngles;
        transform.LocalEulerAngles = e with { Z = e.Z + step };
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
