/*
 * Assembles PNG files byte by byte, without an image library. Make writes the rows of each pass
 * that Passes yields, compresses them with zlib, and wraps header, pixels and end marker through
 * Chunk, which takes its checksum from Crc. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TestSupport;

/// <summary>Small PNG files made in code for tests: a whole, valid image of a size and colour, with or without interlacing.</summary>
public static class TestPng
{
    /// <summary>The bytes of an RGB image of one colour (every row with the filter byte given, 0 by default).</summary>
    public static byte[] Make(int width, int height, byte r = 200, byte g = 60, byte b = 90, bool interlaced = false, byte filter = 0)
    {
        using var raw = new MemoryStream();
        foreach (var (w, h) in Passes(width, height, interlaced))
            for (int y = 0; y < h; y++)
            {
                // The filter byte leads each row of each pass, so a row takes 1 + 3 × w bytes.
                raw.WriteByte(filter);
                for (int x = 0; x < w; x++) raw.Write([r, g, b]);
            }
        using var zipped = new MemoryStream();
        // The compressor must be disposed before zipped is read, since closing it writes the last
        // data and the zlib checksum.
        using (var z = new ZLibStream(zipped, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 2, plain RGB; bytes 10 and 11 stay zero.
        header[8] = 8;
        header[9] = 2;
        header[12] = (byte)(interlaced ? 1 : 0);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", zipped.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Writes one chunk with its length and checksum.</summary>
    public static void Chunk(Stream to, string type, byte[] data)
    {
        // The checksum covers type and data together, while the length counts data alone, so IEND
        // has length 0.
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        to.Write(four);
        to.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typeAndData));
        to.Write(four);
    }

    /// <summary>
    /// Yields the pass sizes of Adam7 interlacing, rounding up. A 5 × 5 image starts 1 × 1, 1 × 1,
    /// 2 × 1; at width 1 the second pass gets (1 - 4 + 7) / 8 = 0 columns and is skipped, as empty
    /// passes have no rows.
    /// </summary>
    private static IEnumerable<(int, int)> Passes(int w, int h, bool interlaced)
    {
        if (!interlaced)
        {
            yield return (w, h);
            yield break;
        }
        int[] x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1], y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        for (int p = 0; p < 7; p++)
        {
            int pw = (w - x0[p] + dx[p] - 1) / dx[p], ph = (h - y0[p] + dy[p] - 1) / dy[p];
            if (pw > 0 && ph > 0) yield return (pw, ph);
        }
    }

    /// <summary>
    /// Bitwise CRC-32, lowest bit first, starting from all ones and inverted at the end, as PNG
    /// requires.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }
}
