namespace Engine.Core;

/// <summary>
/// Static state of the game (single-instance slots, the event bus, start-up flags) registers a
/// reset here; creating a world runs every reset, so each test starts from a clean world.
/// </summary>
public static class EngineStatics
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();

    /// <summary>Registers a reset, usually from a static constructor. Runs at every world creation.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (Gate) all = Resets.ToArray();
        foreach (var r in all) r();
    }
}
