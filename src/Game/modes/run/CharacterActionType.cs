namespace Game.Modes.Run;

/// <summary>What the runner is doing: nothing (before the run, stunned or dead), running, jumping, sliding, vaulting a wall, or waiting out the revive countdown.</summary>
public enum CharacterActionType
{
    None = 0,
    Moving = 1,
    Jumping = 2,
    Sliding = 3,
    Parkuring = 4,
    WaitRevive = 5,
}
