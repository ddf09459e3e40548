namespace Game;

/// <summary>
/// The options that exist for testing and tools (the ad test scene's button today; --scene for game
/// scenes, --role, --press, --result, --open, --date and the like as they come), parsed in one place
/// by the program (Desktop's LaunchSettings) and read here by the game. Each does only what its line in
/// the README says, through the game's own paths. The player's options never come here.
/// Nothing resets this with the world, since the program sets it before the world is made: tests that
/// set <see cref="Current"/> put it back when they end.
/// </summary>
public sealed record ToolOptions
{
    /// <summary>The options of this run; no tool option by default.</summary>
    public static ToolOptions Current { get; set; } = new();

    /// <summary>The ad test scene's button ("Rewarded", "Banner"...) pressed once the services are configured; null for none.</summary>
    public string? AdsTestPress { get; init; }

    /// <summary>The native-ad demo's button ("ShowExpandedBanner"...) pressed once the manager is set up; null for none.</summary>
    public string? NativeDemoPress { get; init; }

    /// <summary>The presses of --press, in order (see <see cref="ToolPresser"/>); none by default.</summary>
    public IReadOnlyList<ToolPress> Presses { get; init; } = [];
}
