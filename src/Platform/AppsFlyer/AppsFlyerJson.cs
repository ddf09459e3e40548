/*
 * Turns JSON text into nested plain collections: ToDictionary parses it and checks the root, then
 * Convert calls itself through objects and arrays.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.AppsFlyer;

/// <summary>The attribution client's JSON converter: objects as dictionaries, arrays as lists, texts, bools, whole numbers as long, others as double.</summary>
internal static class AppsFlyerJson
{
    public static Dictionary<string, object?> ToDictionary(string json)
    {
        // Disposal invalidates the elements, so Convert must copy everything out first, which is
        // why arrays end in ToList, not a lazy query.
        using var doc = JsonDocument.Parse(json);
        // Guards the cast below: [1] or null parses, yet throws here.
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The attribution data is not a JSON object.");
        return (Dictionary<string, object?>)Convert(doc.RootElement)!;
    }

    private static object? Convert(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal), (d, p) =>
        {
            // The indexer lets a repeated name keep its last value, where Add would throw.
            d[p.Name] = Convert(p.Value);
            return d;
        }),
        JsonValueKind.Array => e.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => e.TryGetInt64(out long whole) ? whole : double.Parse(e.GetRawText(), CultureInfo.InvariantCulture),
        _ => null,
    };
}
