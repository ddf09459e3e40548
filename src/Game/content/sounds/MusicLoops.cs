using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The music: short loops of four bars drawn with the synthesizer (bass, soft chords, a lead and
/// light drums). Each loop wraps its tails round to its start, so it repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    private const float R = float.NaN; // a rest in a melody

    /// <summary>The menu and match music: bright, 120 beats a minute, C – Am – F – G.</summary>
    public static AudioClip Gameplay() => Loop("BGGameplay", 120f,
        chords: new[] { new float[] { 60, 64, 67 }, new float[] { 57, 60, 64 }, new float[] { 53, 57, 60 }, new float[] { 55, 59, 62 } },
        melody: new float[]
        {
            76, 79, 84, 79, 76, 79, 81, 79,
            76, 72, 76, 81, 79, 76, 72, R,
            77, 81, 84, 81, 77, 76, 74, 72,
            74, 79, 83, 86, 83, 79, 74, R,
        },
        leadWave: Wave.Square, leadAmp: 0.16f, drums: true);

    /// <summary>A calm night loop: 90 beats a minute, Am – F – Dm – E.</summary>
    public static AudioClip Night() => Loop("BGNight", 90f,
        chords: new[] { new float[] { 57, 60, 64 }, new float[] { 53, 57, 60 }, new float[] { 50, 53, 57 }, new float[] { 52, 56, 59 } },
        melody: new float[]
        {
            69, R, 72, R, 76, R, 74, 72,
            72, R, 69, R, 65, R, 69, R,
            74, R, 72, R, 69, R, 65, 67,
            68, R, 71, R, 76, R, R, R,
        },
        leadWave: Wave.Triangle, leadAmp: 0.2f, drums: false);

    private static AudioClip Loop(string name, float bpm, float[][] chords, float[] melody, Wave leadWave, float leadAmp, bool drums)
    {
        float beat = 60f / bpm;
        float bar = beat * 4f;
        var s = new Synth(bar * chords.Length, loop: true, seed: 7);
        for (int b = 0; b < chords.Length; b++)
        {
            float at = b * bar;
            var chord = chords[b];
            foreach (var note in chord) s.Tone(at, bar, Synth.Midi(note), Synth.Midi(note), Wave.Sine, 0.07f, 0.08f, 4f, 0.003f, 0.8f);
            float root = chord[0] - 12f;
            for (int k = 0; k < 4; k++)
                s.Note(at + k * beat, beat * 0.9f, k % 2 == 0 ? root : root + 7f, Wave.Triangle, 0.22f, 0.5f);
            if (drums)
            {
                s.Kick(at, 0.35f).Kick(at + 2f * beat, 0.3f);
                for (int k = 0; k < 8; k++) s.Hat(at + k * beat / 2f, k % 2 == 0 ? 0.05f : 0.08f);
            }
            else
            {
                s.Hat(at + beat, 0.04f).Hat(at + 3f * beat, 0.04f);
            }
        }
        float step = beat / 2f;
        for (int i = 0; i < melody.Length; i++)
            if (!float.IsNaN(melody[i])) s.Note(i * step, step * 1.8f, melody[i], leadWave, leadAmp, 0.4f);
        return s.ToClip(name, 0.45f);
    }
}
