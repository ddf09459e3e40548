namespace Engine.Audio;

/// <summary>Conversions between linear gains and decibels; silence is −80 dB, never minus infinity.</summary>
public static class Decibels
{
    /// <summary>The level that stands for silence.</summary>
    public const float Silence = -80f;

    /// <summary>The gain of a level in decibels; −80 dB or below is silence (0).</summary>
    public static float ToLinear(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>The level of a linear gain, at least −80 dB.</summary>
    public static float FromLinear(float gain) =>
        gain <= 0f || float.IsNaN(gain) ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
