using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Logging;

namespace Engine.Storage.Json;

/// <summary>One field the JSON utility writes and reads.</summary>
internal sealed record JsonFieldContract(FieldInfo Field, string Name, JsonValueContract Value);

/// <summary>
/// The fields of one object type the JSON utility writes, in declaration order with the base class
/// fields first: public instance fields and private ones marked [SerializeField], less [NonSerialized],
/// read-only and constant ones, and less fields of a type it cannot write (dictionaries, interfaces,
/// engine objects, arrays of arrays, classes not marked [Serializable]). Built once per type.
/// </summary>
internal sealed class JsonTypeContract
{
    private static readonly ConcurrentDictionary<Type, JsonTypeContract> Types = new();
    private static readonly ConcurrentDictionary<Type, JsonValueContract?> Values = new();
    private readonly Dictionary<string, JsonFieldContract> _byName;

    private JsonTypeContract(Type type)
    {
        Type = type;
        Fields = CollectFields(type);
        _byName = new Dictionary<string, JsonFieldContract>(StringComparer.Ordinal);
        foreach (var f in Fields) _byName.TryAdd(f.Name, f);
    }

    public Type Type { get; }

    public IReadOnlyList<JsonFieldContract> Fields { get; }

    public static JsonTypeContract For(Type type) => Types.GetOrAdd(type, t => new JsonTypeContract(t));

    /// <summary>The contract of a field type, or null when the utility does not write that type.</summary>
    public static JsonValueContract? ValueFor(Type type) => Values.GetOrAdd(type, BuildValue);

    /// <summary>Whether a type can stand at the top of a JSON text (an object that is no collection or simple value).</summary>
    public static bool IsTopLevelObject(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && !type.IsPointer && !type.IsAbstract && !type.IsInterface
        && !type.ContainsGenericParameters && type != typeof(string) && type != typeof(decimal)
        && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);

    public JsonFieldContract? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>A new instance with its defaults: the parameterless constructor when there is one (so field initialisers run), else a blank object.</summary>
    public object Create()
    {
        if (Type.IsValueType) return Activator.CreateInstance(Type)!;
        if (Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor)
            return ctor.Invoke(null);
        return RuntimeHelpers.GetUninitializedObject(Type);
    }

    private static List<JsonFieldContract> CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var fields = new List<JsonFieldContract>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var f in declared)
            {
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute), true)) continue;
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsInitOnly || f.IsLiteral) continue;
                var value = ValueFor(f.FieldType);
                if (value is null) continue;
                if (!names.Add(f.Name))
                {
                    Log.Warning($"JsonUtility skips {t.Name}.{f.Name}: a base class already has a field of that name.");
                    continue;
                }
                fields.Add(new JsonFieldContract(f, f.Name, value));
            }
        }
        return fields;
    }

    private static JsonValueContract? BuildValue(Type t)
    {
        if (t == typeof(bool)) return new JsonValueContract(JsonKind.Bool, t);
        if (t == typeof(sbyte) || t == typeof(short) || t == typeof(int) || t == typeof(long)) return new JsonValueContract(JsonKind.Signed, t);
        if (t == typeof(byte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong)) return new JsonValueContract(JsonKind.Unsigned, t);
        if (t == typeof(char)) return new JsonValueContract(JsonKind.Char, t);
        if (t == typeof(float)) return new JsonValueContract(JsonKind.Float, t);
        if (t == typeof(double)) return new JsonValueContract(JsonKind.Double, t);
        if (t == typeof(string)) return new JsonValueContract(JsonKind.String, t);
        if (t.IsEnum) return new JsonValueContract(JsonKind.Enum, t);
        if (t.IsArray)
        {
            var element = t.GetArrayRank() == 1 ? ElementFor(t.GetElementType()!) : null;
            return element is null ? null : new JsonValueContract(JsonKind.Array, t, element);
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = ElementFor(t.GetGenericArguments()[0]);
            return element is null ? null : new JsonValueContract(JsonKind.List, t, element);
        }
        bool custom = t.Assembly != typeof(object).Assembly && t.IsDefined(typeof(SerializableAttribute), false);
        return custom && IsTopLevelObject(t) ? new JsonValueContract(JsonKind.Object, t) : null;
    }

    // Collections of collections are not written: a field of that type is skipped like any other unsupported one.
    private static JsonValueContract? ElementFor(Type element)
    {
        var value = ValueFor(element);
        return value is null || value.Kind is JsonKind.Array or JsonKind.List ? null : value;
    }
}
