using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.RaylibBackend;
using Platform;

namespace Desktop;

/// <summary>
/// The program: reads the options, opens the window (or runs headless), creates the world with the
/// right clock, attaches the log file, opens the first scene and runs the main loop until the window
/// closes or the frame or time limit is reached; then takes the screenshot asked for.
/// Exit codes: 0 done, 1 the window could not be opened, 2 bad options.
/// </summary>
public static class Program
{
    /// <summary>Frames a headless run lasts when no limit is given.</summary>
    public const int DefaultHeadlessFrames = 300;

    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var settings = LaunchSettings.Parse(args, out var error);
        if (settings is null)
        {
            Console.Error.WriteLine($"CrewNight: {error}");
            Console.Error.WriteLine(LaunchSettings.Usage);
            return 2;
        }
        if (settings.Help)
        {
            Console.WriteLine(LaunchSettings.Usage);
            return 0;
        }
        LaunchSettings.Current = settings;
        PlatformSettings.Current = settings.Platform;
        // Android runs its native-ad clients over the desktop's Java-bridge stand-in.
        if (settings.Platform == TargetPlatform.Android) Game.NativeAds.Android.NativeAdBuildSettings.InstallStandIn();
        return settings.Headless ? RunHeadless(settings) : RunWindow(settings);
    }

    private static int RunHeadless(LaunchSettings settings)
    {
        // A stepped clock makes --frames and --seconds give the same run every time.
        var world = World.Create(new WorldOptions
        {
            Clock = new SteppedClock(1.0 / 60.0, settings.StartDate?.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Local)),
            DataDir = settings.DataDir,
            DataFolderName = Game.GameInfo.DataFolderName,
            SortingLayers = Game.GameInfo.SortingLayers,
        });
        var log = AttachLogFile(world);
        try
        {
            if (settings.Frames is null && settings.Seconds is null)
                Log.Info($"Headless run without --frames or --seconds: stopping after {DefaultHeadlessFrames} frames.");
            int frameLimit = settings.Frames ?? (settings.Seconds is null ? DefaultHeadlessFrames : int.MaxValue);
            RunLoop(world, settings, frameLimit, () => false);
            if (settings.Screenshot is not null)
                Log.Warning($"Headless mode draws nothing, so no screenshot can be taken ({settings.Screenshot}).");
            Log.Info($"Stopped after {world.Time.FrameCount} frames.");
            return 0;
        }
        finally
        {
            DetachLogFile(log);
        }
    }

    private static int RunWindow(LaunchSettings settings)
    {
        using var window = RaylibBackend.TryOpen(settings.Width, settings.Height, Game.GameInfo.Title, out var error);
        if (window is null)
        {
            Console.Error.WriteLine($"CrewNight: {error}");
            return 1;
        }
        using var audio = new Engine.RaylibBackend.Audio.RaylibAudioBackend();
        var world = World.Create(new WorldOptions
        {
            Clock = new RealClock(settings.StartDate),
            Backend = window,
            Input = new RaylibInput(),
            Audio = audio,
            DataDir = settings.DataDir,
            DataFolderName = Game.GameInfo.DataFolderName,
            SortingLayers = Game.GameInfo.SortingLayers,
        });
        var log = AttachLogFile(world);
        try
        {
            RunLoop(world, settings, settings.Frames ?? int.MaxValue, () => window.ShouldClose);
            if (settings.Screenshot is not null) window.TakeScreenshot(settings.Screenshot);
            Log.Info($"Stopped after {world.Time.FrameCount} frames.");
            return 0;
        }
        finally
        {
            DetachLogFile(log);
        }
    }

    private static FileLogSink AttachLogFile(World world)
    {
        var sink = new FileLogSink(Path.Combine(world.DataFolder.Path, "game.log"));
        Log.AddSink(sink, always: true);
        Log.Info($"{Game.GameInfo.Title} starting (platform {LaunchSettings.Current.Platform.ToString().ToLowerInvariant()}, data in {world.DataFolder.Path}).");
        return sink;
    }

    private static void DetachLogFile(FileLogSink sink)
    {
        Log.RemoveSink(sink);
        sink.Dispose();
    }

    private static void RunLoop(World world, LaunchSettings settings, int frameLimit, Func<bool> closeRequested)
    {
        Game.Content.Scenes.GameScenes.RegisterAll(world);
        string first = ToolScenes.RegisterAll(world, settings.Scene, out string? gameScene);
        Game.ToolOptions.Current = new Game.ToolOptions
        {
            AdsTestPress = settings.AdsTestPress,
            SdkAdsTestPress = settings.SdkAdsTestPress,
            NativeDemoPress = settings.NativeDemoPress,
            Presses = settings.Presses,
            Opens = settings.Opens,
            StartScene = gameScene,
            Template = settings.Template,
            Role = settings.Role,
            Result = settings.Result,
            Autoplay = settings.Autoplay,
            Consent = settings.EffectiveConsent,
        };
        world.Scenes.Load(first);
        Game.ToolPresser.Install(Game.ToolOptions.Current.Presses);
        Game.ToolResultPlayer.Install(Game.ToolOptions.Current.Result);
        Game.ToolAutoplayer.Install(Game.ToolOptions.Current.Autoplay);
        // --open waits for the scene the run was launched into: a game scene after the splash, else home, or the tool scene.
        string launched = gameScene ?? (first == Game.Content.Scenes.GameScenes.FirstScene ? Game.Content.Scenes.GameScenes.Home : first);
        Game.ToolOpener.Install(Game.ToolOptions.Current.Opens, launched);
        double seconds = settings.Seconds ?? double.PositiveInfinity;
        int frames = 0;
        while (frames < frameLimit && world.Time.RealtimeSinceStartup < seconds - 1e-9 && !closeRequested())
        {
            world.Step();
            frames++;
        }
        Game.ToolPresser.WarnLeft();
    }
}
