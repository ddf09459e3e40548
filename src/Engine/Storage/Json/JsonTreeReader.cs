/*
 * Reads JSON in two steps: Parse checks the whole text and its top value, then Fill walks the
 * members and sets matching fields by reflection. Fill hands each known member to TryRead, which
 * picks the reading by the field's contract and calls Fill again for nested objects and ReadList
 * for collections. A false result from TryRead means the caller keeps what it had, or uses an
 * element default inside a list. The path is carried along only for the warnings, and the parsed
 * document must stay undisposed until Fill returns.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage.Json;

/// <summary>
/// Fills objects from a parsed JSON tree. Members present set their field; unknown members are
/// ignored; missing members keep the field's default. Arrays and lists are never null afterwards: a
/// missing or null one becomes empty. A member of the wrong kind, or a number the field's type cannot
/// hold exactly (1.5 or 1e40 for an int), leaves the field at its default with a warning; a whole
/// number written with a fraction part of zero (3.0) is accepted. Floats also take the strings
/// "NaN", "Infinity" and "-Infinity" that the writer uses for them, unless the text comes from
/// outside the game (<paramref name="nonFiniteText"/> false): there such a string is a wrong kind.
/// </summary>
internal static class JsonTreeReader
{
    /// <summary>
    /// Nesting beyond 64 levels makes the parser throw, which Parse reports as a malformed text.
    /// This bounds the recursion of Fill and TryRead as well.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 };

    /// <summary>Parses the whole text first, so a malformed one throws before any field is touched.</summary>
    public static JsonDocument Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) throw new JsonFormatException("The JSON text is empty.");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new JsonFormatException($"The JSON text is malformed: {e.Message}", e);
        }
        // On success the caller owns the document and must dispose it; here it is disposed before
        // throwing. The kind is copied first because the root element cannot be used after
        // disposal.
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            var kind = doc.RootElement.ValueKind;
            doc.Dispose();
            throw new JsonFormatException($"The JSON text must hold an object at the top, not {Describe(kind)}.");
        }
        return doc;
    }

    /// <summary>
    /// Changes target in place. A struct must therefore arrive boxed, and the caller has to store
    /// the box back afterwards, as the outer call does with SetValue. If a member name occurs
    /// twice, both are applied in text order, so the later readable value wins.
    /// </summary>
    public static void Fill(object target, JsonTypeContract contract, JsonElement json, string path, bool nonFiniteText)
    {
        foreach (var member in json.EnumerateObject())
        {
            // Names are matched with ordinal comparison, so case counts.
            var field = contract.Find(member.Name);
            if (field is null) continue;
            // Builds paths such as stats.items[2].id; the top level has an empty path, so its
            // members get no leading dot.
            string memberPath = path.Length == 0 ? member.Name : path + "." + member.Name;
            if (TryRead(member.Value, field.Value, field.Field.GetValue(target), memberPath, nonFiniteText, out var value))
                field.Field.SetValue(target, value);
        }
        // Runs after the members so that it catches lists that were missing and lists that could
        // not be read. Only null fields are replaced: a list made by a field initialiser stays.
        foreach (var field in contract.Fields)
        {
            if (field.Value.Kind is JsonKind.Array or JsonKind.List && field.Field.GetValue(target) is null)
                field.Field.SetValue(target, EmptyList(field.Value));
        }
    }

    /// <summary>
    /// Gives true with a value ready to store, or false when the field should stay as it is. The
    /// current value matters only for nested objects.
    /// </summary>
    private static bool TryRead(JsonElement json, JsonValueContract contract, object? current, string path, bool nonFiniteText, out object? value)
    {
        value = null;
        // A JSON null empties an array or list; for other kinds it counts as a missing member and
        // is passed over without a warning.
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (contract.Kind is not (JsonKind.Array or JsonKind.List)) return false;
            value = EmptyList(contract);
            return true;
        }
        // A kind that does not match breaks out to the shared warning at the end. The number
        // readers log their own refusals, so their result is returned directly and nothing is
        // logged twice.
        switch (contract.Kind)
        {
            case JsonKind.Bool:
                if (json.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    value = json.GetBoolean();
                    return true;
                }
                break;
            case JsonKind.Signed:
            case JsonKind.Unsigned:
            case JsonKind.Char:
            case JsonKind.Enum:
                if (json.ValueKind == JsonValueKind.Number) return TryReadInteger(json, contract, path, out value);
                break;
            case JsonKind.Float:
            case JsonKind.Double:
                if (json.ValueKind is JsonValueKind.Number or JsonValueKind.String) return TryReadFloating(json, contract, path, nonFiniteText, out value);
                break;
            case JsonKind.String:
                if (json.ValueKind == JsonValueKind.String)
                {
                    value = json.GetString();
                    return true;
                }
                break;
            case JsonKind.Array:
            case JsonKind.List:
                if (json.ValueKind == JsonValueKind.Array)
                {
                    value = ReadList(json, contract, path, nonFiniteText);
                    return true;
                }
                break;
            case JsonKind.Object:
                if (json.ValueKind == JsonValueKind.Object)
                {
                    var objectContract = contract.ObjectContract;
                    // Filling the existing object lets members missing from the text keep what the
                    // outer object's constructor gave them. A new one is made only when the field
                    // is null or the value is a list element.
                    value = current ?? objectContract.Create();
                    Fill(value, objectContract, json, path, nonFiniteText);
                    return true;
                }
                break;
        }
        Log.Warning($"JSON member \"{path}\" holds {Describe(json.ValueKind)} where {contract.Type.Name} was expected; the field keeps its default.");
        return false;
    }

    /// <summary>
    /// Works in decimal because it holds the whole long and ulong ranges exactly, while a double
    /// loses whole numbers above 2^53.
    /// </summary>
    private static bool TryReadInteger(JsonElement json, JsonValueContract contract, string path, out object? value)
    {
        value = null;
        decimal number;
        // The 1e28 bound keeps the cast from overflowing decimal. A number too large, such as
        // 1e40, becomes decimal.MaxValue, which is above the Max of all integer types, so the
        // range test refuses it; -1e40 takes the same way out.
        if (json.TryGetDecimal(out var d)) number = d;
        else if (json.TryGetDouble(out var big) && Math.Abs(big) < 1e28) number = (decimal)big;
        else number = decimal.MaxValue;
        // 1.5 differs from its truncation 1 and is refused, 3.0 equals 3 and passes, and 300 for a
        // byte fails against its Max of 255.
        if (number != decimal.Truncate(number) || number < contract.Min || number > contract.Max)
        {
            Log.Warning($"JSON member \"{path}\" holds {json.GetRawText()}, which does not fit {contract.Type.Name}; the field keeps its default.");
            return false;
        }
        if (contract.Kind == JsonKind.Char)
        {
            // Convert.ChangeType cannot turn a decimal into a char, hence the casts. The range
            // test has already limited the number to 0 to 65535, so nothing is lost.
            value = (char)(int)number;
            return true;
        }
        // ChangeType cannot produce an enum either, so the number first becomes the underlying
        // integer and then the enum. A number without a named member is accepted.
        var target = contract.Kind == JsonKind.Enum ? Enum.GetUnderlyingType(contract.Type) : contract.Type;
        value = Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
        if (contract.Kind == JsonKind.Enum) value = Enum.ToObject(contract.Type, value!);
        return true;
    }

    /// <summary>
    /// A number too large for the type can parse as infinity, so finiteness is tested as well: 1e40
    /// is refused for a float but fits a double.
    /// </summary>
    private static bool TryReadFloating(JsonElement json, JsonValueContract contract, string path, bool nonFiniteText, out object? value)
    {
        bool isFloat = contract.Kind == JsonKind.Float;
        value = null;
        if (json.ValueKind == JsonValueKind.String)
        {
            // The three names must match exactly, case included. With nonFiniteText false, any
            // string ends in the warning below.
            double? special = !nonFiniteText ? null : json.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => null,
            };
            // The cast to object keeps the float boxed as a float. Without it both branches would
            // become double, and reflection refuses to store a double in a float field.
            if (special is { } s) value = isFloat ? (object)(float)s : s;
            else Log.Warning($"JSON member \"{path}\" holds a string where {contract.Type.Name} was expected; the field keeps its default.");
            return value is not null;
        }
        // A float is parsed as a float: going through a double could round twice.
        if (isFloat && json.TryGetSingle(out var f) && float.IsFinite(f)) value = f;
        else if (!isFloat && json.TryGetDouble(out var d) && double.IsFinite(d)) value = d;
        else Log.Warning($"JSON member \"{path}\" holds {json.GetRawText()}, which does not fit {contract.Type.Name}; the field keeps its default.");
        return value is not null;
    }

    /// <summary>
    /// The result has as many elements as the JSON array: an unreadable or null item becomes the
    /// element's default at its own index, so later items do not shift. For ints, [1,"x",3] gives
    /// 1, 0, 3.
    /// </summary>
    private static IList ReadList(JsonElement json, JsonValueContract contract, string path, bool nonFiniteText)
    {
        var element = contract.Element!;
        int count = json.GetArrayLength();
        IList list = contract.Kind == JsonKind.Array
            ? Array.CreateInstance(element.Type, count)
            : (IList)Activator.CreateInstance(contract.Type, count)!;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            if (!TryRead(item, element, null, $"{path}[{i}]", nonFiniteText, out var value)) value = DefaultElement(element);
            // An array has its full length from the start and cannot grow, so it is set by index.
            // For a list, count was only the capacity; it starts with no elements and must be
            // added to.
            if (contract.Kind == JsonKind.Array) list[i] = value;
            else list.Add(value);
            i++;
        }
        return list;
    }

    // Lists hold no nulls after reading: objects come with their defaults and strings as "".
    private static object? DefaultElement(JsonValueContract element) => element.Kind switch
    {
        JsonKind.Object => element.ObjectContract.Create(),
        JsonKind.String => "",
        _ => Activator.CreateInstance(element.Type),
    };

    /// <summary>
    /// Makes a new instance per call, so two objects never share one empty list that either could
    /// later add to.
    /// </summary>
    private static IList EmptyList(JsonValueContract contract) =>
        contract.Kind == JsonKind.Array
            ? Array.CreateInstance(contract.Element!.Type, 0)
            : (IList)Activator.CreateInstance(contract.Type)!;

    /// <summary>
    /// Words the JSON kind for the warnings and for the exception in Parse. True and false are
    /// separate kinds in System.Text.Json, so both map to "a bool".
    /// </summary>
    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        _ => "null",
    };
}
