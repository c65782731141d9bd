using System.Text;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// The text log of every life played, written as plain text: a heading per life, each week's page
/// under its date, the events with the option the bot chose, and how the life ended.
/// </summary>
public sealed class LifeLogWriter : IDisposable
{
    private readonly TextWriter _out;
    private MainMidText? _log;
    private TextLogPageWriter? _pages;
    private int _lives;

    /// <param name="livesBefore">Lives written before this file's first one (a worker's part of a longer log).</param>
    public LifeLogWriter(string path, int livesBefore = 0)
    {
        _lives = livesBefore;
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        _out = new StreamWriter(full, false, new UTF8Encoding(false)) { NewLine = "\n" };
    }

    /// <summary>Starts the log of the current life: registers a fresh log, which writes its opening line.</summary>
    public void BeginLife()
    {
        var pd = SaveData.GI()!.m_oPlayer;
        if (_lives++ > 0)
            _out.WriteLine();
        _out.WriteLine("======== " + _lives + " · " + pd.getN() + " ========");
        _log = new MainMidText { MaxLines = 0 };
        _pages = new TextLogPageWriter(_log, _out, () => SaveData.GI()!.m_oTimeD.ToString());
        _log.Start(pd);
    }

    /// <summary>An answered event as a line of the log: "event：option".</summary>
    public void Answered(EventOneD e, string option)
    {
        var lang = MultiLang.GI();
        _log?.AddS(lang.S(e.name) + "：" + lang.S(option));
    }

    /// <summary>Writes the last page and the end of the life, and takes the log out of the registry.</summary>
    public void EndLife(LifeRecord life)
    {
        if (_log == null || _pages == null)
            return;
        var lang = MultiLang.GI();
        var pd = SaveData.GI()!.m_oPlayer;
        var realm = GIC.G<ExpData>().getD4Idx((int)pd.getDicNum("境界", false, false));
        var over = pd.getDicNum("寿命", false, false) <= 0;
        var end = (over ? lang.S("游戏无法开始文本") + "\n" : "") + lang.S("年龄") + "：" + life.AgeAtDeath + "  " + lang.S("境界") + "：" + (realm == null ? "" : lang.S(realm.jj_s));
        _pages.Finish(end);
        _pages.Dispose();
        GIM.Unregister(_log);
        _log = null;
        _pages = null;
    }

    public void Dispose() => _out.Dispose();
}
