namespace Game.Content.Sounds;

/// <summary>
/// The night's own sounds: one for each night's delivery (a block's wooden knock, a food bag's rustle,
/// a battery's charge-up, a fuse's click and spark), the waiting-room doors sliding open and the
/// falling blip of a caught crewmate's avatar being crossed out.
/// </summary>
internal static class MatchSounds
{
    public static void AddTo(SoundBook b)
    {
        b.Add("Block", 0.3f, s => s.Tone(0, 0.09f, 320f, 180f, Wave.Triangle, 0.7f, 0.002f).Noise(0, 0.05f, 0.3f, 1800f, 600f)
            .Tone(0.1f, 0.09f, 360f, 200f, Wave.Triangle, 0.6f, 0.002f).Note(0.18f, 0.12f, 79, Wave.Sine, 0.3f));
        b.Add("FoodBag", 0.35f, s => s.Noise(0, 0.22f, 0.45f, 5000f, 1500f, 0.01f, 0.3f).Notes(0.12f, 0.06f, Wave.Triangle, 0.35f, 76, 81));
        b.Add("Battery", 0.45f, s => s.Tone(0, 0.32f, 220f, 880f, Wave.Square, 0.3f, 0.005f, sustain: 0.5f).Note(0.3f, 0.15f, 93, Wave.Sine, 0.35f));
        b.Add("Fuse", 0.35f, s => s.Noise(0, 0.03f, 0.5f, 7000f, 4000f, 0.001f).Tone(0.02f, 0.06f, 1200f, 900f, Wave.Square, 0.35f, 0.001f)
            .Noise(0.08f, 0.2f, 0.25f, 9000f, 3000f, 0.002f));
        b.Add("DoorOpen", 0.9f, s => s.Noise(0, 0.8f, 0.35f, 900f, 300f, 0.05f, 0.6f).Tone(0, 0.8f, 110f, 90f, Wave.Saw, 0.2f, 0.05f, sustain: 0.6f)
            .Kick(0.8f, 0.35f));
        b.Add("Remove", 0.35f, s => s.Tone(0, 0.12f, 660f, 330f, Wave.Square, 0.4f, 0.002f).Tone(0.13f, 0.18f, 300f, 140f, Wave.Triangle, 0.5f, 0.002f));
    }
}
