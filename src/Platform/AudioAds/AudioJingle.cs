using Engine.Audio;

namespace Platform.AudioAds;

/// <summary>The sound of a simulated audio ad: a bright two-bar tune of soft bell notes that loops, made once from sine waves.</summary>
internal static class AudioJingle
{
    private static readonly Lazy<AudioClip> Made = new(Make);

    /// <summary>The looping tune.</summary>
    public static AudioClip Clip => Made.Value;

    private static AudioClip Make()
    {
        // Semitones above middle C: an arpeggio up, a step back, and a rest at the end of the loop.
        int[] notes = [0, 4, 7, 12, 9, 7, 4, 7];
        const float noteSeconds = 0.28f;
        int noteLength = (int)(AudioClip.Frequency * noteSeconds);
        var samples = new float[noteLength * (notes.Length + 1)];
        for (int n = 0; n < notes.Length; n++)
        {
            float frequency = 261.63f * MathF.Pow(2f, notes[n] / 12f);
            for (int i = 0; i < noteLength; i++)
            {
                float t = i / (float)AudioClip.Frequency;
                float attack = MathF.Min(1f, t / 0.01f);
                float envelope = attack * MathF.Exp(-t * 7f);
                float wave = MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4f * MathF.PI * frequency * t);
                samples[n * noteLength + i] += 0.28f * envelope * wave;
            }
        }
        return new AudioClip("AudioAd/Jingle", samples);
    }
}
