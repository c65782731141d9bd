using ScottPlot;

namespace Orvanta.Sim.Report;

/// <summary>The one look of every chart of the report: size, font (the game's own, for the Chinese names), colours.</summary>
public static class ChartStyle
{
    public const int Width = 900;
    public const int Height = 560;

    public static readonly Color Bar = Color.FromHex("#3B7DD8");
    public static readonly Color Accent = Color.FromHex("#D8553B");
    public static readonly Color Muted = Color.FromHex("#9AA5B1");

    private const string FontName = "Orvanta CJK";
    private static readonly Lazy<string?> Font = new(LoadFont);

    /// <summary>A new chart with its title and axis names, in the report's font.</summary>
    public static Plot New(string title, string xLabel, string yLabel)
    {
        var plot = new Plot();
        if (Font.Value is { } name)
        {
            plot.Font.Set(name);
        }

        plot.Title(title, 20);
        plot.XLabel(xLabel, 15);
        plot.YLabel(yLabel, 15);
        plot.Grid.MajorLineColor = Colors.Black.WithAlpha(0.08);
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    public static void Save(Plot plot, string path) => plot.SavePng(path, Width, Height);

    // The font ships beside the Sim; without it the charts fall back to the system's and names may lack glyphs.
    private static string? LoadFont()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", "orvanta-cjk.ttf");
        if (!File.Exists(path))
        {
            return null;
        }

        Fonts.AddFontFile(FontName, path);
        return FontName;
    }
}
