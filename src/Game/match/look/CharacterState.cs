/*
 * Holds clip names as shared strings, which CharacterAnimationController and MixSkinManager look
 * up in a skeleton's rig by name, so a changed string here must match a clip there. A name the rig
 * lacks plays nothing, yet the controller still remembers it as the current clip.
 */
namespace Game.Match.Look;

/// <summary>Clip names of the crewmate-like characters (crewmates, runners, fighters, lobby and screen characters).</summary>
public static class CharacterState
{
    public static readonly string Idle = "idle";
    public static readonly string Die = "die";
    public static readonly string Hit = "hit";
    public static readonly string Attack = "attack";
    /// <summary>
    /// The first clip has no number, so index 1 is "run2" and index 3, the last, is "run4";
    /// readonly fixes the array reference only, and a write to an element reaches every user.
    /// </summary>
    public static readonly string[] Run = { "run", "run2", "run3", "run4" };
    public static readonly string Walk = "walk";
    public static readonly string Box = "box";
    public static readonly string BoxRevert = "box_revert";
    public static readonly string IdleBox = "idle_box";
    public static readonly string RunBox = "run_box";
    /// <summary>
    /// Clip numbers start at 1, indexes at 0: index 5 gives "dance_6".
    /// </summary>
    public static readonly string[] Win = { "dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6" };
    public static readonly string JumpUp = "jump_up";
    public static readonly string JumpDown = "jump_down";
    public static readonly string JumpUpParkure = "jump_up1";
    public static readonly string JumpDownParkure = "jump_down1";
    public static readonly string SlideIn = "slide_in";
    public static readonly string SlideLoop = "slide_loop";
    public static readonly string SlideOut = "slide_out";
    public static readonly string Caught = "caught";
    public static readonly string BattleAttack1 = "battle_attack1";
    public static readonly string BattleAttack2 = "battle_attack2";
    public static readonly string BattleAttack3 = "battle_attack3";
    public static readonly string[] BattleDance = { "battle_dance1", "battle_dance2", "battle_dance3", "battle_dance4", "battle_dance5", "battle_dance6" };
    public static readonly string BattleIdle = "battle_idle";
    /// <summary>
    /// The unnumbered clip comes first, so index 4 gives "battle_run5".
    /// </summary>
    public static readonly string[] BattleRun = { "battle_run", "battle_run2", "battle_run3", "battle_run4", "battle_run5" };
    public static readonly string Somersaults = "battle_somersaults";
    public static readonly string HulkShockware = "mode6_hulk";
    public static readonly string BattleDieBlue = "battle_die_blue";
}
