namespace Game.Match.Monsters;

/// <summary>
/// The Brisum monster (night index 1 on, spawn point 1): a roaming hunter like the blue one, with
/// the same clips and sounds; its template carries the Brisum bite.
/// </summary>
public class BossBrisumController : BossHuelingBlueController { }
