using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

// [NonSerialized] is how a field says "not part of a copy"; the flag is read here, nothing uses formatter serialization.
#pragma warning disable SYSLIB0050

namespace Engine.Objects;

/// <summary>
/// Deep copies of object trees. Every object, transform and component of the tree is copied;
/// component fields are copied one by one, and a reference to anything inside the copied tree is
/// pointed at its copy, while references outside it (other objects, shared assets) stay as they are.
/// Lists, arrays and dictionaries are copied with their elements mapped the same way, and plain
/// records marked [Serializable] are copied by value. Delegates and [NonSerialized] fields are not
/// copied: they keep what the new component's constructor gave them.
/// </summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = new();
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public GameObject Clone(GameObject original, Core.World world)
    {
        _map.Clear();
        _pairs.Clear();
        var copy = CopyTree(original, world);
        foreach (var (from, to) in _pairs) CopyFields(from, to);
        return copy;
    }

    /// <summary>The copy of one component of the last cloned tree.</summary>
    public Component MapComponent(Component original, GameObject copyRoot) =>
        _map.TryGetValue(original, out var c) ? (Component)c : throw new InvalidOperationException($"{original} was not part of the copied tree of '{copyRoot.Name}'.");

    private GameObject CopyTree(GameObject source, Core.World world)
    {
        var transform = (Transform)Activator.CreateInstance(source.transform.GetType(), true)!;
        var copy = new GameObject(source.Name, world, transform, dormant: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        transform.CopyPlacementFrom(source.transform);
        _map[source] = copy;
        _map[source.transform] = transform;
        _pairs.Add((source.transform, transform));
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var made = (Component)Activator.CreateInstance(c.GetType(), true)!;
            made.Attach(copy);
            made.Enabled = c.Enabled;
            copy.Components.Add(made);
            _map[c] = made;
            _pairs.Add((c, made));
        }
        foreach (var child in source.transform.ChildList)
        {
            if (child.gameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.gameObject, world);
            transform.AttachChildRaw(childCopy.transform);
        }
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, MapValue(f.GetValue(from)));
    }

    private object? MapValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return _map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate:
                return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (type.IsValueType) return type.IsDefined(typeof(SerializableAttribute)) ? CopyRecord(value, type) : value;
        if (_map.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            _map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(MapValue(array.GetValue(i)), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            _map[value] = list;
            foreach (var item in (IList)value) list.Add(MapValue(item));
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)Activator.CreateInstance(type)!;
            _map[value] = dict;
            foreach (DictionaryEntry e in (IDictionary)value) dict[MapValue(e.Key)!] = MapValue(e.Value);
            return dict;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false)) return CopyRecord(value, type);
        return value;
    }

    private object CopyRecord(object value, Type type)
    {
        object copy = type.IsValueType ? value : RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType) _map[value] = copy;
        foreach (var f in AllInstanceFields(type))
        {
            if (f.IsNotSerialized) continue;
            f.SetValue(copy, MapValue(f.GetValue(value)));
        }
        return copy;
    }

    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // Fields declared by the component's own classes, above the engine's Component and Transform.
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsNotSerialized) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    list.Add(f);
                }
            }
            fields = list.ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }
}
