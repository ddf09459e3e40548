using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name with a builder, loaded by name or build index. A load replaces every
/// loaded scene; objects kept across loads live in a scene of their own and survive. Asynchronous
/// loads finish at the end of a later frame; new objects go into the active scene.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<Scene> Build)> _registry = new();
    private readonly List<Scene> _loaded = new();
    private readonly Scene _kept = new("DontDestroyOnLoad", -1);
    private readonly Scene _startScene = new("Untitled", -1);
    private readonly List<SceneLoad> _pending = new();
    private Scene? _active;

    internal SceneManager(World world)
    {
        _world = world;
        _loaded.Add(_startScene);
        _active = _startScene;
    }

    /// <summary>The scene new objects go into.</summary>
    public Scene ActiveScene => _active ?? _startScene;

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene KeptScene => _kept;

    /// <summary>Loaded scenes in load order, the kept-across-loads scene last.</summary>
    public IEnumerable<Scene> AllScenes
    {
        get
        {
            foreach (var s in _loaded) yield return s;
            yield return _kept;
        }
    }

    /// <summary>Number of loaded scenes counting the kept-across-loads scene (for allocation-free walks).</summary>
    public int SceneCount => _loaded.Count + 1;

    /// <summary>The loaded scene at an index, the kept-across-loads scene last.</summary>
    public Scene SceneAt(int index) => index < _loaded.Count ? _loaded[index] : _kept;

    /// <summary>Names of the registered scenes, in build-index order.</summary>
    public IReadOnlyList<string> SceneNames => _registry.Select(r => r.Name).ToArray();

    /// <summary>Whether a scene is registered under a name.</summary>
    public bool HasScene(string name) => _registry.Any(r => r.Name == name);

    /// <summary>Registers a scene; its build index is its place in registration order.</summary>
    public void Register(string name, Action<Scene> build)
    {
        int i = _registry.FindIndex(r => r.Name == name);
        if (i >= 0) _registry[i] = (name, build);
        else _registry.Add((name, build));
    }

    /// <summary>Starts loading a scene by name; it replaces the loaded scenes at the end of the next frame.
    /// An unknown name logs an error and reports done at once, so nobody waits for ever.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!HasScene(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            op.Failed = true;
            op.Finish();
            return op;
        }
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads a scene by build index now, replacing the loaded scenes.</summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _registry.Count)
        {
            Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been registered.");
            return;
        }
        Replace(buildIndex);
    }

    /// <summary>Loads a scene by name now, replacing the loaded scenes.</summary>
    public void Load(string name)
    {
        int i = _registry.FindIndex(r => r.Name == name);
        if (i < 0) Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
        else Replace(i);
    }

    /// <summary>Moves an object's root into the kept-across-loads scene.</summary>
    public void KeepAcrossLoads(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null || go.IsDestroyed) return;
        if (go.transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads; '{go.Name}' has a parent.");
            return;
        }
        if (go.SceneRef == _kept) return;
        go.SceneRef?.Roots.Remove(go);
        go.SceneRef = _kept;
        _kept.Roots.Add(go);
    }

    internal void AddRoot(GameObject go, Scene? scene = null)
    {
        scene ??= _world.SceneBeingBuilt ?? ActiveScene;
        if (!scene.IsLoaded) scene = ActiveScene;
        go.SceneRef = scene;
        scene.Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.SceneRef?.Roots.Remove(go);
    }

    internal int RootIndex(GameObject go) => go.SceneRef?.Roots.IndexOf(go) ?? 0;

    internal void SetRootIndex(GameObject go, int index)
    {
        var roots = go.SceneRef?.Roots;
        if (roots is null) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    // Runs at the end of each frame: a load asked for last frame or earlier replaces the scenes now.
    internal void EndOfFrame()
    {
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.Progress = 0.9f;
                continue;
            }
            _pending.RemoveAt(i);
            Replace(_registry.FindIndex(r => r.Name == op.SceneName));
            op.Finish();
            return; // one switch per frame; later ones wait
        }
    }

    private void Replace(int index)
    {
        var (name, build) = _registry[index];
        foreach (var scene in _loaded)
        {
            scene.IsLoaded = false;
            foreach (var root in scene.Roots.ToArray()) _world.Destroy(root, 0f);
        }
        var gone = _loaded.ToArray();
        _loaded.Clear();
        _world.CommitDestroys();
        foreach (var scene in gone) SceneUnloaded?.Invoke(scene);
        var next = new Scene(name, index);
        _loaded.Add(next);
        _active = next;
        Log.Debug($"Scene '{name}' loaded");
        var previous = _world.SceneBeingBuilt;
        _world.SceneBeingBuilt = next;
        try
        {
            build(next);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            _world.SceneBeingBuilt = previous;
        }
        SceneLoaded?.Invoke(next);
    }

    /// <summary>Raised after a scene was built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised for each scene a load replaced, once its objects are destroyed and before the new scene is built.</summary>
    public event Action<Scene>? SceneUnloaded;
}
