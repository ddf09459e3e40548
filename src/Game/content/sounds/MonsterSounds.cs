/*
 * Fills a SoundBook with synthesized monster sounds. Monster adds the set that blue, green and
 * orange share, scaled by a pitch factor, and AddTo then adds the attacks, purple's sounds and the
 * line alarm. Roar and Fear draw into the Synth they are given and return it, so a caller can
 * chain more sound onto it.
 */
namespace Game.Content.Sounds;

/// <summary>The monsters' steps, roars, warnings and frights; each colour has its own pitch.</summary>
internal static class MonsterSounds
{
    /// <summary>The orange line's warning.</summary>
    public const string LineWarning = "LineOrangeWarning";

    public static void AddTo(SoundBook b)
    {
        Monster(b, "Blue", 1f);
        Monster(b, "Green", 1.25f);
        Monster(b, "Orange", 0.85f);
        b.Add("BossBlueAttack1", 0.6f, s => Roar(s, 1f, 0.6f));
        b.Add("BossBlueAttack2", 0.4f, s => s.Tone(0, 0.4f, 240f, 90f, Wave.Saw, 0.4f, 0.005f).Kick(0, 0.5f), 0.55f);
        b.Add("BossGreenAttack1", 0.5f, s => Roar(s, 1.25f, 0.5f));
        b.Add("BossGreenAttack2", 0.35f, s => s.Tone(0, 0.35f, 300f, 120f, Wave.Saw, 0.4f, 0.005f).Kick(0, 0.5f), 0.55f);
        b.Add("BossOrangeAttack", 0.6f, s => Roar(s, 0.85f, 0.6f));
        b.Add("BossPurpleAttack", 0.7f, s => Roar(s, 0.7f, 0.7f).Noise(0, 0.4f, 0.3f, 3000f, 700f, 0.01f));
        // Purple does not go through Monster, so its fear is added here, with a factor of its own.
        b.Add("BossPurpleFear", 0.7f, s => Fear(s, 0.75f));
        // The orange line's alarm: two rising whoops with a low hum under them.
        b.Add(LineWarning, 1.4f, s => s.Tone(0, 0.6f, 420f, 840f, Wave.Square, 0.25f, 0.02f, 0f, 0f, 0.8f).Tone(0.7f, 0.6f, 420f, 840f, Wave.Square, 0.25f, 0.02f, 0f, 0f, 0.8f)
            .Tone(0, 1.4f, 110f, 110f, Wave.Saw, 0.12f, 0.05f, 5f, 0.03f, 0.8f), 0.5f);
    }

    /// <summary>
    /// The colour becomes part of the clip names, so its spelling matters to lookups. The factor
    /// scales the tones but not the noise: green's first step falls from 110 * 1.25 = 137.5 Hz to
    /// 75 Hz.
    /// </summary>
    private static void Monster(SoundBook b, string colour, float pitch)
    {
        b.Add($"Boss{colour}Move1", 0.16f, s => s.Tone(0, 0.16f, 110f * pitch, 60f * pitch, Wave.Sine, 0.6f, 0.003f).Noise(0, 0.05f, 0.15f, 900f, 300f), 0.45f);
        b.Add($"Boss{colour}Move2", 0.16f, s => s.Tone(0, 0.16f, 95f * pitch, 52f * pitch, Wave.Sine, 0.6f, 0.003f).Noise(0, 0.05f, 0.15f, 800f, 300f), 0.45f);
        b.Add($"Boss{colour}Warning", 0.9f, s => s.Tone(0, 0.4f, 330f * pitch, 330f * pitch, Wave.Triangle, 0.4f, 0.02f, 6f, 0.02f, 0.7f)
            .Tone(0.45f, 0.45f, 262f * pitch, 262f * pitch, Wave.Triangle, 0.4f, 0.02f, 6f, 0.02f, 0.7f), 0.5f);
        b.Add($"Boss{colour}Fear", 0.7f, s => Fear(s, pitch));
    }

    /// <summary>
    /// Callers pass the same seconds here as to Add, so the roar fills its buffer exactly.
    /// </summary>
    private static Synth Roar(Synth s, float pitch, float seconds) =>
        s.Tone(0, seconds, 170f * pitch, 110f * pitch, Wave.Saw, 0.45f, 0.03f, 9f, 0.07f, 0.6f).Noise(0, seconds, 0.2f, 1200f, 400f, 0.03f, 0.6f);

    /// <summary>
    /// The length is fixed at 0.7 s, which the buffers of its callers match.
    /// </summary>
    private static Synth Fear(Synth s, float pitch) =>
        s.Tone(0, 0.7f, 600f * pitch, 380f * pitch, Wave.Triangle, 0.45f, 0.01f, 12f, 0.06f, 0.5f);
}
