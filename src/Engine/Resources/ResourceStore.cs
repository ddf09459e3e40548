using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Resources;

/// <summary>
/// Templates and assets by path ("Prefabs/UI/Popup/WinPopup", "Levels/Level_3"), made by code in
/// the game's content. A template is built once, on first load, as a dormant object tree whose
/// components never run; instantiating it gives a live deep copy.
/// </summary>
public sealed class ResourceStore
{
    private readonly World _world;
    private readonly Dictionary<string, Action<GameObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _assetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ResourceStore(World world) => _world = world;

    /// <summary>Registers a template: the builder fills a dormant root named after the path's last part.</summary>
    public void RegisterTemplate(string path, Action<GameObject> build)
    {
        _templateBuilders[path] = build;
        _templates.Remove(path);
    }

    /// <summary>Registers an asset (a sprite, a sound, a settings record...) made on first load.</summary>
    public void RegisterAsset(string path, Func<object> make)
    {
        _assetFactories[path] = make;
        _assets.Remove(path);
    }

    /// <summary>Whether anything is registered under the path.</summary>
    public bool Has(string path) => _templateBuilders.ContainsKey(path) || _assetFactories.ContainsKey(path);

    /// <summary>Every registered path that starts with a prefix, in ordinal order.</summary>
    public IReadOnlyList<string> PathsUnder(string prefix) =>
        _templateBuilders.Keys.Concat(_assetFactories.Keys).Where(p => p.StartsWith(prefix, StringComparison.Ordinal))
            .Distinct().OrderBy(p => p, StringComparer.Ordinal).ToArray();

    /// <summary>The template at a path, or null (with a warning) when none is registered.</summary>
    public GameObject? Load(string path)
    {
        if (_templates.TryGetValue(path, out var t)) return t;
        if (!_templateBuilders.TryGetValue(path, out var build))
        {
            Log.Warning($"Resource not found: {path}");
            return null;
        }
        string name = path[(path.LastIndexOf('/') + 1)..];
        var root = _world.NewTemplateRoot(name);
        _world.BuildingTemplateDepth++;
        try
        {
            build(root);
        }
        finally
        {
            _world.BuildingTemplateDepth--;
        }
        _templates[path] = root;
        return root;
    }

    /// <summary>The asset at a path as a type, or null (with a warning) when absent or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject)) return Load(path) as T;
        if (typeof(Component).IsAssignableFrom(typeof(T))) return Load(path)?.GetComponent<T>();
        if (!_assets.TryGetValue(path, out var asset))
        {
            if (!_assetFactories.TryGetValue(path, out var make))
            {
                Log.Warning($"Resource not found: {path}");
                return null;
            }
            asset = make();
            _assets[path] = asset;
        }
        if (asset is T typed) return typed;
        Log.Warning($"Resource {path} is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }
}
