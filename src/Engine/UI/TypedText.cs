namespace Engine.UI;

/// <summary>
/// Counts and cuts texts by the characters a player sees, stepping over colour tags; inside a
/// literal span every character counts, and a cut inside one keeps the span's opening tag.
/// </summary>
internal static class TypedText
{
    /// <summary>The number of characters outside colour tags.</summary>
    public static int VisibleLength(string text)
    {
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (RichText.LiteralSpan(text, i, out _, out int length, out int next))
            {
                n += length;
                i = next - 1;
                continue;
            }
            int tag = TagLength(text, i);
            if (tag > 0) i += tag - 1;
            else n++;
        }
        return n;
    }

    /// <summary>The text up to its first <paramref name="count"/> visible characters, with the tags met on the way.</summary>
    public static string FirstCharacters(string text, int count)
    {
        if (count <= 0) return "";
        int seen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (RichText.LiteralSpan(text, i, out int from, out int length, out int next))
            {
                if (seen + length >= count) return text[..(from + count - seen)];
                seen += length;
                i = next - 1;
                continue;
            }
            int tag = TagLength(text, i);
            if (tag > 0)
            {
                i += tag - 1;
                continue;
            }
            if (++seen == count) return text[..(i + 1)];
        }
        return text;
    }

    // The length of a colour tag starting at i ("<color=...>" or "</color>"), else 0.
    private static int TagLength(string text, int i)
    {
        if (text[i] != '<') return 0;
        int end = text.IndexOf('>', i + 1);
        if (end < 0) return 0;
        var inner = text.AsSpan(i + 1, end - i - 1);
        bool colour = inner.StartsWith("color=", StringComparison.OrdinalIgnoreCase) || inner.Equals("/color", StringComparison.OrdinalIgnoreCase);
        return colour ? end - i + 1 : 0;
    }
}
