namespace Game.Modes.Run;

/// <summary>The status of a run: nothing yet, running, paused (never entered), won, lost, or waiting for the monster to take its mark.</summary>
public enum TypeGamePlayStatus
{
    None = 0,
    Playing = 1,
    Paused = 2,
    Victory = 3,
    Lose = 4,
    Wait = 5,
}
