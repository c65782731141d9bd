using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>
/// The game scene without a window: shipped tables, a temporary data folder holding a saved life
/// (so the scene plays it rather than opening creation), a seeded random source and hand-stepped frames.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameFixture(int seed = 11, int language = 2, bool withSave = true, Action? settings = null)
    {
        _data = new ShippedDataFolder("orvanta-play-", seed, language);
        settings?.Invoke();
        if (withSave)
        {
            Manage.GI().init();
            SaveData.Save(null, null, false);
            SaveData.FlushSaves();
        }

        Scene = Scene.CreateRunning("game");
        MainSceneBuilder.Build(Scene);
        Step();
        SaveData.UseBackgroundWriter(false);
    }

    private readonly ShippedDataFolder _data;

    public string DataRoot => _data.Root;

    public ListLogSink Log => _data.Log;

    public Scene Scene { get; }

    public MP_Data Player => SaveData.GI()!.m_oPlayer;

    public BottomMenu Bottom => BottomMenu.GI()!;

    public Ma_PlayerUI Main => Ma_PlayerUI.GI()!;

    public UpMenu Up => GIM.G<UpMenu>()!;

    public UIManage UI => GIM.G<UIManage>()!;

    public IReadOnlyList<string> CenterTexts => Log.Lines.Where(l => l.Tag == "CenterText").Select(l => l.Text).ToList();

    public void Step(float seconds = Frame)
    {
        var left = seconds;
        do
        {
            Scene.Clock.Advance(Frame);
            Scene.Tick();
            left -= Frame;
        }
        while (left > 1e-6f);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Scene.Clock.Advance(Frame);
            Scene.Tick();
        }
    }

    public static string S(string key, params object?[] args) => MultiLang.GI().S(key, args);

    /// <summary>The row of the top list window whose key is <paramref name="tag"/>.</summary>
    public static TF_ChangeOne Row(string tag) =>
        SimpleSelWin.getTop()!.getList().Select(n => n.GetComponent<TF_ChangeOne>()!).First(r => (r.getGo() as SimpleSelWinOneD)?.tag == tag);

    public static MC_ActionTextD Answer(string tag) =>
        CharacterManage.GI()!.Top!.m_MCA_One_D!.actionText.First(a => a.tag == tag);

    /// <summary>Chooses <paramref name="action"/> (a low-tier job's variant) for slot <paramref name="slot"/> through the three windows.</summary>
    public void Choose(string action, int slot = 0, string job = "农夫", bool upgrade = false)
    {
        Bottom.SetAction(slot);
        Bottom.CB4TypePre(Row("低阶职业"));
        Bottom.ClickType4Detail4All(Row(job));
        Bottom.ClickType4Detail4P(Row(action));
        Bottom.ActionCB(Answer(upgrade ? "职业升级" : "选择行动"), CharacterManage.GI()!.Top!);
        Step(0.1f);
    }

    public void Dispose() => _data.Dispose();
}
