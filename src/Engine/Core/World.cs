using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tweens;

namespace Engine.Core;

/// <summary>
/// The running game: scenes of objects, the clock, the resource store and the services of the
/// device, advanced one frame at a time by <see cref="Step"/>. One world runs at a time and is
/// reached through <see cref="Current"/>; creating a world resets every registered static.
///
/// A frame: main-thread queue → input → commit adds and starts → fixed steps (fixed updates,
/// fixed-step systems such as physics) → commit → updates → routines → delayed calls → tweens →
/// late updates → draw → end of frame (end-of-frame waits, deferred destroys, scene switch).
/// The thread that creates the world is its main thread: the world installs its
/// <see cref="MainThreadSynchronizationContext"/> there, and <see cref="Dispose"/> takes it away again.
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? _current;
    private readonly List<(EngineObject Target, double At)> _delayedDestroys = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private double _fixedAccumulator;
    private bool _inFrame;
    private SynchronizationContext? _contextBefore;
    private bool _disposed;

    private World(WorldOptions options)
    {
        Clock = options.Clock ?? new RealClock();
        Time = new TimeState { Clock = Clock };
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this);
        Tweens = new TweenManager(this);
        Input = new InputState(options.Input ?? new ScriptedInput());
        Renderer = new FrameRenderer(options.Backend ?? new HeadlessBackend());
        Random = options.Random ?? new RandomSource(options.Seed);
        foreach (string layer in options.SortingLayers) Rendering.SortingLayers.Add(layer);
        DataFolder = new DataFolder(options.DataDir, options.DataFolderName);
        Settings = new SettingsStore(DataFolder);
        DeviceId = DeviceIdentity.Load(DataFolder, out bool temporaryId);
        DeviceIdIsTemporary = temporaryId;
        Audio = new AudioSystem(this, options.Audio ?? new HeadlessAudioBackend());
        MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext = new MainThreadSynchronizationContext(MainThread, MainThreadId);
    }

    /// <summary>The running world.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running: create one with World.Create first.");

    /// <summary>Whether a world is running.</summary>
    public static bool HasCurrent => _current is not null;

    /// <summary>Resets every registered static and makes a new world the current one.</summary>
    public static World Create(WorldOptions? options = null)
    {
        var older = _current;
        _current = null;
        EngineStatics.ResetAll();
        var world = new World(options ?? new WorldOptions());
        world.InstallContext(older);
        _current = world;
        return world;
    }

    /// <summary>Takes the world's synchronisation context off its main thread (tests make many worlds on one thread); the world itself stays usable.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsMainThread && ReferenceEquals(System.Threading.SynchronizationContext.Current, SynchronizationContext))
            System.Threading.SynchronizationContext.SetSynchronizationContext(_contextBefore);
    }

    private void InstallContext(World? older)
    {
        var before = System.Threading.SynchronizationContext.Current;
        // A world made while an older one's context is installed restores what was there before that one.
        if (older is not null && ReferenceEquals(older.SynchronizationContext, before))
            before = older._contextBefore;
        _contextBefore = before;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
    }

    /// <summary>Where real time comes from.</summary>
    public IClock Clock { get; }

    /// <summary>The loop's clock as the game sees it.</summary>
    public TimeState Time { get; }

    /// <summary>Scenes by name.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Templates and assets by path.</summary>
    public ResourceStore Resources { get; }

    /// <summary>Waiting routines and delayed calls.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Running tweens.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Keys, pointer and focus of this frame.</summary>
    public InputState Input { get; }

    /// <summary>The voices that play, the listener volume and the sound backend.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Collects the draw list and hands it to the backend.</summary>
    public FrameRenderer Renderer { get; }

    /// <summary>The one random source of the game; tests fix its seed.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The game's data folder.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>The key-value settings store.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The stable identifier of this device.</summary>
    public string DeviceId { get; }

    /// <summary>Whether <see cref="DeviceId"/> is this run's only, because the kept one could not be read or kept.</summary>
    public bool DeviceIdIsTemporary { get; }

    /// <summary>Work posted from other threads, run at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The synchronisation context over <see cref="MainThread"/>, installed on the main thread.</summary>
    public MainThreadSynchronizationContext SynchronizationContext { get; }

    /// <summary>The managed id of the thread that made the world.</summary>
    public int MainThreadId { get; }

    /// <summary>Whether the calling thread is the world's main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>Services stepped after the fixed updates (physics).</summary>
    public List<IFixedStepSystem> FixedStepSystems { get; } = new();

    /// <summary>Called at the start of each frame after input (before any update).</summary>
    public event Action? FrameStarted;

    /// <summary>Called at the very end of each frame.</summary>
    public event Action? FrameEnded;

    internal Lifecycle Lifecycle { get; }
    internal Cloner Cloner { get; } = new();
    internal Scene? SceneBeingBuilt { get; set; }
    internal int BuildingTemplateDepth { get; set; }
    internal bool BuildingTemplate => BuildingTemplateDepth > 0;

    /// <summary>Runs one frame with the clock's next delta.</summary>
    public void Step()
    {
        double real = Clock.NextFrameDelta();
        if (real < 0 || double.IsNaN(real)) real = 0;
        RunFrame(real);
    }

    /// <summary>Runs a number of frames.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until at least this many real seconds have passed (for tests on a stepped clock).</summary>
    public void StepSeconds(double seconds)
    {
        double end = Time.RealtimeSinceStartup + seconds - 1e-9;
        while (Time.RealtimeSinceStartup < end) Step();
    }

    /// <summary>Runs frames until a condition holds, at most <paramref name="maxFrames"/>; answers whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    private void RunFrame(double real)
    {
        _inFrame = true;
        var t = Time;
        float capped = (float)Math.Min(real, t.MaximumDeltaTime);
        t.FrameCount++;
        t.RealtimeSinceStartup += real;
        t.UnscaledDeltaTime = capped;
        t.UnscaledTime += capped;
        t.FrameDeltaTime = capped * t.TimeScale;
        t.GameTime += t.FrameDeltaTime;

        MainThread.Drain();
        Input.BeginFrame(this);
        FrameStarted?.Invoke();
        Lifecycle.Commit();

        _fixedAccumulator += t.FrameDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= t.FixedDeltaTime - 1e-7)
        {
            if (steps == t.MaxFixedStepsPerFrame)
            {
                _fixedAccumulator = 0;
                break;
            }
            _fixedAccumulator -= t.FixedDeltaTime;
            steps++;
            t.InFixedStep = true;
            t.FixedTime += t.FixedDeltaTime;
            Lifecycle.RunFixedUpdates();
            foreach (var system in FixedStepSystems) system.FixedStep(t.FixedDeltaTime);
            t.InFixedStep = false;
            Routines.StepAfterFixed();
            Lifecycle.Commit();
        }

        Lifecycle.Commit();
        Lifecycle.RunUpdates();
        Routines.StepRoutines();
        Routines.StepDelayedCalls();
        Tweens.Step(t);
        Lifecycle.RunLateUpdates();
        Renderer.Draw(this);
        Routines.StepEndOfFrame();
        StepDelayedDestroys();
        CommitDestroys();
        Scenes.EndOfFrame();
        Input.EndFrame();
        _inFrame = false;
        FrameEnded?.Invoke();
        Settings.SaveIfDirty();
    }

    /// <summary>Whether a frame is running now.</summary>
    public bool InFrame => _inFrame;

    internal GameObject NewTemplateRoot(string name) => new(name, this, null, dormant: true);

    internal GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldStays)
    {
        if (original is null) throw new ArgumentNullException(nameof(original), "Instantiate was given no object to copy.");
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate the destroyed GameObject '{original.Name}'.");
        var copy = Cloner.Clone(original, this);
        copy.Name = original.Name + "(Clone)";
        var t = copy.transform;
        if (parent is not null)
        {
            parent.AttachChildRaw(t);
        }
        if (position.HasValue)
        {
            t.Position = position.Value;
            t.Rotation = rotation ?? Quaternion.Identity;
        }
        else if (parent is not null && worldStays)
        {
            t.Position = original.transform.Position;
            t.Rotation = original.transform.Rotation;
        }
        bool template = parent?.gameObject.Dormant ?? BuildingTemplate;
        if (!template)
        {
            if (parent is null) Scenes.AddRoot(copy);
            Lifecycle.WakeTemplate(copy);
        }
        return copy;
    }

    /// <summary>Tells every live component that the window gained or lost focus.</summary>
    public void NotifyFocus(bool hasFocus) => Lifecycle.Broadcast(c => c.RunFocus(hasFocus), "OnApplicationFocus");

    /// <summary>Tells every live component that the program was paused or resumed.</summary>
    public void NotifyPause(bool paused) => Lifecycle.Broadcast(c => c.RunPause(paused), "OnApplicationPause");
}
