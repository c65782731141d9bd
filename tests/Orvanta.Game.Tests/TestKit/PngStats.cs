using StbImageSharp;

namespace Orvanta.Game.Tests;

/// <summary>Size and brightness spread of a PNG, to tell a drawn frame from a blank one.</summary>
public static class PngStats
{
    public static (int Width, int Height, double Variance) Read(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        var n = image.Width * image.Height;
        double sum = 0, sumSq = 0;
        for (var i = 0; i < n; i++)
        {
            var d = image.Data;
            var y = 0.299 * d[3 * i] + 0.587 * d[3 * i + 1] + 0.114 * d[3 * i + 2];
            sum += y;
            sumSq += y * y;
        }
        var mean = sum / n;
        return (image.Width, image.Height, sumSq / n - mean * mean);
    }

    /// <summary>Pixels that differ between two same-sized frames, and how many of those are red (the focus ring's cinnabar).</summary>
    public static (int Changed, int Red) Diff(string before, string after)
    {
        var a = ImageResult.FromMemory(File.ReadAllBytes(before), ColorComponents.RedGreenBlue);
        var b = ImageResult.FromMemory(File.ReadAllBytes(after), ColorComponents.RedGreenBlue);
        if (a.Width != b.Width || a.Height != b.Height) throw new InvalidOperationException($"{before} and {after} differ in size");
        int changed = 0, red = 0;
        for (var i = 0; i < a.Width * a.Height; i++)
        {
            var d = Math.Abs(a.Data[3 * i] - b.Data[3 * i]) + Math.Abs(a.Data[3 * i + 1] - b.Data[3 * i + 1]) + Math.Abs(a.Data[3 * i + 2] - b.Data[3 * i + 2]);
            if (d < 30) continue;
            changed++;
            int r = b.Data[3 * i], g = b.Data[3 * i + 1], bl = b.Data[3 * i + 2];
            if (r > 120 && r > 2 * g && r > 2 * bl) red++;
        }

        return (changed, red);
    }
}
