/*
 * Fills a SoundBook with synthesized effects for characters. Add calls each recipe at once on a
 * new Synth of the given length in seconds, then stores the clip under the given name; a last
 * number, where present, replaces the default peak of 0.6. Using a name twice adds a variant
 * instead of replacing the first, so the order of such lines decides which clip gets the plain
 * name.
 */
namespace Game.Content.Sounds;

/// <summary>The sounds of crewmates, runners and fighters: hops, steps, voices and battle moves.</summary>
internal static class CharacterSounds
{
    public static void AddTo(SoundBook b)
    {
        b.Add("Jump", 0.18f, s => s.Tone(0, 0.18f, 260f, 720f, Wave.Square, 0.4f, 0.003f), 0.45f);
        // The second hop starts at 0.1 s, before the first ends at 0.12 s, so the two run together
        // without a gap.
        b.Add("JumpParkure", 0.26f, s => s.Tone(0, 0.12f, 300f, 650f, Wave.Square, 0.35f).Tone(0.1f, 0.16f, 450f, 950f, Wave.Square, 0.35f), 0.45f);
        b.Add("Slide", 0.35f, s => s.Noise(0, 0.35f, 0.5f, 3000f, 600f, 0.02f, 0.5f));
        b.Add("Dash", 0.22f, s => s.Noise(0, 0.22f, 0.5f, 800f, 5000f, 0.01f).Tone(0, 0.2f, 200f, 500f, Wave.Sine, 0.2f));
        b.Add("SwordWhoosh", 0.28f, s => s.Noise(0, 0.28f, 0.6f, 1200f, 4500f, 0.06f));
        b.Add("CharacterFootStep", 0.08f, s => s.Tone(0, 0.08f, 140f, 80f, Wave.Sine, 0.5f, 0.002f).Noise(0, 0.04f, 0.2f, 1500f, 500f), 0.4f);
        // A second variant with higher pitches, stored as "CharacterFootStep_2"; its noise seed is
        // one above the first's.
        b.Add("CharacterFootStep", 0.08f, s => s.Tone(0, 0.08f, 160f, 90f, Wave.Sine, 0.5f, 0.002f).Noise(0, 0.04f, 0.2f, 1800f, 600f), 0.4f);
        b.Add("CharacterTalk", 0.42f, s =>
        {
            float[] pitches = { 520f, 660f, 580f, 720f, 610f };
            // Five syllables of 0.07 s start every 0.08 s, leaving short gaps. The last ends at
            // 0.39 s, inside the 0.42 s buffer, so more pitches need a longer buffer.
            for (int i = 0; i < pitches.Length; i++)
                s.Tone(i * 0.08f, 0.07f, pitches[i], pitches[i] * 0.92f, Wave.Triangle, 0.45f, 0.004f, 30f, 0.03f);
        }, 0.45f);
        // Eight notes of 0.11 s fill 0.88 s, and the second kick at 0.44 s falls on the fifth
        // note.
        b.Add("CharacterDance", 0.9f, s => s.Notes(0, 0.11f, Wave.Square, 0.3f, 79, 76, 79, 84, 81, 79, 76, 72).Kick(0, 0.3f).Kick(0.44f, 0.3f), 0.5f);
        b.Add("Wee", 0.5f, s => s.Tone(0, 0.3f, 500f, 1100f, Wave.Sine, 0.5f, 0.01f, 6f, 0.02f).Tone(0.28f, 0.22f, 1100f, 800f, Wave.Sine, 0.5f));
        b.Add("PlayerLaugh", 0.6f, s =>
        {
            // Each "ha" is 40 Hz lower than the one before, so the starts fall from 700 to 580 Hz;
            // the last ends at 0.52 s.
            for (int i = 0; i < 4; i++) s.Tone(i * 0.14f, 0.1f, 700f - i * 40f, 560f - i * 40f, Wave.Triangle, 0.45f, 0.004f, 25f, 0.04f);
        }, 0.45f);
        b.Add("Helpme", 0.7f, s => s.Tone(0, 0.3f, 900f, 1000f, Wave.Triangle, 0.4f, 0.01f, 9f, 0.04f).Tone(0.35f, 0.35f, 800f, 600f, Wave.Triangle, 0.4f, 0.01f, 9f, 0.04f), 0.5f);
        b.Add("RunScream", 0.8f, s => s.Tone(0, 0.8f, 900f, 500f, Wave.Saw, 0.35f, 0.02f, 8f, 0.05f, 0.6f), 0.45f);
        b.Add("BodyHitExpressions", 0.25f, s => s.Tone(0, 0.22f, 320f, 160f, Wave.Triangle, 0.5f, 0.004f).Noise(0, 0.05f, 0.3f, 2500f, 800f), 0.5f);
        b.Add("BodyHitExpressions", 0.25f, s => s.Tone(0, 0.22f, 380f, 190f, Wave.Triangle, 0.5f, 0.004f).Noise(0, 0.05f, 0.3f, 2500f, 800f), 0.5f);
        // Three notes of 0.15 s end at 0.45 s, where the falling tone takes over.
        b.Add("Die", 0.9f, s => s.Notes(0, 0.15f, Wave.Triangle, 0.4f, 76, 72, 67).Tone(0.45f, 0.45f, 196f, 98f, Wave.Triangle, 0.4f), 0.5f);
        b.Add("OpenCabinet", 0.35f, s => s.Tone(0, 0.28f, 180f, 320f, Wave.Saw, 0.2f, 0.02f, 14f, 0.05f).Tone(0.26f, 0.09f, 120f, 70f, Wave.Sine, 0.5f), 0.45f);
        b.Add("CloseCabinet", 0.3f, s => s.Tone(0, 0.2f, 300f, 170f, Wave.Saw, 0.2f, 0.02f, 14f, 0.05f).Kick(0.18f, 0.5f), 0.5f);
        b.Add("ShieldBattle", 0.7f, s => s.Tone(0, 0.7f, 1180f, 1170f, Wave.Sine, 0.35f, 0.002f).Tone(0, 0.6f, 1770f, 1760f, Wave.Sine, 0.25f, 0.002f)
            .Tone(0, 0.5f, 2630f, 2630f, Wave.Sine, 0.15f, 0.002f));
        b.Add("HulkScream", 0.8f, s => s.Tone(0, 0.8f, 140f, 95f, Wave.Saw, 0.45f, 0.03f, 11f, 0.06f, 0.7f).Noise(0, 0.6f, 0.15f, 900f, 400f, 0.05f, 0.6f), 0.55f);
        b.Add("ThunderAccumulation", 1.0f, s => s.Tone(0, 1f, 80f, 320f, Wave.Saw, 0.3f, 0.4f, 13f, 0.03f, 0.8f).Noise(0, 1f, 0.12f, 1500f, 6000f, 0.5f, 0.8f), 0.5f);
        // A bright crack comes first; the low rumble overlaps it from 0.05 s and lasts to the
        // buffer's end at 1.3 s.
        b.Add("Thunder", 1.3f, s => s.Noise(0, 0.12f, 0.7f, 7000f, 2500f, 0.001f).Noise(0.05f, 1.25f, 0.8f, 600f, 120f, 0.02f, 0.5f)
            .Tone(0.05f, 0.8f, 70f, 40f, Wave.Sine, 0.4f), 0.65f);
    }
}
