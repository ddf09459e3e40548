using System.Globalization;
using Platform;
using Platform.AdMob.Consent;

namespace Desktop;

/// <summary>The program's command-line options, parsed once at start and kept in <see cref="Current"/>.</summary>
public sealed record LaunchSettings
{
    /// <summary>The text printed by --help and after a bad option.</summary>
    public const string Usage =
        """
        Usage: CrewNight [options]
          --headless          run without a window (nothing is drawn)
          --frames N          stop after N frames
          --seconds S         stop after S seconds
          --screenshot FILE   write the last frame to FILE as a PNG
          --data-dir DIR      keep the game's data in DIR
          --size WxH          window size in pixels, 320x180 to 7680x4320 (default 1280x720)
          --platform P        desktop, editor or android (default desktop)
          --help              show this text

        Tool options:
          --scene NAME        open a tool scene instead (demo, ui-test, look-test, level-test, ads-test, sdk-ads-test,
                              native-clients, native-demo, popup-test, rigs, rigs-bots, rigs-monsters), or a game scene
                              after the splash (HomeScene, Level_1 to Level_10, ...)
          --sdk-ads-test [B]  open the SDK ad test scene, pressing its button B once the SDK's ad side is initialised
          --native-demo [B]   open the native-ad demo, pressing its button B once the manager is set up
          --press NAME[@S]    tap the button or tap area named NAME once it can take the tap (not before S seconds);
                              repeatable, in order
          --open PATH[=B]     one second after the launched scene (or home) became active, open the screen at
                              "Prefabs/UI/" + PATH (e.g. Popup/SettingPopup), with the start-up argument B (true or
                              false) when given; repeatable, in order
          --date YYYY-MM-DD   the game's clock starts on that local date (a headless run starts it at noon)
          --template N        every night plays level template N (1 to 10) instead of a random one
          --role NAME         answer the night's side chooser with a role (Crewlet, Cyravok, GreenMonster,
                              OrangeMonster, MurlowMonster); where no chooser shows, it takes the automatic choice's place
          --autoplay          in a monster role the player's monster steers itself with the arrow keys and the attack
                              button: along the path grid to the nearest catchable crewmate, attack once it is in reach
          --result R          the run's first night ends a second after its match starts: win, caught or timeup
          --consent C         the consent form: ask, accept, decline, no-form, update-error or form-error (default ask on
                              a plain windowed launch, no-form for any scripted or tool run)
        """;

    // The options a plain launch of the game may have; any other option makes the run a scripted or tool run.
    private static readonly HashSet<string> PlainLaunchOptions = new(StringComparer.Ordinal) { "--data-dir", "--size", "--platform", "--help", "-h", "--consent" };

    // The names of --consent, in the order of the script values.
    private static readonly (string Name, ConsentScript Script)[] ConsentNames =
    [
        ("ask", ConsentScript.Ask), ("accept", ConsentScript.Accept), ("decline", ConsentScript.Decline),
        ("no-form", ConsentScript.NoForm), ("update-error", ConsentScript.UpdateError), ("form-error", ConsentScript.FormError),
    ];

    // The window sizes the program accepts; the display library aborts the program on a window far beyond 8K.
    private const int MinWidth = 320, MinHeight = 180, MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>The settings of this run (defaults until <see cref="Parse"/> succeeds).</summary>
    public static LaunchSettings Current { get; set; } = new();

    /// <summary>Whether the game runs without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before stopping, or null for no limit.</summary>
    public int? Frames { get; init; }

    /// <summary>Seconds to run before stopping, or null for no limit.</summary>
    public double? Seconds { get; init; }

    /// <summary>Where to write the last frame as a PNG, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The data folder, or null for the default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Which platform branches the game takes.</summary>
    public TargetPlatform Platform { get; init; } = TargetPlatform.Desktop;

    /// <summary>Whether --help was asked for.</summary>
    public bool Help { get; init; }

    /// <summary>A tool scene to open instead of the first scene (see ToolScenes: "ui-test", "rigs", ...).</summary>
    public string? Scene { get; init; }

    /// <summary>The button of the ad test scene that the hidden --ads-test BUTTON presses once the services are ready, or null.</summary>
    public string? AdsTestPress { get; init; }

    /// <summary>The button of the SDK ad test scene that --sdk-ads-test BUTTON presses once its ad side is initialised, or null.</summary>
    public string? SdkAdsTestPress { get; init; }

    /// <summary>The button of the native-ad demo that --native-demo BUTTON presses once the manager is set up, or null.</summary>
    public string? NativeDemoPress { get; init; }

    /// <summary>The level template every night plays (--template), or null for a random one.</summary>
    public int? Template { get; init; }

    /// <summary>The role that answers the night's side chooser (--role), or null.</summary>
    public Game.Match.TypeCharacter? Role { get; init; }

    /// <summary>The presses of --press NAME[@S], in the order given.</summary>
    public IReadOnlyList<Game.ToolPress> Presses { get; init; } = [];

    /// <summary>The screens of --open PATH[=B], in the order given.</summary>
    public IReadOnlyList<Game.ToolOpen> Opens { get; init; } = [];

    /// <summary>The local date of --date on which the clock starts, or null for today.</summary>
    public DateOnly? StartDate { get; init; }

    /// <summary>Whether the player's monster steers itself in a monster role (--autoplay).</summary>
    public bool Autoplay { get; init; }

    /// <summary>How the run's first night ends (--result), or null.</summary>
    public Game.ToolResult? Result { get; init; }

    /// <summary>The consent script of --consent, or null when none was given.</summary>
    public ConsentScript? Consent { get; init; }

    /// <summary>Whether any option beyond a player's own was given (a tool option, a limit, a screenshot, --headless).</summary>
    public bool IsScripted { get; init; }

    /// <summary>The consent script of this run: the one given, else the form asked for only on a plain windowed launch.</summary>
    public ConsentScript EffectiveConsent => Consent ?? (IsScripted ? ConsentScript.NoForm : ConsentScript.Ask);

    /// <summary>Parses the options; answers null and the reason when one is wrong.</summary>
    public static LaunchSettings? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var s = new LaunchSettings();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (!PlainLaunchOptions.Contains(option)) s = s with { IsScripted = true };
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (option)
            {
                case "--help" or "-h":
                    s = s with { Help = true };
                    break;
                case "--headless":
                    s = s with { Headless = true };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        return Fail("--frames needs a whole number of frames above 0", out error);
                    s = s with { Frames = frames };
                    break;
                case "--seconds":
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !(seconds > 0) || double.IsInfinity(seconds))
                        return Fail("--seconds needs a number of seconds above 0", out error);
                    s = s with { Seconds = seconds };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return Fail("--screenshot needs a file name", out error);
                    s = s with { Screenshot = file };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return Fail("--data-dir needs a folder", out error);
                    s = s with { DataDir = dir };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out int w, out int h)) return Fail("--size needs WIDTHxHEIGHT, from 320x180 to 7680x4320 (e.g. 1280x720)", out error);
                    s = s with { Width = w, Height = h };
                    break;
                case "--platform":
                    var name = Value();
                    // Enum parsing takes numbers too; only the three names are options.
                    if (name is null || char.IsDigit(name[0]) || !Enum.TryParse(name, ignoreCase: true, out TargetPlatform platform) || !Enum.IsDefined(platform))
                        return Fail("--platform needs desktop, editor or android", out error);
                    s = s with { Platform = platform };
                    break;
                case "--demo":
                    s = s with { Scene = "demo" };
                    break;
                case "--ui-test":
                    s = s with { Scene = "ui-test" };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene) return Fail("--scene needs a scene name", out error);
                    s = s with { Scene = scene };
                    break;
                case "--press":
                    if (Game.ToolPress.Parse(Value()) is not { } press) return Fail("--press needs NAME or NAME@SECONDS (seconds 0 or more)", out error);
                    s = s with { Presses = [.. s.Presses, press] };
                    break;
                case "--open":
                    if (Game.ToolOpen.Parse(Value()) is not { } open) return Fail("--open needs PATH, PATH=true or PATH=false", out error);
                    s = s with { Opens = [.. s.Opens, open] };
                    break;
                case "--date":
                    if (!DateOnly.TryParseExact(Value(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                        return Fail("--date needs a date as YYYY-MM-DD", out error);
                    s = s with { StartDate = date };
                    break;
                case "--result":
                    var result = Value() switch
                    {
                        "win" => Game.ToolResult.Win,
                        "caught" => Game.ToolResult.Caught,
                        "timeup" => Game.ToolResult.TimeUp,
                        _ => (Game.ToolResult?)null,
                    };
                    if (result is null) return Fail("--result needs win, caught or timeup", out error);
                    s = s with { Result = result };
                    break;
                case "--consent":
                    var consent = Value();
                    int at = Array.FindIndex(ConsentNames, c => c.Name == consent);
                    if (at < 0) return Fail("--consent needs ask, accept, decline, no-form, update-error or form-error", out error);
                    s = s with { Consent = ConsentNames[at].Script };
                    break;
                case "--ads-test":
                    s = s with { Scene = "ads-test", AdsTestPress = Value() };
                    break;
                case "--sdk-ads-test":
                    s = s with { Scene = "sdk-ads-test", SdkAdsTestPress = Value() };
                    break;
                case "--native-demo":
                    s = s with { Scene = "native-demo", NativeDemoPress = Value() };
                    break;
                case "--template":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int template) || template < 1 || template > MaxTemplate)
                        return Fail($"--template needs a level template number from 1 to {MaxTemplate}", out error);
                    s = s with { Template = template };
                    break;
                case "--autoplay":
                    s = s with { Autoplay = true };
                    break;
                case "--role":
                    if (!TryParseRole(Value(), out var role))
                        return Fail("--role needs Crewlet, Cyravok, GreenMonster, OrangeMonster or MurlowMonster", out error);
                    s = s with { Role = role };
                    break;
                case "--look-test":
                    s = s with { Scene = "look-test" };
                    break;
                case "--level-test":
                    s = s with { Scene = "level-test" };
                    break;
                default:
                    return Fail($"unknown option '{option}'", out error);
            }
        }
        return s;
    }

    /// <summary>The highest level template number.</summary>
    public const int MaxTemplate = 10;

    // Names only (enum parsing would take numbers too), and not None.
    private static bool TryParseRole(string? name, out Game.Match.TypeCharacter role)
    {
        role = Game.Match.TypeCharacter.None;
        return name is { Length: > 0 } && !char.IsDigit(name[0]) && name[0] != '-'
            && Enum.TryParse(name, ignoreCase: true, out role) && Enum.IsDefined(role) && role != Game.Match.TypeCharacter.None;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X', '×');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWidth and <= MaxWidth && height is >= MinHeight and <= MaxHeight;
    }

    private static LaunchSettings? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
