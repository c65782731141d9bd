using System.Globalization;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The loading scene's component: consent, the version check, the ad configuration, the opening
/// text before a first game, then the game scene loaded over frames with its progress. The
/// version request runs on a worker thread with a time-out, so the window keeps drawing the
/// waiting text however slow the server is.
/// </summary>
public sealed partial class Loading : Component
{
    // Language keys of this scene's texts, so an English game reads English from its first frame.
    public const string WaitText = "版本对比等待";
    public const string FailText = "服务器连接失败";
    public const string FailContactText = "服务器连接失败_Q群";
    public const string LoadingText = "加载进度_首";
    public const string ProgressText = "加载进度";

    /// <summary>
    /// How long the version check may take before it counts as a connection failure: real time, as a
    /// server's answer does not come sooner when script runs step the game clock faster.
    /// </summary>
    public static TimeSpan VersionTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public SceneLoad? ao;
    public Label? m_oProgressL;
    public Func<Node>? m_oConfirmGo;
    public string m_oVersionText = GameVersion.Text;
    public int nowV;

    private Task<string?>? _answer;
    private Task? _serverReady;
    private long? _askedAt;
    private bool _preparedAhead;

    protected override void Start() => 隐私政策.GI()?.init(init);

    public void init()
    {
        nowV = int.Parse(m_oVersionText, NumberStyles.Integer, CultureInfo.InvariantCulture);
        AdsLoadStart();
        SetStatus(MultiLang.GI().S(WaitText));
        getVersion();
    }

    /// <summary>Starts the request; its answer is taken on a later frame (<see cref="Update"/>).</summary>
    public void getVersion()
    {
        var english = MultiLang.GI().m_oE == LanguageE.英语;
        var version = m_oVersionText;
        var ready = ServerLink.Ready;
        _serverReady = ready;
        _askedAt = null;
        _answer = Task.Run(async () =>
        {
            // The embedded server may still be starting: its address is known once it listens.
            await ready.ConfigureAwait(false);
            var url = Load_KV.getURL(version, "", english);
            G_Fun.Print(url, "load", G_Fun.ColGray);
            return G_Fun.GetHttpWebRequest(url, null);
        });
    }

    protected override void Update()
    {
        if (_answer is { } answer)
        {
            if (answer.IsCompleted)
            {
                _answer = null;
                Answered(answer.IsCompletedSuccessfully ? answer.Result : null, answer.Exception?.GetBaseException().Message);
            }
            else if (_askedAt is null)
            {
                // The time-out is the server's to answer in: it counts from when the embedded one listens.
                if (_serverReady is not { IsCompleted: false }) _askedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            }
            else if (System.Diagnostics.Stopwatch.GetElapsedTime(_askedAt.Value) >= VersionTimeout)
            {
                _answer = null;
                Answered(null, $"no answer within {VersionTimeout.TotalSeconds:F0} s");
            }
        }

        if (_answer is not null) PrepareWhileAsking();
        if (ao is not null) SetStatus(MultiLang.GI().S(ProgressText, Percent(ao)));
    }

    /// <summary>
    /// The game's start-up (tables, save, warm-up) runs while the version answer is awaited, once
    /// the window has drawn its first frame; the game scene takes it only if the check passes.
    /// Only with a save that reads cleanly: the loading scene's own look at the save decides the
    /// opening text, and a damaged save is set aside only once the game is entered, as without it.
    /// </summary>
    private void PrepareWhileAsking()
    {
        // After the first frame: the window shows before the start-up's work.
        if (_preparedAhead || PlatformServices.Current?.FirstFrameDrawn == false) return;
        _preparedAhead = true;
        if (Load_KV.getGameSceneN() != SceneRegistry.MainGame || GameInit.IsPrepared || !SaveData.SaveReadsCleanly()) return;
        GameInit.Prepare();
    }

    /// <summary>The outcome of the version check; <paramref name="text"/> is null when there was no answer.</summary>
    public void Answered(string? text, string? failure = null)
    {
        try
        {
            var d = G_Fun.getObFromJosn<MudVersionData>(text) ?? throw new InvalidDataException(failure ?? "no answer");
            if (nowV < d.version)
            {
                GameInit.DropPrepared();
                showWin(d.title, () => PlatformServices.Current?.OpenUrl(d.url));
            }
            else
            {
                // Emptied first, so the load's own "Loading：0%" stands when the game follows at once.
                SetStatus("");
                AdsLoadEnd(d);
                AdsLoadEndVersion(d.list_ads_e, EnterGame);
            }

            G_Fun.Print(text ?? "", "load", G_Fun.ColGray);
        }
        catch (Exception e)
        {
            // Not an error line: the error hook would cover this message with its own window.
            G_Fun.PrintWarning("version check failed: " + e.Message, "load");
            GameInit.DropPrepared();
            showWin(FailMessage(FailText, FailContactText, Load_KV.getQ_Qun()), () => PlatformServices.Current?.Quit());
        }
    }

    /// <summary>A connection failure's text: the line asking the player to get in touch only when a contact is set.</summary>
    public static string FailMessage(string plain, string withContact, string? contact) =>
        string.IsNullOrWhiteSpace(contact) ? MultiLang.GI().S(plain) : MultiLang.GI().S(withContact, contact);

    /// <summary>An OK-only message of this scene.</summary>
    public void showWin(string title, Action a)
    {
        if (m_oConfirmGo is null) return;
        var go = m_oConfirmGo();
        var win = go.GetComponent<ConfirmWin>() ?? throw new InvalidOperationException("The confirmation template has no ConfirmWin.");
        win.SetD(title, a, 1, null, null, null, true);
        go.SetParent(Node);
        go.LocalPosition = Microsoft.Xna.Framework.Vector2.Zero;
        go.LocalScale = Microsoft.Xna.Framework.Vector2.One;
    }

    public void EnterGame()
    {
        if (Scene?.Manager is not { } scenes) return;
        ao = scenes.LoadAsync(Load_KV.getGameSceneN());
        SetStatus(MultiLang.GI().S(LoadingText, Percent(ao)));
    }

    private static int Percent(SceneLoad load) => (int)(load.Progress * 100);

    private void SetStatus(string text)
    {
        if (m_oProgressL is not null) m_oProgressL.Text = text;
    }
}
