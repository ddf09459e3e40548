namespace Game;

/// <summary>
/// The options that exist for testing and tools (the ad test scenes' buttons, --press, --scene for
/// game scenes, --template, --role, --consent; --result, --open, --date and the like as they come),
/// parsed in one place by the program (Desktop's LaunchSettings) and read here by the game. Each
/// does only what its line in the README says, through the game's own paths. The player's options
/// never come here.
/// Nothing resets this with the world, since the program sets it before the world is made: tests that
/// set <see cref="Current"/> put it back when they end.
/// </summary>
public sealed record ToolOptions
{
    /// <summary>The options of this run; no tool option by default.</summary>
    public static ToolOptions Current { get; set; } = new();

    /// <summary>The ad test scene's button ("Rewarded", "Banner"...) pressed once the services are configured; null for none.</summary>
    public string? AdsTestPress { get; init; }

    /// <summary>The SDK ad test scene's button ("Rewarded", "Collapsible banner"...) pressed once its ad side is initialised; null for none.</summary>
    public string? SdkAdsTestPress { get; init; }

    /// <summary>The native-ad demo's button ("ShowExpandedBanner"...) pressed once the manager is set up; null for none.</summary>
    public string? NativeDemoPress { get; init; }

    /// <summary>A game scene ("Level_3", "HomeScene"...) the splash opens, once, where it would open the home scene; null for home.</summary>
    public string? StartScene { get; init; }

    /// <summary>The level template (1 to 10) every night instantiates instead of a random one; null for random.</summary>
    public int? Template { get; init; }

    /// <summary>The role that answers the night's side chooser (or replaces the automatic choice where none shows); null to ask.</summary>
    public Match.TypeCharacter? Role { get; init; }

    /// <summary>The presses of --press, in order (see <see cref="ToolPresser"/>); none by default.</summary>
    public IReadOnlyList<ToolPress> Presses { get; init; } = [];

    /// <summary>The screens of --open, in order (see <see cref="ToolOpener"/>); none by default.</summary>
    public IReadOnlyList<ToolOpen> Opens { get; init; } = [];

    /// <summary>Whether the player's monster steers itself in a monster role (--autoplay, see <see cref="ToolAutoplayer"/>).</summary>
    public bool Autoplay { get; init; }

    /// <summary>How the run's first night ends (--result), a second after its match starts; null to play it.</summary>
    public ToolResult? Result { get; init; }

    /// <summary>
    /// How the consent stand-in answers (--consent). No form unless the program says otherwise: it
    /// asks the player only on a plain windowed launch, so tests and scripted runs keep their timings.
    /// </summary>
    public Platform.AdMob.Consent.ConsentScript Consent { get; init; } = Platform.AdMob.Consent.ConsentScript.NoForm;
}
