using StbImageSharp;

namespace Orvanta.Engine;

/// <summary>
/// An atlas page decoded to premultiplied RGBA bytes with its index: all the work of loading a page
/// that needs no graphics device, so it can run on another thread while the window is being made.
/// </summary>
public sealed class AtlasPixels
{
    private AtlasPixels(string name, int width, int height, byte[] rgba, AtlasIndex index)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        Index = index;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied, as the default alpha blend expects.</summary>
    public byte[] Rgba { get; }

    public AtlasIndex Index { get; }

    /// <summary>
    /// Decodes NAME.png with NAME.json for each page name. The first page must exist; a missing or
    /// broken later page is left out with an error line (it only loses its own pictures).
    /// </summary>
    public static List<AtlasPixels> DecodeAll(string folder, IReadOnlyList<string> pages) => DecodeAll(folder, pages, 0);

    /// <summary>
    /// The same for pages that follow <paramref name="before"/> pages already decoded: the first of
    /// these is then optional too, and the sprites are numbered after the earlier pages.
    /// </summary>
    public static List<AtlasPixels> DecodeAll(string folder, IReadOnlyList<string> pages, int before)
    {
        var decoded = new List<AtlasPixels>();
        for (var i = 0; i < pages.Count; i++)
        {
            var optional = before + i > 0;
            var json = Path.Combine(folder, pages[i] + ".json");
            var png = Path.Combine(folder, pages[i] + ".png");
            if (optional && (!File.Exists(json) || !File.Exists(png))) continue;
            try
            {
                var index = AtlasIndex.Parse(File.ReadAllText(json), json, before + decoded.Count);
                decoded.Add(Decode(pages[i], File.ReadAllBytes(png), index));
            }
            catch (Exception e) when (optional && e is IOException or FormatException or InvalidOperationException)
            {
                EngineLog.Shared.Error($"Atlas page '{pages[i]}' unusable: {e.Message}");
            }
        }
        return decoded;
    }

    private static AtlasPixels Decode(string name, byte[] png, AtlasIndex index)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder throws plain exceptions for bad data; report them as a bad file.
            throw new FormatException($"{name}.png is not a readable PNG: {e.Message}", e);
        }
        var data = image.Data;
        for (var i = 0; i < data.Length; i += 4)
        {
            int a = data[i + 3];
            if (a == 255) continue;
            data[i] = (byte)(data[i] * a / 255);
            data[i + 1] = (byte)(data[i + 1] * a / 255);
            data[i + 2] = (byte)(data[i + 2] * a / 255);
        }
        return new AtlasPixels(name, image.Width, image.Height, data, index);
    }
}
