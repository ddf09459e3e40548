/*
 * Supplies the arithmetic that lets one generic ValueTween animate floats, vectors and colors:
 * Lerp for each rendered value, Add for relative offsets, Distance for speed-based durations. The
 * implementations hold no state, so tweens share one instance per kind.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>The arithmetic a value tween needs for one kind of value.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// No implementation here clamps t, so an overshooting ease passes b: 0 to 10 at t = 1.1 gives
    /// 11.
    /// </summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
    /// <summary>
    /// Never negative; ValueTween divides it by the speed, so 2 to 8 at 3 units per second takes 2
    /// seconds.
    /// </summary>
    float Distance(T a, T b);
}

/// <summary>The arithmetic of the value kinds tweens support.</summary>
internal static class TweenMath
{
    public static readonly ITweenMath<float> Float = new FloatMath();
    public static readonly ITweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly ITweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly ITweenMath<Color> Color = new ColorMath();

    private sealed class FloatMath : ITweenMath<float>
    {
        public float Lerp(float a, float b, float t) => a + (b - a) * t;
        public float Add(float a, float b) => a + b;
        public float Distance(float a, float b) => MathF.Abs(b - a);
    }

    private sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        /// <summary>
        /// Needs the full name: plain Vector2 here means the TweenMath field, whose Distance is
        /// this method, so it would recurse endlessly.
        /// </summary>
        public float Distance(Vector2 a, Vector2 b) => System.Numerics.Vector2.Distance(a, b);
    }

    private sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public float Distance(Vector3 a, Vector3 b) => System.Numerics.Vector3.Distance(a, b);
    }

    private sealed class ColorMath : ITweenMath<Color>
    {
        public Color Lerp(Color a, Color b, float t) => Rendering.Color.LerpUnclamped(a, b, t);
        /// <summary>
        /// Alpha adds too, so an offset with alpha 0 keeps the starting alpha.
        /// </summary>
        public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

        /// <summary>
        /// Alpha counts like the other channels: red changing by 0.3 and alpha by 0.4 gives 0.5.
        /// </summary>
        public float Distance(Color a, Color b)
        {
            float r = b.R - a.R, g = b.G - a.G, bl = b.B - a.B, al = b.A - a.A;
            return MathF.Sqrt(r * r + g * g + bl * bl + al * al);
        }
    }
}
