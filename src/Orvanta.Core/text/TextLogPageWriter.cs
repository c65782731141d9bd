namespace Orvanta.Core;

/// <summary>
/// Writes the pages of a text log as plain text: every page (a week) when it is cleared, under a
/// heading taken when the page opened (the first one, with the opening words, when the writer is
/// made), and the last page on <see cref="Finish"/>. Pages that hold
/// nothing but their first line (a week in which nothing happened) are left out, and so are summary
/// lines whose changes came back to nothing (a lucky and an unlucky chance that cancelled out).
/// </summary>
public sealed class TextLogPageWriter : IDisposable
{
    private readonly MainMidText _log;
    private readonly TextWriter _out;
    private readonly Func<string>? _heading;
    private string? _pageHeading;
    private bool _first = true;

    public TextLogPageWriter(MainMidText log, TextWriter output, Func<string>? heading = null)
    {
        _log = log;
        _out = output;
        _heading = heading;
        _pageHeading = heading?.Invoke();
        _log.Clearing += OnClearing;
    }

    public int PagesWritten { get; private set; }

    /// <summary>Writes the open page and, when given, a closing line.</summary>
    public void Finish(string? closing = null)
    {
        WritePage(_log.Lines);
        if (!string.IsNullOrEmpty(closing))
        {
            _out.WriteLine(G_Fun.StripMarkup(closing));
        }

        _out.Flush();
    }

    public void Dispose() => _log.Clearing -= OnClearing;

    private void OnClearing(IReadOnlyList<string> lines)
    {
        WritePage(lines);
        _pageHeading = _heading?.Invoke();
    }

    private void WritePage(IReadOnlyList<string> lines)
    {
        var quiet = lines.Count <= 1 && !lines.Any(l => MainMidText.ReadRecord(l) != null);
        if (lines.Count == 0 || (quiet && !_first))
        {
            return;
        }

        if (!_first)
        {
            _out.WriteLine();
        }

        if (!string.IsNullOrEmpty(_pageHeading))
        {
            _out.WriteLine(_pageHeading);
        }

        foreach (var line in lines)
        {
            var plain = G_Fun.StripMarkup(line);
            if (plain.EndsWith('：') && MainMidText.ReadRecord(line) != null)
            {
                continue;
            }

            foreach (var part in plain.Split('\n'))
            {
                _out.WriteLine(part);
            }
        }

        _first = false;
        PagesWritten++;
    }
}
