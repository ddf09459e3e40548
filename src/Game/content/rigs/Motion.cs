using Engine.Skeletons;

namespace Game.Content.Rigs;

/// <summary>Key makers for cyclic motions: sine swings and bobs sampled over one loop of a clip.</summary>
internal static class Motion
{
    private const int Samples = 8;

    /// <summary>Turn keys of a swing: offset + amplitude × sin(cycles × 2π t/d + phase × 2π).</summary>
    public static (float, float)[] Swing(float d, float amp, float phase = 0f, float offset = 0f, int cycles = 1)
    {
        int n = Samples * cycles;
        var keys = new (float, float)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = d * i / n;
            keys[i] = (t, offset + amp * MathF.Sin(2f * MathF.PI * (cycles * t / d + phase)));
        }
        return keys;
    }

    /// <summary>Offset keys of a sway on x and a bob on y, each a sine with its own cycles per loop.</summary>
    public static (float, float, float)[] Sway(float d, float ampX, float ampY, int cyclesX = 1, int cyclesY = 1, float phaseY = 0f, float offsetY = 0f)
    {
        int n = Samples * Math.Max(cyclesX, cyclesY);
        var keys = new (float, float, float)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = d * i / n;
            keys[i] = (t, ampX * MathF.Sin(2f * MathF.PI * cyclesX * t / d),
                offsetY + ampY * MathF.Sin(2f * MathF.PI * (cyclesY * t / d + phaseY)));
        }
        return keys;
    }

    /// <summary>Offset keys of a bounce: y rises by the height and lands again, the given number of times per loop.</summary>
    public static (float, float, float)[] Bounce(float d, float height, int times = 2, float offsetY = 0f)
    {
        int n = Samples * times;
        var keys = new (float, float, float)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = d * i / n;
            keys[i] = (t, 0f, offsetY + height * MathF.Abs(MathF.Sin(MathF.PI * times * t / d)));
        }
        return keys;
    }

    /// <summary>Scale keys of breathing: y stretches by the amount and x narrows by half of it.</summary>
    public static (float, float, float)[] Breathe(float d, float amount, int times = 1)
    {
        int n = Samples * times;
        var keys = new (float, float, float)[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = d * i / n;
            float s = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * times * t / d);
            keys[i] = (t, 1f - amount * 0.5f * s, 1f + amount * s);
        }
        return keys;
    }

    /// <summary>A held turn for the whole clip.</summary>
    public static (float, float)[] Hold(float degrees) => [(0f, degrees)];

    /// <summary>A held offset for the whole clip.</summary>
    public static (float, float, float)[] HoldAt(float x, float y) => [(0f, x, y)];

    /// <summary>Footstep events at each plant of a two-step cycle.</summary>
    public static AnimationBuilder Footsteps(this AnimationBuilder a, float d) => a.Event(d * 0.25f, "footstep").Event(d * 0.75f, "footstep");
}
