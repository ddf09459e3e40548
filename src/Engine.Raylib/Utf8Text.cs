using System.Text;

namespace Engine.RaylibBackend;

/// <summary>
/// Turns texts into the zero-terminated UTF-8 that Raylib reads, in one buffer kept from call to
/// call, so drawing and measuring a text makes no strings or arrays.
/// </summary>
internal sealed class Utf8Text
{
    private byte[] _buffer = new byte[256];

    /// <summary>The text in UTF-8 with a zero after it, valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(ReadOnlySpan<char> text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < most) _buffer = new byte[Math.Max(most, _buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[n] = 0;
        return _buffer.AsSpan(0, n + 1);
    }
}
