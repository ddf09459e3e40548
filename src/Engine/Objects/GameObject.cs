using Engine.Core;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an active flag, a <see cref="Objects.Transform"/> and
/// components. Created in the active scene (or, while a template is being built, as a dormant
/// template whose components never run).
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    private bool _activeSelf = true;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal Scene? SceneRef;
    internal bool Dormant;
    internal readonly World World;

    /// <summary>Makes an empty active object named "GameObject".</summary>
    public GameObject() : this("GameObject") { }

    /// <summary>Makes an empty active object with a name, in the active scene.</summary>
    public GameObject(string name) : this(name, World.Current) { }

    /// <summary>Makes an object with a name and components added in order; a transform type among them (a RectTransform) becomes its transform.</summary>
    public GameObject(string name, params Type[] components) : this(name, World.Current, TransformOf(components))
    {
        foreach (var type in components)
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
    }

    private static Transform? TransformOf(Type[] components)
    {
        var type = components.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t));
        return type is null ? null : (Transform)Activator.CreateInstance(type, true)!;
    }

    internal GameObject(string name, World world, Transform? transform = null, bool? dormant = null)
    {
        Name = name;
        World = world;
        Dormant = dormant ?? world.BuildingTemplate;
        transform ??= new Transform();
        transform.Attach(this);
        transform.Awakened = true;
        Components.Add(transform);
        this.transform = transform;
        if (!Dormant) world.Scenes.AddRoot(this);
    }

    /// <summary>The object's transform (a <see cref="RectTransform"/> on screen elements).</summary>
    public Transform transform { get; private set; }

    /// <summary>The tag ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active, in a live (not template) object.</summary>
    public bool ActiveInHierarchy => _activeSelf && !Dormant && !IsDestroyed && (transform.Parent is null || transform.Parent.gameObject.ActiveInHierarchy);

    /// <inheritdoc />
    public override bool IsDestroyed => DestroyRequested || Destroyed;

    /// <summary>The scene that holds this object's root, or null for a template.</summary>
    public Scene? Scene => transform.Root.gameObject.SceneRef;

    /// <summary>Whether this object is a template (or part of one) in the resource store.</summary>
    public bool IsTemplate => Dormant;

    /// <summary>Whether the tag equals the given one.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Turns the object on or off; its components get enable or disable steps as the hierarchy changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        if (Dormant || IsDestroyed)
        {
            _activeSelf = value;
            return;
        }
        bool before = ActiveInHierarchy;
        _activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) World.Lifecycle.HierarchyActiveChanged(this, after);
    }

    /// <summary>Adds a component of a type; on an active object its creation and enable steps run now.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type given at run time.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added.");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Component {component.GetType().Name} added to a destroyed GameObject '{Name}'.");
        if (component is Transform replacement && replacement.GetType() != transform.GetType() && transform.GetType() == typeof(Transform))
            return ReplaceTransform(replacement);
        if (component is Transform) throw new InvalidOperationException($"GameObject '{Name}' already has a transform.");
        component.Attach(this);
        Components.Add(component);
        if (!Dormant) World.Lifecycle.ComponentAdded(component);
        return component;
    }

    // A plain transform becomes a screen element's rectangle (a template root turned into a screen).
    private Transform ReplaceTransform(Transform replacement)
    {
        var old = transform;
        if (old.Parent is not null)
            throw new InvalidOperationException($"GameObject '{Name}' has a parent; make it with its {replacement.GetType().Name} from the start (new GameObject(name, typeof({replacement.GetType().Name}))).");
        replacement.Attach(this);
        replacement.Awakened = true;
        replacement.CopyPlacementFrom(old);
        foreach (var child in old.ChildList.ToArray()) replacement.AttachChildRaw(child);
        old.ChildList.Clear();
        Components[Components.IndexOf(old)] = replacement;
        transform = replacement;
        return replacement;
    }

    /// <summary>The first live component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (IsDestroyed) return null;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first live component of a run-time type on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        if (IsDestroyed) return null;
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Answers the first live component of a type through <paramref name="component"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of a type on this object, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        if (IsDestroyed) return list;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first live component of a type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchyOrTemplate())) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.ChildList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live component of a type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchyOrTemplate())) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.ChildList)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first live component of a type on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.gameObject.ActiveInHierarchyOrTemplate()) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and its parents, nearest first.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.gameObject.ActiveInHierarchyOrTemplate()) continue;
            list.AddRange(t.gameObject.GetComponents<T>());
        }
        return list;
    }

    // A template counts as "active" for its own searches, so code reading a template finds its parts.
    private bool ActiveInHierarchyOrTemplate() =>
        Dormant ? _activeSelf && (transform.Parent is null || transform.Parent.gameObject.ActiveInHierarchyOrTemplate()) : ActiveInHierarchy;

    /// <summary>The first live, active object with this name in the loaded scenes; a "/" path searches below roots.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    /// <summary>The first live, active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag, false).FirstOrDefault();

    /// <summary>Every live, active object with this tag, in scene and hierarchy order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindByTag(tag, false).ToArray();
}
