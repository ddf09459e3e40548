namespace Game.Modes.Run;

/// <summary>What killed a runner or a battle fighter: a knife, the blue monster or a flame.</summary>
public enum DeadType
{
    Knife = 0,
    BossBlue = 1,
    Flame = 2,
}
