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
}
