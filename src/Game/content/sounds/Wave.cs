namespace Game.Content.Sounds;

/// <summary>The shapes of the synthesizer's oscillators, soft versions made of a few harmonics.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
