using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The colour tags of texts: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;color=#RGB&gt;</c> or a colour name (<c>&lt;color=red&gt;</c>, quotes allowed), closed
/// by <c>&lt;/color&gt;</c>; tags nest. A tag that is not one of these (or a colour that cannot
/// be read) is kept as plain text, and an unclosed tag colours to the end. Between
/// <c>&lt;noparse&gt;</c> and <c>&lt;/noparse&gt;</c> (or the end) everything is plain text:
/// <see cref="Escape"/> wraps a text typed by someone (a player's name) so it shows as typed.
/// </summary>
public static class RichText
{
    /// <summary>Opens a span that is shown as it stands.</summary>
    public const string NoParseOpen = "<noparse>";

    /// <summary>Closes a span that is shown as it stands.</summary>
    public const string NoParseClose = "</noparse>";

    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.Red, ["green"] = new(0, 0.5f, 0),
        ["lime"] = Color.Green, ["blue"] = Color.Blue, ["yellow"] = new(1, 1, 0), ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f), ["cyan"] = new(0, 1, 1), ["aqua"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1),
        ["grey"] = Color.Gray, ["gray"] = Color.Gray, ["brown"] = new(0.65f, 0.16f, 0.16f), ["pink"] = new(1, 0.75f, 0.8f),
        ["gold"] = new(1, 0.84f, 0),
    };

    // Colour names looked up straight from the tag, without cutting a string out of it.
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamesBySpan = Names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Splits a text into runs of one colour; with <paramref name="enabled"/> off the whole text is one run.</summary>
    public static List<TextRun> Parse(string? text, bool enabled = true)
    {
        var buffer = new RunBuffer();
        Parse(text, enabled, buffer);
        var runs = new List<TextRun>(buffer.Count);
        for (int i = 0; i < buffer.Count; i++) runs.Add(new TextRun(new string(buffer.TextOf(i)), buffer.ColorOf(i)));
        return runs;
    }

    /// <summary>Reads a text's runs into a buffer that is emptied first.</summary>
    internal static void Parse(string? text, bool enabled, RunBuffer runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!enabled)
        {
            runs.Append(text);
            runs.EndRun();
            return;
        }
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && LiteralSpan(text, i, out int from, out int length, out int next))
            {
                runs.Append(text.AsSpan(from, length));
                i = next;
                continue;
            }
            if (text[i] == '<' && TryTag(text, i, out int end, out Color? open, out bool close))
            {
                if (close && runs.Open == 0)
                {
                    runs.Append(text.AsSpan(i, end - i));
                    i = end;
                    continue;
                }
                runs.EndRun();
                if (close) runs.Pop();
                else runs.Push(open!.Value);
                i = end;
                continue;
            }
            runs.Append(text.AsSpan(i, 1));
            i++;
        }
        runs.EndRun();
    }

    /// <summary>
    /// A text that shows exactly as it stands inside a text with colour tags: its tags are not read.
    /// A closing literal tag in it is shown too (the span is closed before it and opened after it).
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var escaped = new StringBuilder(NoParseOpen, text.Length + 2 * (NoParseOpen.Length + NoParseClose.Length));
        int at = 0;
        for (int close; (close = text.IndexOf(NoParseClose, at, StringComparison.OrdinalIgnoreCase)) >= 0; at = close + NoParseClose.Length)
        {
            escaped.Append(text, at, close - at).Append(NoParseClose);
            escaped.Append(text, close, NoParseClose.Length).Append(NoParseOpen);
        }
        return escaped.Append(text, at, text.Length - at).Append(NoParseClose).ToString();
    }

    /// <summary>
    /// Whether a literal span opens at <paramref name="start"/>: its text runs from
    /// <paramref name="from"/> for <paramref name="length"/> characters, and reading goes on at
    /// <paramref name="next"/> (past its closing tag, or the end of the text).
    /// </summary>
    internal static bool LiteralSpan(string text, int start, out int from, out int length, out int next)
    {
        from = length = next = 0;
        if (text[start] != '<' || string.Compare(text, start, NoParseOpen, 0, NoParseOpen.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        from = start + NoParseOpen.Length;
        int close = text.IndexOf(NoParseClose, from, StringComparison.OrdinalIgnoreCase);
        if (close < 0)
        {
            length = text.Length - from;
            next = text.Length;
            return true;
        }
        length = close - from;
        next = close + NoParseClose.Length;
        return true;
    }

    /// <summary>The text with its colour tags taken out.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    /// <summary>Reads a colour as a tag writes it: "#RRGGBB", "#RRGGBBAA", "#RGB" or a name.</summary>
    public static bool TryParseColor(string value, out Color color) => TryParseColor(value.AsSpan(), out color);

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        var v = value.Trim().Trim("\"'");
        if (v.StartsWith('#')) return Color.TryParseHex(v, out color);
        return NamesBySpan.TryGetValue(v, out color);
    }

    private static bool TryTag(string text, int start, out int end, out Color? color, out bool close)
    {
        color = null;
        close = false;
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var inner = text.AsSpan(start + 1, end - start - 1).Trim();
        end++;
        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            close = true;
            return true;
        }
        if (!inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        if (!TryParseColor(inner[6..], out var c)) return false;
        color = c;
        return true;
    }
}
