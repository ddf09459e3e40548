using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Tells whether bytes are a whole PNG image that the window can draw, without an image library:
/// the signature, every chunk's length and checksum, a sound header (size, bit depth, colour type,
/// the palette an indexed image needs), the compressed picture data inflating to exactly the size
/// the header promises with a valid filter at the start of every row, and the end chunk. Files that
/// only start like a PNG (cut off, damaged, another format renamed) fail with a short reason.
/// Images are limited to <see cref="MaxSide"/> pixels a side.
/// </summary>
public static class PngCheck
{
    /// <summary>The largest width or height taken, in pixels.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Whether the bytes are a readable PNG; gives its size in pixels, or the reason it is not one.</summary>
    public static bool IsReadable(ReadOnlySpan<byte> png, out int width, out int height, out string reason)
    {
        width = height = 0;
        reason = "";
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature)) return Fail("it does not start as a PNG file", out reason);
        int at = Signature.Length;
        Header? header = null;
        bool palette = false, ended = false;
        using var picture = new MemoryStream();
        while (!ended)
        {
            if (png.Length - at < 12) return Fail("it ends in the middle of a chunk", out reason);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (length > int.MaxValue || length > png.Length - at - 12) return Fail("a chunk is longer than the file", out reason);
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc(typeAndData) != crc) return Fail("a chunk's checksum is wrong", out reason);
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            at += 12 + (int)length;
            if (header is null && !type.SequenceEqual("IHDR"u8)) return Fail("it has no header first", out reason);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (header is not null) return Fail("it has two headers", out reason);
                if (!ReadHeader(data, out var read, out reason)) return false;
                header = read;
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = true;
            else if (type.SequenceEqual("IDAT"u8)) picture.Write(data);
            else if (type.SequenceEqual("IEND"u8)) ended = true;
        }
        var h = header!.Value;
        if (h.ColourType == 3 && !palette) return Fail("an indexed image has no palette", out reason);
        if (picture.Length == 0) return Fail("it holds no picture data", out reason);
        picture.Position = 0;
        if (!RowsInflate(picture, h, out reason)) return false;
        width = h.Width;
        height = h.Height;
        return true;
    }

    private readonly record struct Header(int Width, int Height, int BitsPerPixel, int ColourType, bool Interlaced);

    private static bool ReadHeader(ReadOnlySpan<byte> d, out Header header, out string reason)
    {
        header = default;
        if (d.Length != 13) return Fail("its header has the wrong length", out reason);
        uint w = BinaryPrimitives.ReadUInt32BigEndian(d), h = BinaryPrimitives.ReadUInt32BigEndian(d[4..]);
        if (w == 0 || h == 0 || w > MaxSide || h > MaxSide) return Fail($"its size {w} x {h} is not between 1 and {MaxSide} pixels a side", out reason);
        int depth = d[8], colour = d[9];
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        bool depthOk = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (channels == 0 || !depthOk) return Fail($"colour type {colour} with {depth} bits is not a PNG format", out reason);
        if (d[10] != 0 || d[11] != 0 || d[12] > 1) return Fail("its compression, filter or interlace method is unknown", out reason);
        header = new Header((int)w, (int)h, channels * depth, colour, d[12] == 1);
        reason = "";
        return true;
    }

    // Inflates the picture data row by row: each pass's rows (one pass, or Adam7's seven) start with a
    // filter byte of 0 to 4, and the data holds exactly the rows and nothing after them.
    private static bool RowsInflate(Stream compressed, Header h, out string reason)
    {
        reason = "";
        try
        {
            using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
            var row = new byte[1 + RowBytes(h.Width, h.BitsPerPixel)];
            foreach (var (passWidth, passHeight) in Passes(h))
            {
                if (passWidth == 0 || passHeight == 0) continue;
                int length = 1 + RowBytes(passWidth, h.BitsPerPixel);
                for (int y = 0; y < passHeight; y++)
                {
                    if (inflate.ReadAtLeast(row.AsSpan(0, length), length, throwOnEndOfStream: false) < length) return Fail("its picture data is cut off", out reason);
                    if (row[0] > 4) return Fail("a row has an unknown filter", out reason);
                }
            }
            if (inflate.Read(row, 0, 1) != 0) return Fail("its picture data is longer than the image", out reason);
            return true;
        }
        catch (InvalidDataException)
        {
            return Fail("its picture data does not inflate", out reason);
        }
    }

    private static int RowBytes(int width, int bitsPerPixel) => (int)(((long)width * bitsPerPixel + 7) / 8);

    // Adam7 takes every n-th pixel from an offset, across and down, in seven passes.
    private static readonly int[] PassX0 = [0, 4, 0, 2, 0, 1, 0], PassDx = [8, 8, 4, 4, 2, 2, 1];
    private static readonly int[] PassY0 = [0, 0, 4, 0, 2, 0, 1], PassDy = [8, 8, 8, 4, 4, 2, 2];

    private static (int Width, int Height)[] Passes(Header h)
    {
        if (!h.Interlaced) return [(h.Width, h.Height)];
        var passes = new (int, int)[7];
        for (int p = 0; p < 7; p++)
            passes[p] = ((h.Width - PassX0[p] + PassDx[p] - 1) / PassDx[p], (h.Height - PassY0[p] + PassDy[p] - 1) / PassDy[p]);
        return passes;
    }

    private static bool Fail(string why, out string reason)
    {
        reason = why;
        return false;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
