using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// A small synthesizer that draws tones, sweeps and noise with envelopes into a mono buffer at
/// 44100 Hz. The game's sounds and music are made with it at start-up. A looping buffer wraps
/// what runs past its end round to its start, so a loop joins without a seam.
/// </summary>
public sealed class Synth
{
    private const float TwoPi = MathF.PI * 2f;
    private readonly float[] _data;
    private readonly bool _wrap;
    private uint _noise;

    /// <summary>Makes an empty buffer of a length in seconds; <paramref name="seed"/> fixes the noise.</summary>
    public Synth(float seconds, bool loop = false, uint seed = 1)
    {
        _data = new float[Math.Max(1, (int)(seconds * AudioClip.Frequency))];
        _wrap = loop;
        _noise = seed == 0 ? 1u : seed;
    }

    /// <summary>Length in seconds.</summary>
    public float Length => _data.Length / (float)AudioClip.Frequency;

    /// <summary>The frequency of a note number (69 is A at 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Draws a tone from <paramref name="at"/> for <paramref name="seconds"/>, its pitch gliding from
    /// <paramref name="from"/> to <paramref name="to"/> Hz, with a short attack and a smooth decay.
    /// </summary>
    public Synth Tone(float at, float seconds, float from, float to, Wave wave = Wave.Sine, float amp = 0.5f,
        float attack = 0.005f, float vibratoHz = 0f, float vibratoDepth = 0f, float sustain = 0f)
    {
        int start = (int)(at * AudioClip.Frequency);
        int count = (int)(seconds * AudioClip.Frequency);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)count;
            float f = from * MathF.Pow(to / from, t);
            if (vibratoHz > 0f) f *= 1f + vibratoDepth * MathF.Sin(TwoPi * vibratoHz * i / AudioClip.Frequency);
            phase += f / AudioClip.Frequency;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            Add(start + i, amp * Envelope(i, count, attack, sustain) * Oscillator(wave, phase));
        }
        return this;
    }

    /// <summary>Draws a note by number, with a gentle pluck-like decay.</summary>
    public Synth Note(float at, float seconds, float note, Wave wave = Wave.Triangle, float amp = 0.4f, float sustain = 0.3f) =>
        Tone(at, seconds, Midi(note), Midi(note), wave, amp, 0.006f, sustain: sustain);

    /// <summary>Draws notes one after the other, each <paramref name="step"/> seconds long.</summary>
    public Synth Notes(float at, float step, Wave wave, float amp, params float[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            if (!float.IsNaN(notes[i])) Note(at + i * step, step * 1.6f, notes[i], wave, amp);
        return this;
    }

    /// <summary>Draws noise through a low-pass filter whose cut-off glides between two frequencies.</summary>
    public Synth Noise(float at, float seconds, float amp = 0.3f, float cutoffFrom = 4000f, float cutoffTo = 4000f,
        float attack = 0.003f, float sustain = 0f)
    {
        int start = (int)(at * AudioClip.Frequency);
        int count = (int)(seconds * AudioClip.Frequency);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)count;
            float cutoff = cutoffFrom * MathF.Pow(cutoffTo / cutoffFrom, t);
            float k = 1f - MathF.Exp(-TwoPi * cutoff / AudioClip.Frequency);
            low += k * (NextNoise() - low);
            Add(start + i, amp * Envelope(i, count, attack, sustain) * low);
        }
        return this;
    }

    /// <summary>Draws a soft drum hit: a falling sine thump with a touch of noise.</summary>
    public Synth Kick(float at, float amp = 0.6f) =>
        Tone(at, 0.18f, 140f, 45f, Wave.Sine, amp, 0.002f).Noise(at, 0.03f, amp * 0.2f, 2000f, 800f);

    /// <summary>Draws a short bright tick, a hi-hat of the music.</summary>
    public Synth Hat(float at, float amp = 0.12f) => Noise(at, 0.05f, amp, 9000f, 7000f, 0.001f);

    /// <summary>The finished clip: scaled to a peak level, with its ends softened unless it loops.</summary>
    public AudioClip ToClip(string name, float peak = 0.6f)
    {
        float max = 0f;
        foreach (var s in _data) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 0f ? peak / max : 0f;
        var samples = new float[_data.Length];
        int edge = _wrap ? 0 : Math.Min(_data.Length / 4, 88);
        for (int i = 0; i < samples.Length; i++)
        {
            float e = 1f;
            if (i < edge) e = i / (float)edge;
            else if (i >= samples.Length - edge) e = (samples.Length - 1 - i) / (float)edge;
            samples[i] = _data[i] * gain * e;
        }
        return new AudioClip(name, samples);
    }

    private void Add(int index, float value)
    {
        if (index >= _data.Length)
        {
            if (!_wrap) return;
            index %= _data.Length;
        }
        if (index >= 0) _data[index] += value;
    }

    // Rises over the attack, then holds at a sustain share and falls away smoothly to silence.
    private static float Envelope(int i, int count, float attack, float sustain)
    {
        float a = attack * AudioClip.Frequency;
        if (i < a) return i / a;
        float t = (i - a) / Math.Max(1f, count - a);
        float fall = (1f - t) * (1f - t);
        return sustain > 0f ? fall * (sustain + (1f - sustain) * MathF.Exp(-6f * t)) : fall;
    }

    private static float Oscillator(Wave wave, float phase)
    {
        float x = TwoPi * phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(x),
            Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
            Wave.Square => (MathF.Sin(x) + MathF.Sin(3f * x) / 3f + MathF.Sin(5f * x) / 5f) * 0.9f,
            _ => (MathF.Sin(x) - MathF.Sin(2f * x) / 2f + MathF.Sin(3f * x) / 3f - MathF.Sin(4f * x) / 4f) * 0.6f,
        };
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
