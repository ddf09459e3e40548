/*
 * Fills a SoundBook with synthesized effects for the interface. Add draws each recipe at once into
 * a buffer of the given seconds, so the start and length of its parts have to fit that number. The
 * names are lookup keys used elsewhere, such as "SpinTick" for the spin wheel, and changing one
 * means changing its users.
 */
namespace Game.Content.Sounds;

/// <summary>The sounds of buttons, pickups, rewards, results and warnings: bright, short and in C major.</summary>
internal static class InterfaceSounds
{
    public static void AddTo(SoundBook b)
    {
        b.Add("button", 0.09f, s => s.Tone(0, 0.09f, 1320f, 880f, Wave.Sine, 0.6f, 0.002f), 0.45f);
        b.Add("ButtonClick", 0.08f, s => s.Tone(0, 0.08f, 1046f, 784f, Wave.Triangle, 0.6f, 0.002f), 0.45f);
        // The second note, five semitones up, enters at 0.07 s while the first still sounds, and
        // fills the buffer to 0.28 s.
        b.Add("CollectCoin", 0.28f, s => s.Note(0, 0.09f, 83, Wave.Square, 0.4f).Note(0.07f, 0.21f, 88, Wave.Square, 0.4f), 0.5f);
        // Four notes of 0.06 s end at 0.24 s, exactly where the high sparkle begins.
        b.Add("CollectDiamond", 0.45f, s => s.Notes(0, 0.06f, Wave.Triangle, 0.4f, 88, 92, 95, 100).Tone(0.24f, 0.2f, 4186f, 4186f, Wave.Sine, 0.15f));
        b.Add("CollectBean", 0.16f, s => s.Tone(0, 0.16f, 300f, 900f, Wave.Sine, 0.6f, 0.003f));
        b.Add("CollectItem", 0.3f, s => s.Notes(0, 0.06f, Wave.Triangle, 0.45f, 72, 76, 79, 84));
        b.Add("PopCollect", 0.12f, s => s.Tone(0, 0.12f, 500f, 1400f, Wave.Sine, 0.6f, 0.002f).Noise(0, 0.02f, 0.2f, 6000f, 3000f));
        b.Add("SpinTick", 0.06f, s => s.Tone(0, 0.05f, 2400f, 1800f, Wave.Square, 0.35f, 0.001f).Noise(0, 0.015f, 0.25f, 7000f, 4000f), 0.45f);
        b.Add("NeatCollect", 0.15f, s => s.Note(0, 0.15f, 91, Wave.Sine, 0.5f).Note(0, 0.15f, 98, Wave.Sine, 0.15f), 0.5f);
        b.Add("WarningTime", 0.12f, s => s.Tone(0, 0.12f, 1568f, 1568f, Wave.Square, 0.4f, 0.002f, sustain: 0.6f), 0.45f);
        b.Add("Error", 0.42f, s => s.Tone(0, 0.16f, 220f, 200f, Wave.Square, 0.5f, sustain: 0.7f).Tone(0.2f, 0.22f, 175f, 160f, Wave.Square, 0.5f, sustain: 0.7f), 0.45f);
        b.Add("Correct2", 0.4f, s => s.Note(0, 0.16f, 84, Wave.Sine, 0.5f).Note(0.12f, 0.28f, 91, Wave.Sine, 0.5f));
        // The run of four takes 4 * 0.08 = 0.32 s; then three notes start together as a chord and
        // end with the buffer at 0.8 s.
        b.Add("UnlockAchievement", 0.8f, s => s.Notes(0, 0.08f, Wave.Triangle, 0.4f, 72, 76, 79, 84)
            .Note(0.32f, 0.48f, 88, Wave.Triangle, 0.35f).Note(0.32f, 0.48f, 84, Wave.Sine, 0.25f).Note(0.32f, 0.48f, 79, Wave.Sine, 0.2f));
        // Five notes of 0.07 s lead to the held tone at 0.35 s. A change to the note count or step
        // has to move that start too.
        b.Add("RewardSuccess", 0.9f, s => s.Notes(0, 0.07f, Wave.Square, 0.25f, 79, 84, 88, 91, 96)
            .Tone(0.35f, 0.55f, 2093f, 2093f, Wave.Sine, 0.2f, vibratoHz: 7f, vibratoDepth: 0.01f));
        b.Add("SuccessMarbles", 0.7f, s => s.Notes(0, 0.05f, Wave.Triangle, 0.35f, 84, 86, 88, 91, 93, 96, 100, 103));
        b.Add("YeahMarbles", 0.9f, s => s.Noise(0, 0.9f, 0.25f, 1800f, 900f, 0.05f, 0.5f)
            .Note(0.05f, 0.8f, 72, Wave.Saw, 0.2f).Note(0.05f, 0.8f, 76, Wave.Saw, 0.15f).Note(0.05f, 0.8f, 79, Wave.Saw, 0.15f));
        // The chord and the kick land together at 0.36 s, right after three notes of 0.12 s.
        b.Add("Victory", 1.4f, s => s.Notes(0, 0.12f, Wave.Square, 0.3f, 72, 76, 79)
            .Note(0.36f, 1f, 84, Wave.Square, 0.3f, 0.6f).Note(0.36f, 1f, 79, Wave.Triangle, 0.25f, 0.6f).Note(0.36f, 1f, 76, Wave.Triangle, 0.2f, 0.6f)
            .Kick(0.36f, 0.4f));
        // Each tone starts at the pitch where the last one stopped, 370 and then 349 Hz, so the
        // three join into one sliding fall.
        b.Add("Lose", 1.3f, s => s.Tone(0, 0.3f, 392f, 370f, Wave.Saw, 0.4f, sustain: 0.6f).Tone(0.3f, 0.3f, 370f, 349f, Wave.Saw, 0.4f, sustain: 0.6f)
            .Tone(0.6f, 0.7f, 349f, 311f, Wave.Saw, 0.4f, vibratoHz: 5f, vibratoDepth: 0.02f, sustain: 0.6f), 0.5f);
    }
}
