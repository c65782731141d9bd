using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// Every new error line of the engine log: an ad-network error is only noted; any other opens the
/// "游戏运行异常" window (when the scene has a UI manager) and sends an error report.
/// </summary>
public static class ErrorHook
{
    /// <summary>Namespace prefix of the ad network's wrapper classes: their errors are the network's, not the game's.</summary>
    public static readonly string AdSdkPrefix = typeof(HouseAdSdk).Namespace + ".";

    public const string Suppressed = "广告报错被屏蔽 ";

    [ThreadStatic]
    private static bool _inHook;

    // Error lines of work done ahead of its turn, shown only if that work is taken (see Defer).
    [ThreadStatic]
    private static List<(string Condition, string StackTrace)>? _deferred;

    /// <summary>Distinct errors remembered for collapsing repeats.</summary>
    public const int MaxSeen = 1000;

    private static readonly HashSet<string> Seen = new(StringComparer.Ordinal);
    private static EngineLog? _hooked;

    static ErrorHook() => CoreServices.RegisterReset(() =>
    {
        Uninstall();
        lock (Seen) Seen.Clear();
    });

    public static void Install(EngineLog log)
    {
        Uninstall();
        _hooked = log;
        log.ErrorLogged += OnError;
    }

    public static void Uninstall()
    {
        if (_hooked is not null) _hooked.ErrorLogged -= OnError;
        _hooked = null;
    }

    private static void OnError(LogEntry e)
    {
        // A fault while handling an error logs an error again: handle only the first.
        if (_inHook) return;
        _inHook = true;
        try
        {
            if (!IsNew(e.Text)) return;
            var (condition, stackTrace) = Split(e.Text);
            if (_deferred is { } later) later.Add((condition, stackTrace));
            else Handle(condition, stackTrace);
        }
        finally
        {
            _inHook = false;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with this thread's error lines held back: they are still logged,
    /// but open no window and send no report until <see cref="Release"/> is called with them.
    /// </summary>
    public static IReadOnlyList<(string Condition, string StackTrace)> Defer(Action work)
    {
        var outer = _deferred;
        var held = new List<(string Condition, string StackTrace)>();
        _deferred = held;
        try
        {
            work();
        }
        finally
        {
            _deferred = outer;
        }

        return held;
    }

    /// <summary>What held-back error lines would have done when they were logged.</summary>
    public static void Release(IReadOnlyList<(string Condition, string StackTrace)> held)
    {
        foreach (var (condition, stackTrace) in held) Handle(condition, stackTrace);
    }

    /// <summary>What one error line does; <paramref name="condition"/> is its message.</summary>
    public static void Handle(string condition, string stackTrace)
    {
        if (condition.Contains(AdSdkPrefix, StringComparison.Ordinal) || stackTrace.Contains(AdSdkPrefix, StringComparison.Ordinal))
        {
            G_Fun.PrintWarning(Suppressed + stackTrace, "error");
            return;
        }

        if (Environment.CurrentManagedThreadId == MainThreadId) ShowWindow();
        else Loom.QueueOnMainThread(ShowWindow);
        G_Report.GI().UpLoadError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "condi:{0} \nstacktrace:{1}", condition, stackTrace));
    }

    /// <summary>
    /// Like a log viewer that collapses repeated lines, a repeat of an error already counted is
    /// not new: an error raised every frame opens one window and sends one report.
    /// </summary>
    public static bool IsNew(string text)
    {
        lock (Seen)
        {
            if (Seen.Count >= MaxSeen) Seen.Clear();
            return Seen.Add(text);
        }
    }

    /// <summary>The thread the frames run on (set at start).</summary>
    public static int MainThreadId { get; set; } = Environment.CurrentManagedThreadId;

    /// <summary>An exception's text splits at its first stack frame; a plain line has no stack trace.</summary>
    public static (string Condition, string StackTrace) Split(string text)
    {
        var at = text.IndexOf("\n   at ", StringComparison.Ordinal);
        return at < 0 ? (text, "") : (text[..at], text[(at + 1)..]);
    }

    private static void ShowWindow()
    {
        if (GIM.G<UIManage>() is not { } ui) return;
        var lang = MultiLang.GI();
        ui.ShowConfirmWin(lang.S("游戏运行异常"), null, () => PlatformServices.Current?.LogViewer?.Open(), lang.S("重新连接"), lang.S("显示错误"));
    }
}
