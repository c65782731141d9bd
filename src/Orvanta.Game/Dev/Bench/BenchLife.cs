using System.Globalization;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Puts the game scene into its heaviest everyday state for frame benchmarks: a life running at
/// 100 days a tick with both slots busy, a full text log and every panel group open. Events are
/// hidden so every tick runs its whole 100 days. Prints the cost of each tick when the run ends.
/// </summary>
public sealed class BenchLife : Component
{
    public const int Days = 100;
    public const int LogLines = 300;

    private readonly List<double> _ticks = new();
    private bool _ready;

    protected override void Update()
    {
        if (_ready || Ma_PlayerUI.GI() is not { } main || !SaveData.HasCurrent) return;
        _ready = true;
        Game_KV.GI().isHideEvent = true;
        GameInit.SpeedOverride = Days;
        var pd = SaveData.GI()!.m_oPlayer;
        pd.StartA("农夫", 0, true);
        pd.StartA("放牧", 1, true);
        FillLog();
        if (GIM.G<PD_Info>() is { } info)
        {
            foreach (var one in info.list_info.Where(o => !o.IsOpen)) one.Show();
        }

        main.TickRan += ms => _ticks.Add(ms);
        GIM.G<BottomMenu>()?.setPause(false);
        if (PlatformServices.Current is { } services) services.ApplicationQuitting += Report;
    }

    private static void FillLog()
    {
        if (GIM.Find<ITextLogView>() is not { } log) return;
        var names = GIC.G<PropertyData>().getShowDic().Values.SelectMany(l => l).Select(p => p.name).ToList();
        for (var i = 0; i < LogLines; i++)
        {
            var a = names[i % names.Count];
            var b = names[(i * 7 + 3) % names.Count];
            log.AddS(ExplainMa.toCBString(ExplianE.属性, a) + " + " + (i % 17) + "  " + ExplainMa.toCBString(ExplianE.属性, b) + " - " + (i % 5));
        }
    }

    private void Report()
    {
        if (_ticks.Count == 0) return;
        var c = CultureInfo.InvariantCulture;
        var sorted = _ticks.OrderBy(t => t).ToList();
        GameConsole.Out.WriteLine(string.Create(c, $"ticks_of_{Days}_days: {_ticks.Count}"));
        GameConsole.Out.WriteLine(string.Create(c, $"tick_ms_median: {sorted[sorted.Count / 2]:F3} ms"));
        GameConsole.Out.WriteLine(string.Create(c, $"tick_ms_max: {sorted[^1]:F3} ms"));
        GameConsole.Out.WriteLine(string.Create(c, $"tick_ms_first: {_ticks[0]:F3} ms (methods run for the first time)"));
        if (_ticks.Count > 1) GameConsole.Out.WriteLine(string.Create(c, $"tick_ms_max_after_first: {_ticks.Skip(1).Max():F3} ms"));
    }
}
