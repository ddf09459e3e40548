/*
 * Turns an object into JSON text by walking its fields as the type contracts list them. Write
 * makes one writer, then WriteObject, WriteValue and WriteList call one another down the tree, all
 * appending to the same string builder, whose content is the result. The depth passed along sets
 * the indent and also cuts off runaway nesting. Below the top, a field's declared type decides its
 * form, so a subclass held in a base-typed field gets only the base's fields. The forms chosen
 * here must stay in step with what JsonTreeReader accepts.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Logging;

namespace Engine.Storage.Json;

/// <summary>
/// Writes objects as JSON text with exact, culture-free output: numbers in the invariant culture and
/// floats in their shortest round-trip form, enums as numbers, null strings as "", null lists as []
/// and a null nested object as an object of its defaults. Pretty text indents by four spaces.
/// </summary>
internal sealed class JsonTextWriter
{
    /// <summary>Nesting deeper than this is cut off, so a type that holds itself cannot loop forever.</summary>
    public const int MaxDepth = 10;

    private readonly StringBuilder _text = new();
    private readonly bool _pretty;
    /// <summary>
    /// Limits the depth warning to one per text, since a wide tree can reach the limit many times.
    /// </summary>
    private bool _warnedDepth;

    public JsonTextWriter(bool pretty)
    {
        _pretty = pretty;
    }

    /// <summary>
    /// The top contract comes from the runtime type, so value must not be null. A new writer per
    /// call keeps the text and the warning flag from leaking between calls.
    /// </summary>
    public static string Write(object value, bool pretty)
    {
        var writer = new JsonTextWriter(pretty);
        writer.WriteObject(value, JsonTypeContract.For(value.GetType()), 0);
        return writer._text.ToString();
    }

    private void WriteObject(object? value, JsonTypeContract contract, int depth)
    {
        // The top object has depth 0, so depths 0 to 10 are written and an object at depth 11
        // becomes {}. A list takes a level too: an object inside a list of the top object is at
        // depth 2.
        if (depth > MaxDepth)
        {
            if (!_warnedDepth) Log.Warning($"JsonUtility stops at {MaxDepth} levels of nested objects; {contract.Type.Name} and deeper are written as {{}}.");
            _warnedDepth = true;
            _text.Append("{}");
            return;
        }
        // A null field of the class's own type is expanded here again and again, as the new object
        // can hold another null; only the depth limit ends that.
        value ??= contract.Create();
        if (contract.Fields.Count == 0)
        {
            _text.Append("{}");
            return;
        }
        _text.Append('{');
        for (int i = 0; i < contract.Fields.Count; i++)
        {
            var field = contract.Fields[i];
            if (i > 0) _text.Append(',');
            NewLine(depth + 1);
            WriteString(field.Name);
            _text.Append(_pretty ? ": " : ":");
            WriteValue(field.Field.GetValue(value), field.Value, depth + 1);
        }
        NewLine(depth);
        _text.Append('}');
    }

    private void WriteValue(object? value, JsonValueContract contract, int depth)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (contract.Kind)
        {
            case JsonKind.Bool: _text.Append((bool)value! ? "true" : "false"); break;
            case JsonKind.Signed: _text.Append(Convert.ToInt64(value, inv).ToString(inv)); break;
            case JsonKind.Unsigned: _text.Append(Convert.ToUInt64(value, inv).ToString(inv)); break;
            // A char goes as its code, so 'A' is written as 65, which is the form the reader
            // expects.
            case JsonKind.Char: _text.Append(((int)(char)value!).ToString(inv)); break;
            // The text is made from the float itself: 0.1f gives 0.1, while its widened double
            // would give 0.10000000149011612. The widened value serves only to test for NaN and
            // the infinities.
            case JsonKind.Float: WriteFloating((float)value!, ((float)value!).ToString("R", inv)); break;
            case JsonKind.Double: WriteFloating((double)value!, ((double)value!).ToString("R", inv)); break;
            case JsonKind.String: WriteString((string?)value ?? ""); break;
            case JsonKind.Enum:
                _text.Append(contract.EnumUnsigned ? Convert.ToUInt64(value, inv).ToString(inv) : Convert.ToInt64(value, inv).ToString(inv));
                break;
            case JsonKind.Array:
            // Arrays and List<T> both implement IList, so one method serves the two kinds.
            case JsonKind.List: WriteList((IList?)value, contract.Element!, depth); break;
            case JsonKind.Object: WriteObject(value, contract.ObjectContract, depth); break;
        }
    }

    // JSON has no number for NaN and the infinities, so they go as strings the reader turns back.
    private void WriteFloating(double value, string text)
    {
        if (double.IsFinite(value)) _text.Append(text);
        else WriteString(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    private void WriteList(IList? list, JsonValueContract element, int depth)
    {
        // Returning early keeps an empty list as [] in pretty text too, with no line break between
        // the brackets.
        if (list is null || list.Count == 0)
        {
            _text.Append("[]");
            return;
        }
        _text.Append('[');
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) _text.Append(',');
            NewLine(depth + 1);
            WriteValue(list[i], element, depth + 1);
        }
        NewLine(depth);
        _text.Append(']');
    }

    /// <summary>
    /// Does nothing in compact text, so callers need not test for it. At depth 2 it starts a line
    /// with 8 spaces.
    /// </summary>
    private void NewLine(int depth)
    {
        if (!_pretty) return;
        _text.Append('\n').Append(' ', depth * 4);
    }

    private void WriteString(string s)
    {
        _text.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': _text.Append("\\\""); break;
                case '\\': _text.Append("\\\\"); break;
                case '\n': _text.Append("\\n"); break;
                case '\r': _text.Append("\\r"); break;
                case '\t': _text.Append("\\t"); break;
                case '\b': _text.Append("\\b"); break;
                case '\f': _text.Append("\\f"); break;
                default:
                    if (c < 0x20) _text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else _text.Append(c);
                    break;
            }
        }
        _text.Append('"');
    }
}
