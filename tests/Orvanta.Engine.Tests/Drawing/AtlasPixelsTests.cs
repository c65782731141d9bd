/*
 * Checks AtlasPixels.DecodeAll on tiny atlas pages written to a temporary directory. The
 * constructor writes a JSON index and a one-pixel PNG for two names, the tests decode a choice of
 * them, and Dispose deletes the directory. OnePixelPng builds the image by hand: it frames its
 * parts through Chunk, which relies on WriteBigEndian and Crc32.
 */
using System.IO.Compression;

namespace Orvanta.Engine.Tests;

/// <summary>Decoding atlas pages in two parts: the first page at once, the later ones after it, numbered after it.</summary>
public sealed class AtlasPixelsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-atlas-").FullName;

    public AtlasPixelsTests()
    {
        foreach (var name in new[] { "atlas", "portraits" })
        {
            File.WriteAllText(Path.Combine(_dir, name + ".json"), $$"""{ "sprites": { "{{name}}-dot": { "x": 0, "y": 0, "w": 1, "h": 1 } } }""");
            File.WriteAllBytes(Path.Combine(_dir, name + ".png"), OnePixelPng(0x80));
        }
    }

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(new[] { "atlas", "portraits" }, 0, "atlas-dot:0 portraits-dot:1")]
    [InlineData(new[] { "atlas" }, 0, "atlas-dot:0")]
    // The later pages, decoded apart: numbered after the first; a missing one is left out, not fatal.
    [InlineData(new[] { "portraits" }, 1, "portraits-dot:1")]
    [InlineData(new[] { "missing", "portraits" }, 1, "portraits-dot:1")]
    public void Pages_are_numbered_after_the_pages_before_them(string[] pages, int before, string expected)
    {
        // A missing later page uses up no number: "missing", "portraits" with one page before
        // gives portraits 1, not 2.
        var decoded = AtlasPixels.DecodeAll(_dir, pages, before);
        var sprites = decoded.SelectMany(p => p.Index.Sprites).Select(s => $"{s.Name}:{s.Page}");
        Assert.Equal(expected, string.Join(' ', sprites));
        // Premultiplied: half-transparent white comes out at half strength.
        Assert.Equal([0x80, 0x80, 0x80, 0x80], decoded[0].Rgba);
    }

    [Fact]
    public void The_first_page_is_required()
    {
        // With no pages before it, a missing name is the first page and must throw; ThrowsAny also
        // accepts subclasses of IOException.
        Assert.ThrowsAny<IOException>(() => AtlasPixels.DecodeAll(_dir, ["missing", "portraits"]));
    }

    // A 1×1 RGBA PNG of white at the given alpha.
    private static byte[] OnePixelPng(byte alpha)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width 1 and height 1 as four bytes each, 8 bits a channel, colour type 6 (RGBA).
        Chunk(png, "IHDR", [0, 0, 0, 1, 0, 0, 0, 1, 8, 6, 0, 0, 0]);
        using var pixels = new MemoryStream();
        // The leading 0 is the row's filter byte. The stream must be closed before ToArray, or the
        // end of the compressed data is missing.
        using (var z = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true)) z.Write([0, 0xFF, 0xFF, 0xFF, alpha]);
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        WriteBigEndian(png, (uint)data.Length);
        png.Write(typed);
        WriteBigEndian(png, Crc32(typed));
    }

    private static void WriteBigEndian(Stream s, uint v) => s.Write([(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v]);

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
