using Engine.Physics;

namespace Game.Content.Run;

/// <summary>
/// The physics layers of the run level, named by the game: the floor and the walls' solid bodies on
/// "RunGround" (the only layer the runner's box tests look at), the runner on "Runner", and every
/// trigger (walls' vault triggers, the obstacles' own triggers, damage volumes, the monster and the
/// win line) on "RunTrigger", off the ground layer, since the box tests see triggers too.
/// </summary>
public static class RunLayers
{
    public const string Ground = "RunGround";
    public const string Runner = "Runner";
    public const string Trigger = "RunTrigger";

    /// <summary>Layer numbers of the three names.</summary>
    public const int GroundLayer = 12, RunnerLayer = 13, TriggerLayer = 14;

    /// <summary>What the runner's box tests look at.</summary>
    public static int GroundMask => 1 << GroundLayer;

    /// <summary>Names the layers in the world's layer table.</summary>
    public static void Register()
    {
        LayerMask.SetLayerName(GroundLayer, Ground);
        LayerMask.SetLayerName(RunnerLayer, Runner);
        LayerMask.SetLayerName(TriggerLayer, Trigger);
    }
}
