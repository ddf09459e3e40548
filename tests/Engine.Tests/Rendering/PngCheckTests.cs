/*
 * Checks that PngCheck accepts whole images and turns down broken ones for the expected reason.
 * Case builds the bytes for a named situation, mostly by altering a small valid PNG, and the
 * theory matches the verdict, the message and the reported size.
 */
using System.Buffers.Binary;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PngCheckTests
{
    // A whole image, then the ways a download can fail to be one.
    private static byte[] Case(string name)
    {
        var png = TestPng.Make(3, 2);
        switch (name)
        {
            case "whole": return png;
            case "interlaced": return TestPng.Make(9, 9, interlaced: true);
            case "another format": return "GIF89a"u8.ToArray().Concat(new byte[40]).ToArray();
            // Removes the 12-byte end chunk and 8 bytes of the chunk before it, whose stated
            // length then runs past the end.
            case "cut off": return png[..^20];
            // Flips bits inside a chunk without changing its length, so only the checksum can
            // tell.
            case "damaged": png[^20] ^= 0xFF; return png;
            // PNG defines row filters 0 to 4.
            case "unknown row filter": return TestPng.Make(3, 2, filter: 7);
            case "too wide": return TestPng.Make(PngCheck.MaxSide + 1, 1);
            case "header promises more rows":
                // The header says 3 x 4 while the data holds 3 x 2: the header's checksum is made again.
                BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 4);
                var fixedHeader = new MemoryStream();
                TestPng.Chunk(fixedHeader, "IHDR", png[16..29]);
                fixedHeader.ToArray().CopyTo(png, 8);
                return png;
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [InlineData("whole", true, "")]
    [InlineData("interlaced", true, "")]
    [InlineData("another format", false, "does not start as a PNG")]
    [InlineData("cut off", false, "longer than the file")]
    [InlineData("damaged", false, "checksum")]
    [InlineData("unknown row filter", false, "unknown filter")]
    [InlineData("too wide", false, "is not between 1 and 4096")]
    [InlineData("header promises more rows", false, "cut off")]
    public void OnlyAWholePngThatInflatesToItsHeadersSizeIsReadable(string name, bool readable, string reason)
    {
        bool ok = PngCheck.IsReadable(Case(name), out int w, out int h, out string why);
        Assert.Equal(readable, ok);
        Assert.Contains(reason, why);
        if (readable) Assert.True(w > 0 && h > 0);
        else Assert.Equal((0, 0), (w, h));
    }
}
