/*
 * Supplies monster clip names that are looked up in the rig as strings; when the rig lacks the
 * attack clip, BossAttackController logs it and finishes the move.
 */
namespace Game.Match.Look;

/// <summary>Clip names of the monsters.</summary>
public static class BossAnimState
{
    public static readonly string Idle = "idle";
    public static readonly string[] IdlePurple = { "idle", "open_idle" };
    public static readonly string Run = "run";
    public static readonly string Walk = "walk";
    public static readonly string Attack = "attack";
    /// <summary>
    /// Same string as Attack, so both select one clip.
    /// </summary>
    public static readonly string AttackBlue = "attack";
    public static readonly string[] AttackGreen = { "attack_left", "attack_right" };
    public static readonly string Jump = "jump";
}
