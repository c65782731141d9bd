using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// The trail of the player's recent clicks, centre messages and events, and the error reports that
/// carry it. Entries are added on the main thread; a report may be built on any thread.
/// </summary>
public sealed class G_Report
{
    public const string GameR = "GameR";
    public const string UpLoadErrorFun = "UpLoadError";

    /// <summary>
    /// Entries kept at most; the oldest go first. A trail without a bound outgrows the server's
    /// size limit for a report after a long pause, and the whole report would then be refused.
    /// </summary>
    public const int MaxEntries = 1000;

    private static G_Report? _instance;

    public readonly List<G_ReportD> list_r = new();

    static G_Report() => CoreServices.RegisterReset(() => _instance = null);

    public static G_Report GI() => _instance ??= new G_Report();

    /// <summary>Sends each report's body (address, body); the game sends it on a background thread, tests capture it.</summary>
    public static Action<string, string> Send { get; set; } = static (url, body) => G_Fun.GetHttpWebRequestThread(url, body, null);

    /// <summary>The recorders of the UI (buttons, continue window, centre messages, events) feed the trail from here on.</summary>
    public static void Install()
    {
        ReportTrail.Hook = static (_, _, entry) => GI().Add(entry);
        SaveData.OnSaving = static () => GI().Clear();
    }

    public static string AddS(string tag, string add) => tag + "_" + add;

    /// <summary>"GameR" records a trail entry; "UpLoadError" sends a report whose error text is <paramref name="go"/>.</summary>
    public void DoEvent(string? s, object? go, string type)
    {
        if (type == UpLoadErrorFun)
        {
            var body = ReportBody(go?.ToString());
            ServerLink.WhenReady(() => Send(Load_KV.ReportURL(UpLoadErrorFun), body));
        }
        else if (type == GameR && s is not null)
        {
            Add(go is string text ? AddS(s, text) : s);
        }
    }

    public void UpLoadError(string s) => DoEvent(null, s, UpLoadErrorFun);

    public List<G_ReportD> getListR()
    {
        lock (list_r) return new List<G_ReportD>(list_r);
    }

    public void Clear()
    {
        lock (list_r) list_r.Clear();
    }

    public void Add(string entry)
    {
        lock (list_r)
        {
            if (list_r.Count >= MaxEntries) list_r.RemoveRange(0, list_r.Count - MaxEntries + 1);
            list_r.Add(new G_ReportD { msg = entry });
        }
    }

    /// <summary>Compact JSON of the report: the current save (when there is one), the error text and the trail.</summary>
    public string ReportBody(string? error_info)
    {
        var trail = getListR();
        var body = new G_ReportErrorD
        {
            sd = SaveData.HasCurrent ? SysFun.getObToJosn(SaveData.GI()) : null,
            error_info = error_info,
            list_r = trail.Count > 0 ? trail : null,
        };
        return SysFun.getObToJosn(body);
    }
}
