namespace Orvanta.Core;

/// <summary>One context's files set aside this run (read through <see cref="FileNotices"/>).</summary>
internal sealed class FileNoticeList
{
    public readonly object Gate = new();
    public List<FileNotice> Pending = [];
    public int Changes;
}
