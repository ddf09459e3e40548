namespace Game.Match.Pets;

/// <summary>What a pet is doing: nothing yet, idling beside its owner, or following it.</summary>
public enum PetState
{
    None = 0,
    Idle = 1,
    Follow = 2,
}
