namespace Game.Match.Pets;

/// <summary>The clip names of a pet's rig.</summary>
public static class PetAnimState
{
    public const string Idle = "idle";
    public const string IdleSad = "idle_sad";
    public const string IdleSmile = "idle_smile";
    public const string Run = "run";
    public const string RunSmile = "run_smile";
    public const string Scare = "scare";
}
