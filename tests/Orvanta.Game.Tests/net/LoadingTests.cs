/*
 * Drives the Loading component without a window or a server: a test passes an answer's text to
 * Answered, steps frames through UiFixture, then reads the label, the ConfirmWin message and the
 * current scene. The constructor puts the component together by hand as version 17 and registers
 * Steps as the build of the main game scene. Further tests check the texts in both languages and
 * the address of the version request. Language, services and settings are shared state, which the
 * constructor and the tests set before they act.
 */
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Net;

/// <summary>The loading scene's outcomes of a version answer, and the progress text while the game scene builds over frames.</summary>
[Collection(UiCollection.Name)]
public sealed class LoadingTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly string _data = Path.Combine(Path.GetTempPath(), "orvanta-loading-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _progress = new();
    private readonly Loading _loading;

    public LoadingTests()
    {
        CoreServices.Data = new DirectoryDataFolder(_data);
        // A stand-in game scene whose build takes four frames.
        _ui.Manager.Register(SceneRegistry.MainGame, Steps);
        var node = new Node("Loading", _ui.Scene.Root);
        node.AddComponent<Widget>();
        _loading = node.AddComponent<Loading>();
        _loading.m_oConfirmGo = ConfirmWinTemplate.Build;
        _loading.m_oProgressL = UiParts.Label(node, "ProgressL", Microsoft.Xna.Framework.Vector2.Zero, 28, UiLook.Ink);
        // The running version is 17 both as text and as number, so answers of 16 and 17 let the
        // game load and 18 asks for an update.
        _loading.m_oVersionText = "17";
        _loading.nowV = 17;
        Game_KV.GI().isUnShowLoadingStart = true;
    }

    /// <summary>
    /// Each yield hands back the share that is built and ends the piece of work for that frame.
    /// Three yields and the code after the last one make the four pieces.
    /// </summary>
    private IEnumerable<float> Steps(Scene scene)
    {
        foreach (var p in new[] { 0.25f, 0.5f, 0.75f })
        {
            _progress.Add(_loading.m_oProgressL!.Text);
            yield return p;
        }
        _progress.Add(_loading.m_oProgressL!.Text);
    }

    /// <summary>
    /// Null when any part of the path is absent, which the tests read as no message shown.
    /// </summary>
    private string? MessageShown => _loading.Node.Find("ConfirmWin/Panel/Title")?.GetComponent<Label>()?.Text;

    /// <summary>
    /// An equal version, an older one that carries a title, and one with unknown fields all count
    /// as current.
    /// </summary>
    [Theory]
    [InlineData("""{"version":17}""")]
    [InlineData("""{"version":16,"title":"t"}""")]
    [InlineData("""{"version":17,"list_ads_e":[1,2],"extra":"ignored"}""")]
    public void A_current_version_loads_the_game_scene_with_the_progress_counting_up(string answer)
    {
        _loading.Answered(answer);
        // Taken before any frame is stepped, so the 0% text must be set by Answered itself.
        var texts = new List<string> { _loading.m_oProgressL!.Text };
        // The limit of six frames leaves a little room beyond the four of the build, and ends the
        // loop if the scene never becomes current.
        for (var i = 0; i < 6 && _ui.Manager.Current?.Name != SceneRegistry.MainGame; i++)
        {
            _ui.Step();
            texts.Add(_loading.m_oProgressL!.Text);
        }

        Assert.Null(MessageShown);
        Assert.Equal(SceneRegistry.MainGame, _ui.Manager.Current?.Name);
        Assert.Equal("Loading：0%", texts[0]);
        // The yielded 0.25, 0.5 and 0.75 must show as 25%, 50% and 75% in that order. Distinct
        // allows a text to stand for more than one frame.
        Assert.Equal(["正在加载：25%", "正在加载：50%", "正在加载：75%"], texts.Skip(1).Where(t => t.StartsWith("正在加载：", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void A_newer_version_shows_the_update_message_whose_ok_only_closes_it_and_the_game_does_not_load()
    {
        _loading.Answered("""{"version":18,"title":"请更新到新版本","url":"https://orvanta.invalid/update"}""");
        // Several frames are stepped so that a load started by mistake would have time to show.
        _ui.Step(3);

        Assert.Equal("请更新到新版本", MessageShown);
        var win = _loading.Node.GetComponentInChildren<ConfirmWin>()!;
        Assert.True(win.IsOkOnly);
        Assert.Null(_loading.ao);
        Assert.NotEqual(SceneRegistry.MainGame, _ui.Manager.Current?.Name);
    }

    /// <summary>
    /// Covers no answer, empty text, JSON null, an array in place of an object, a page that is not
    /// JSON, and a version that is not a number. None may escape as an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[17]")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("""{"version":"eighteen"}""")]
    public void No_answer_or_an_unreadable_one_shows_the_connection_failure_message(string? answer)
    {
        _loading.Answered(answer, "no answer");
        _ui.Step();

        Assert.Equal("服务器连接失败，请查看是否连接网络。", MessageShown);
        Assert.Null(_loading.ao);
        // A failed connection is told to the player but is not logged as an engine error.
        Assert.Empty(_ui.Log.Errors);
    }

    private const string EnFail = "Could not connect to the server. Please check your network connection.";

    /// <summary>The connection messages in each language, with and without a contact set.</summary>
    [Theory]
    [InlineData(CoreBoot.Chinese, "", "服务器连接失败，请查看是否连接网络。", "服务器连接失败，请查看是否连接网络。")]
    [InlineData(CoreBoot.Chinese, "12345", "服务器连接失败，请查看是否连接网络。有问题可以加Q群12345咨询。", "服务器连接失败，请查看是否连接网络。有问题可以加群12345咨询。")]
    [InlineData(CoreBoot.English, "", EnFail, EnFail)]
    [InlineData(CoreBoot.English, "12345", EnFail + " For help, ask in our chat group 12345.", EnFail + " For help, ask in our chat group 12345.")]
    public void The_connection_messages_read_in_the_game_language_and_name_a_contact_only_when_one_is_set(string lang, string contact, string loading, string netError)
    {
        CoreBoot.Start(lang, "ChineseSimplified");
        Game_KV.Configure(chatGroup: contact);

        _loading.Answered(null, "no answer");
        _ui.Step();
        // The same failure has two windows, one under the loading node and one from the general
        // UI. With contact 12345 their Chinese texts differ: the first says Q群12345, the second
        // 群12345. The English texts are equal.
        var win = _ui.Ui.ShowNetError()!;

        Assert.Equal(loading, MessageShown);
        Assert.Equal(netError, win.m_oTitleL!.Text);
    }

    /// <summary>The scene's status texts and the save exchange's fixed answers, in each language.</summary>
    [Theory]
    [InlineData(CoreBoot.Chinese, Loading.WaitText, "如长时间没有反应，请检测网络后重试\n\n正在对比版本，请稍等")]
    [InlineData(CoreBoot.English, Loading.WaitText, "If nothing happens for a long time, check the network and try again.\n\nComparing versions, please wait...")]
    [InlineData(CoreBoot.Chinese, Loading.LoadingText, "Loading：25%")]
    [InlineData(CoreBoot.English, Loading.LoadingText, "Loading: 25%")]
    [InlineData(CoreBoot.Chinese, Loading.ProgressText, "正在加载：25%")]
    [InlineData(CoreBoot.English, Loading.ProgressText, "Loading: 25%")]
    [InlineData(CoreBoot.Chinese, SaveExchange.NoSave, "没有存档")]
    [InlineData(CoreBoot.English, SaveExchange.NoSave, "There is no save on the server.")]
    [InlineData(CoreBoot.Chinese, SaveExchange.NoSaveOrRefused, "没有存档或没有权限")]
    [InlineData(CoreBoot.English, SaveExchange.NoSaveOrRefused, "No save on the server, or no permission to fetch it.")]
    public void The_scene_and_exchange_texts_come_from_the_language_table(string lang, string key, string expected)
    {
        CoreBoot.Start(lang, "ChineseSimplified");
        // The number 25 is passed for every key; a text without a place for it, such as WaitText,
        // comes out unchanged.
        Assert.Equal(expected, MultiLang.GI().S(key, 25));
    }

    [Theory]
    [InlineData(CoreBoot.English, "language=en")]
    [InlineData(CoreBoot.Chinese, "language=cn")]
    public void The_version_address_names_the_build_the_device_and_the_language(string lang, string expected)
    {
        CoreBoot.Start(lang, "ChineseSimplified");
        ServerLink.UseServer(new Uri("http://127.0.0.1:5080"));
        var url = Load_KV.getURL("17", "");

        Assert.StartsWith("http://127.0.0.1:5080//Game_Orvanta?now_v=17&fun=CheckVersion&device=android&uid=" + SysFun.getDeviceUID(), url);
        // Chinese is sent as "cn", not as the "zh" used on the game's command line. Start and end
        // are checked apart, which leaves whatever stands between the uid and the language open.
        Assert.EndsWith(expected + "&channel=taptap", url);
    }

    public void Dispose()
    {
        _ui.Dispose();
        try
        {
            // A test that wrote no data leaves no folder, and only that failure is swallowed.
            Directory.Delete(_data, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
