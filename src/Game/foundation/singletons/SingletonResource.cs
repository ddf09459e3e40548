using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation.Singletons;

/// <summary>
/// Base of a component made from a resource template when the scene has none: the template at
/// <see cref="path"/> + the full type name is instantiated and kept across scene loads. A later
/// copy loses only its component, not its object.
/// </summary>
public abstract class SingletonResource<T> : Component where T : SingletonResource<T>
{
    /// <summary>The registered copy; counts as empty once its object is destroyed.</summary>
    protected static T? instance;

    /// <summary>Folder prefix of the template path; empty by default. Set by the concrete type, so a new world keeps it.</summary>
    protected static string path = "";

    static SingletonResource() => EngineStatics.RegisterReset(() => instance = null);

    /// <summary>The live copy: found in the scene, else made from its template; null when neither exists.</summary>
    public static T? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = EngineObject.FindFirstObjectOfType<T>() ?? CreateFromTemplate();
            return instance;
        }
    }

    private static T? CreateFromTemplate()
    {
        string templatePath = path + typeof(T).FullName;
        var template = World.Current.Resources.Load(templatePath);
        if (template is null) return null; // the store has already logged the missing path
        var copy = EngineObject.Instantiate(template);
        // The copy's creation step has already registered it through Instance.
        var made = instance.IsAlive() ? instance : copy.GetComponent<T>();
        if (made is null)
        {
            Log.Error($"Template {templatePath} has no {typeof(T).Name}");
            EngineObject.Destroy(copy);
            return null;
        }
        EngineObject.DontDestroyOnLoad(copy);
        return made;
    }

    /// <summary>Destroys this component (not its object) unless it is the registered copy; answers whether it is.</summary>
    public bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this)) return true;
        Destroy(this);
        return false;
    }

    /// <summary>Keeps only the registered copy; overrides call this first.</summary>
    protected override void Awake() => CheckInstance();
}
