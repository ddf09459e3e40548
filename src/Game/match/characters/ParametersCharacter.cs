namespace Game.Match.Characters;

/// <summary>The names of the triggers of a crewmate's animator; each leads to the state of the same name.</summary>
public static class ParametersCharacter
{
    public static readonly string Idle_param = "Idle";
    public static readonly string IdleCarry_param = "Idle_carry";
    public static readonly string Run_param = "Run";
    public static readonly string Runbox_param = "Run_box";
    public static readonly string RunCarry_param = "Run_carry";
    public static readonly string Boxstate_param = "Box";
    public static readonly string BoxRevert_param = "BoxRevert";
    public static readonly string Dead = "Dead";
    public static readonly string Win = "Win";
    public static readonly string Lose = "Lose";

    /// <summary>The animator's float that the speed booster sets.</summary>
    public static readonly string SpeedRun = "SpeedRun";
}
