using Engine.Storage.Json;

namespace Engine.Storage;

/// <summary>
/// Turns plain records into JSON text and back, the way the save file and the remote records expect:
/// <list type="bullet">
/// <item>public instance fields (and private ones marked <see cref="SerializeFieldAttribute"/>) in declaration
/// order, base class fields first; properties, [NonSerialized], read-only fields and dictionaries are left out;</item>
/// <item>enums as numbers, bools as true/false, numbers in the invariant culture, floats in their shortest
/// round-trip form (0.1, not 0.100000001);</item>
/// <item>nested [Serializable] classes and structs as objects (a null one as an object of its defaults),
/// arrays and List&lt;T&gt; as arrays (a null one as []), null strings as "";</item>
/// <item>reading sets the members present, ignores unknown ones and leaves missing ones at their defaults;
/// arrays and lists are never null afterwards; a member of the wrong kind, or a number the field cannot hold
/// exactly (1.5 or 3000000000 for an int), keeps the field's default and logs a warning (3.0 is taken as 3);</item>
/// <item>objects are made with their parameterless constructor, so field initialisers apply; a class that has
/// none is made blank (fields zero) and then filled;</item>
/// <item>only objects stand at the top of a text; malformed text throws <see cref="JsonFormatException"/>
/// before any field is touched.</item>
/// </list>
/// </summary>
public static class JsonUtility
{
    /// <summary>The JSON text of an object, compact or indented; "" for null.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null) return "";
        RequireObjectType(obj.GetType());
        return JsonTextWriter.Write(obj, prettyPrint);
    }

    /// <summary>A new object made with its parameterless constructor (so field initialisers apply) and filled from the text.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>A new object of the given type made with its defaults and filled from the text.</summary>
    public static object FromJson(string json, Type type) => Read(json, type, nonFiniteText: true);

    /// <summary>
    /// As <see cref="FromJson{T}(string)"/>, for text that comes from outside the game (a remote record):
    /// every float must be a finite number there, so the "NaN" and "Infinity" texts the writer uses for
    /// the game's own records keep the field's default with a warning, like any member of the wrong kind.
    /// </summary>
    public static T FromExternalJson<T>(string json) => (T)FromExternalJson(json, typeof(T));

    /// <summary>As <see cref="FromJson(string, Type)"/>, for text from outside the game: non-finite floats keep their defaults.</summary>
    public static object FromExternalJson(string json, Type type) => Read(json, type, nonFiniteText: false);

    private static object Read(string json, Type type, bool nonFiniteText)
    {
        ArgumentNullException.ThrowIfNull(type);
        RequireObjectType(type);
        using var doc = JsonTreeReader.Parse(json);
        var contract = JsonTypeContract.For(type);
        var result = contract.Create();
        JsonTreeReader.Fill(result, contract, doc.RootElement, "", nonFiniteText);
        return result;
    }

    /// <summary>Sets the fields of an existing object from the members of the text; other fields keep their values.</summary>
    public static void FromJsonOverwrite(string json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var type = objectToOverwrite.GetType();
        RequireObjectType(type);
        using var doc = JsonTreeReader.Parse(json);
        JsonTreeReader.Fill(objectToOverwrite, JsonTypeContract.For(type), doc.RootElement, "", nonFiniteText: true);
    }

    private static void RequireObjectType(Type type)
    {
        if (!JsonTypeContract.IsTopLevelObject(type))
            throw new ArgumentException($"JsonUtility reads and writes objects only; {type.Name} cannot stand at the top of a JSON text.");
    }
}
