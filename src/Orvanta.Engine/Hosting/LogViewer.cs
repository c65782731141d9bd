using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>
/// An overlay listing the engine log's recent lines with their kind, drawn over the scene.
/// Toggled by a key (F12) or opened by the game; the wheel scrolls back.
/// </summary>
public sealed class LogViewer
{
    private const float FontSize = 20f;
    private const float LineHeight = 26f;
    private const float Margin = 16f;
    private readonly EngineLog _log;
    private int _scrollBack;

    public LogViewer(EngineLog log)
    {
        _log = log;
    }

    public bool IsOpen { get; private set; }

    /// <summary>The application's name and version, shown in the viewer's title (set by the host).</summary>
    public string AppVersion { get; set; } = "";

    public void Open()
    {
        IsOpen = true;
        _scrollBack = 0;
    }

    public void Close() => IsOpen = false;

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    /// <summary>Wheel notches; positive scrolls towards older lines.</summary>
    public void Scroll(float notches)
    {
        if (notches == 0f) return;
        _scrollBack = Math.Max(0, _scrollBack + (int)MathF.Round(notches * 3));
    }

    /// <summary>The lines shown for a given number of rows, newest last, as "[Kind] text".</summary>
    public IReadOnlyList<(LogKind Kind, string Text)> VisibleLines(int rows)
    {
        var all = _log.Recent();
        var end = Math.Max(0, all.Count - Math.Min(_scrollBack, Math.Max(0, all.Count - rows)));
        var start = Math.Max(0, end - rows);
        var lines = new List<(LogKind, string)>(end - start);
        for (var i = start; i < end; i++)
        {
            var e = all[i];
            var text = e.Text.Replace('\n', ' ');
            if (text.Length > 300) text = text[..300] + "…";
            var tag = e.Tag.Length > 0 ? $" [{e.Tag}]" : "";
            lines.Add((e.Kind, $"{e.Time:HH:mm:ss} {KindLabel(e.Kind)}{tag} {text}"));
        }
        return lines;
    }

    public static string KindLabel(LogKind kind) => kind switch
    {
        LogKind.Error => "E",
        LogKind.Warning => "W",
        _ => "I",
    };

    public void Draw(DrawContext ctx)
    {
        if (!IsOpen) return;
        var area = ctx.Units.Visible;
        ctx.FillRect(area, new Color(8, 8, 12, 240));
        var font = ctx.GetFont(FontSize);
        if (font is null) return;
        var rows = Math.Max(1, (int)((area.Height - 2 * Margin) / LineHeight) - 1);
        var lines = VisibleLines(rows);
        var title = $"{(AppVersion.Length > 0 ? AppVersion + " — " : "")}Log ({_log.Recent().Count} lines) — F12 closes, wheel scrolls";
        var y = area.Top - Margin;
        DrawLine(ctx, font, title, new Vector2(area.Left + Margin, y), new Color(150, 200, 255));
        y -= LineHeight;
        foreach (var (kind, text) in lines)
        {
            var colour = kind switch
            {
                LogKind.Error => new Color(255, 110, 110),
                LogKind.Warning => new Color(255, 220, 120),
                _ => new Color(220, 220, 220),
            };
            DrawLine(ctx, font, text, new Vector2(area.Left + Margin, y), colour);
            y -= LineHeight;
        }
    }

    private static void DrawLine(DrawContext ctx, FontStashSharp.SpriteFontBase font, string text, Vector2 topLeftUnits, Color colour)
    {
        font.DrawText(ctx.Batch, text, ctx.Units.ToPixels(topLeftUnits), ctx.Tint(colour));
    }
}
