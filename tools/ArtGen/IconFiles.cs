using System.Buffers.Binary;
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>The icon containers Windows and macOS read, written by hand (SkiaSharp encodes none of them).</summary>
public static class IconFiles
{
    /// <summary>An .ico whose entries are PNG images (read by Windows Vista and later, and by the SDK's resource step).</summary>
    public static byte[] Ico(IEnumerable<KeyValuePair<int, byte[]>> pngs)
    {
        var list = pngs.OrderBy(p => p.Key).ToList();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 means 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); w.Write((byte)0);
            w.Write((ushort)1); w.Write((ushort)32);
            w.Write(png.Length); w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) w.Write(png);
        return ms.ToArray();
    }

    /// <summary>An .icns with PNG entries (the types macOS reads for 16 to 512 pixels).</summary>
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngs)
    {
        var types = new (int Size, string Type)[] { (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09") };
        var entries = types.Where(t => pngs.ContainsKey(t.Size)).ToList();
        int total = 8 + entries.Sum(e => 8 + pngs[e.Size].Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        int at = 8;
        foreach (var (size, type) in entries)
        {
            var png = pngs[size];
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
