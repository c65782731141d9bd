using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Root of the main screen and the game's clock: while not paused it fills a day step every
/// frame and asks the day loop for the next days when the step is full. It also places the main
/// screen for the window: the 720 by 1280 layout stretched to a tall window's height, or the wide
/// layout's columns (<see cref="MainArrangement"/>) on a window wider than tall, switching live.
/// </summary>
public sealed class Ma_PlayerUI : Component, IGimComponent, ILifeEndView
{
    public Sprite? m_oBG;
    public Node? m_oUP, m_oMidText, m_oPlayer, m_oBottom, m_oSV_ShowP, m_oP;
    public ScrollView? m_oPD_SV;
    public Widget? m_oPD_SV_W, m_oPD_SV_C, m_oPD_BG;

    /// <summary>The log's frame and list, which the wide layout sizes.</summary>
    public Sprite? m_oMidBG;
    public TextList? m_oMidList;

    /// <summary>The chronicle's column (shown in the wide layout when there is room).</summary>
    public Widget? m_oChronicle;

    /// <summary>The bands beside the page, which only the portrait layout has.</summary>
    public Letterbox? m_oLetterbox;

    public float fTime;
    public float fOneDaySec = 3f;
    public bool isPause = true;

    private Layout? _base;
    private (ScreenShape Shape, int Fix, int Width, int Height, int Band) _applied = (ScreenShape.Portrait, -1, 0, 0, 0);

    /// <summary>The layout the main screen stands in now.</summary>
    public ScreenShape Shape => _applied.Shape;

    /// <summary>Frames per second the clock counts with.</summary>
    public const int FrameRate = 60;

    public static Ma_PlayerUI? GI() => GIM.G<Ma_PlayerUI>();

    protected override void Awake() => GIM.Register(this);

    protected override void Start()
    {
        isPause = true;
        GIM.Register(this);
        if (PlatformServices.Current is { } services) services.TargetFrameRate = FrameRate;
        _base = Layout.Take(this);
        ApplyFix();
    }

    protected override void Update()
    {
        // A window resized while playing gets the same fix a taller phone would.
        ApplyFix();
        if (isPause) return;
        fTime += 1f / (fOneDaySec * FrameRate);
        if (fTime > 1f)
        {
            fTime = 0f;
            RunTick();
        }

        GIM.G<UpMenu>()?.FlushSP(fTime);
    }

    /// <summary>Raised after each tick with its cost in milliseconds (benchmarks listen).</summary>
    public event Action<double>? TickRan;

    /// <summary>One tick: as many days as the game speed says.</summary>
    public void RunTick()
    {
        var started = TickRan is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        var days = GameInit.Speed;
        var quiet = days >= 30;
        var wasPrinting = G_Fun.GetIsPrint();
        if (quiet) G_Fun.SetPrint(false);
        try
        {
            MaTime.GI().NextDays(days, null, null);
        }
        finally
        {
            if (quiet) G_Fun.SetPrint(wasPrinting);
        }

        GIM.G<BottomMenu>()?.CheckActionNum(true);
        if (TickRan is not null) TickRan(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>Pausing always works; resuming only while the life can go on.</summary>
    public void setPause(bool b)
    {
        if (!b && !MaTime.GI().CheckTimeOrEnd())
        {
            // A life that ended before its points were given (an older save) gets them and its record now, once.
            if (SaveData.GI() is { } sd) LifeRecorder.EndLife(sd);
            Stop();
            return;
        }

        isPause = b;
    }

    /// <summary>The life ended during a tick: the clock stops by itself and says so at once.</summary>
    public void LifeEnd(int points)
    {
        Stop();
        GIM.G<BottomMenu>()?.FlushStartUI();
    }

    private void Stop()
    {
        isPause = true;
        fTime = 0f;
        GIM.G<UpMenu>()?.FlushSP(fTime);
        var ui = GIM.G<UIManage>();
        ui?.ShowCenterText(MultiLang.GI().S("游戏无法开始文本"));
        ui?.ShowCenterText(MultiLang.GI().S("游戏结束重生点", Calculate.getCZ_AddScore()));
        // Then the epitaph, once the two messages have faded, so neither is read through the other;
        // an end met twice in a row opens it once.
        if (_epitaphPending || EpitaphWin.Top is { IsDestroyed: false }) return;
        _epitaphPending = true;
        Invoke(EpitaphDelay, () =>
        {
            _epitaphPending = false;
            EpitaphWin.OpenForCurrent();
        });
    }

    private bool _epitaphPending;

    /// <summary>Seconds from the life's end to its epitaph: the two centre messages' time on screen.</summary>
    public const float EpitaphDelay = 3.2f;

    public void FlushUpMenu() => GIM.G<UpMenu>()?.FlushA();

    public void FlushPD_Info() => GIM.G<PD_Info>()?.Flush();

    /// <summary>Places the main screen anew at the next frame (a text size changed).</summary>
    public void PlaceAgain() => _applied = _applied with { Fix = -1 };

    private void ApplyFix()
    {
        if (_base is null) return;
        var ui = GIM.G<UIManage>();
        var shape = ui?.Shape ?? ScreenShape.Portrait;
        var b = shape == ScreenShape.Landscape ? 0 : (int)(ui?.getFixH() ?? 0f);
        var width = shape == ScreenShape.Landscape ? (int)MathF.Round(ui!.ScreenWidth()) : 0;
        var height = shape == ScreenShape.Landscape ? (int)ui!.ScreenPixelHeight : 0;
        var band = (int)NoticeBand.Now;
        var key = (shape, b, width, height, band);
        if (key == _applied) return;
        _applied = key;
        if (m_oLetterbox is not null)
        {
            m_oLetterbox.Enabled = shape == ScreenShape.Portrait;
            if (!m_oLetterbox.Enabled) m_oLetterbox.Apply(Vector2.Zero);
        }

        if (ui is not null) UiFonts.MinPixels = TextFloor.Pixels(ui.ScreenPixelHeight);
        if (shape == ScreenShape.Landscape) PlaceWide(width, height / UIManage.DesignHeight, band);
        else PlacePortrait(ui, b, band);
        GIM.G<PD_Info>()?.FitColumns();
        m_oPD_SV?.Refresh();
    }

    private void PlacePortrait(UIManage? ui, int b, int band)
    {
        if (_base is null) return;
        var d = 2 * b;
        G_Fun.Print("height fix " + b, "Ma_PlayerUI", G_Fun.ColGray);
        if (m_oMidBG is not null) m_oMidBG.Size = _base.MidBg;
        if (m_oMidList is not null)
        {
            // The banner and notices stand over the log's top: its lines start below them, a third of the log kept at least.
            var inset = Math.Min(band, _base.MidList.Y * 2 / 3);
            m_oMidList.Size = _base.MidList - new Vector2(0, inset);
            m_oMidList.Node.LocalPosition = _base.MidListPos - new Vector2(0, inset / 2);
            m_oMidList.FontSize = MainLook.LogSize * ComfortSettings.TextScale;
        }
        m_oChronicle?.Node.SetActive(false);
        if (m_oBG is not null)
        {
            m_oBG.Size = new Vector2(_base.BgSize.X * (ui?.getScreenH() ?? UIManage.DesignHeight) / UIManage.DesignHeight, (int)(ui?.getScreenH() ?? UIManage.DesignHeight));
            m_oBG.Node.LocalPosition = Vector2.Zero;
        }
        Move(m_oUP, _base.Up, b);
        Move(m_oMidText, _base.Mid, b);
        Move(m_oPlayer, _base.Player, b);
        Move(m_oBottom, _base.Bottom, -b);
        // The player panel takes the extra height: up by b with the panel, down by d/2 inside it, d taller.
        Move(m_oSV_ShowP, _base.ShowP, -b);
        Grow(m_oPD_SV_W, _base.SvW, d);
        Grow(m_oPD_BG, _base.Bg, d);
        Grow(m_oPD_SV?.Panel, _base.Sv, d);
    }

    private void PlaceWide(float unitsWidth, float pixelsPerUnit, int band)
    {
        var p = MainArrangement.Landscape(unitsWidth, UIManage.DesignHeight, band);
        G_Fun.Print($"wide layout {unitsWidth:0}", "Ma_PlayerUI", G_Fun.ColGray);
        var b = _base!;
        if (m_oBG is not null)
        {
            // The painting covers the window, its foot (the hills) kept on the window's bottom.
            var scale = Math.Max(unitsWidth / b.BgSize.X, UIManage.DesignHeight / b.BgSize.Y);
            m_oBG.Size = b.BgSize * scale;
            m_oBG.Node.LocalPosition = new Vector2(0, (m_oBG.Size.Y - UIManage.DesignHeight) / 2);
        }

        Move(m_oUP, p.Up, 0);
        Move(m_oBottom, p.Bottom, 0);
        Move(m_oMidText, p.Log, 0);
        if (m_oMidBG is not null) m_oMidBG.Size = p.LogSize;
        if (m_oMidList is not null)
        {
            m_oMidList.Size = p.LogSize - (b.MidBg - b.MidList);
            m_oMidList.Node.LocalPosition = b.MidListPos;
            m_oMidList.FontSize = AtLeastPixels(MainLook.LogSize, MainLook.LogPixels, pixelsPerUnit);
        }
        Move(m_oPlayer, p.Player, 0);
        Move(m_oSV_ShowP, b.ShowP, 0);
        var dh = (int)(p.PlayerHeight - b.Bg.Y);
        Grow(m_oPD_SV_W, b.SvW, dh);
        Grow(m_oPD_BG, b.Bg, dh);
        Grow(m_oPD_SV?.Panel, b.Sv, dh);
        if (m_oChronicle is not null)
        {
            if (m_oChronicle.Node.Find("List")?.GetComponent<TextList>() is { } entries)
                entries.FontSize = AtLeastPixels(ChronicleTemplate.LineSize, MainLook.ChroniclePixels, pixelsPerUnit);
            m_oChronicle.Node.SetActive(p.HasChronicle);
            m_oChronicle.Node.LocalPosition = p.Chronicle;
            m_oChronicle.Size = p.ChronicleSize;
        }
    }

    /// <summary>
    /// A text size of <paramref name="units"/>, but never below <paramref name="pixels"/> on screen (a small
    /// window), the comfort size on top; in half units, so a drag-resize makes few font sizes.
    /// </summary>
    private static float AtLeastPixels(float units, float pixels, float pixelsPerUnit)
    {
        var size = pixelsPerUnit <= 0 ? units : Math.Max(units, pixels / pixelsPerUnit);
        return MathF.Round(size * ComfortSettings.TextScale * 2f) / 2f;
    }

    private static void Move(Node? n, Vector2 basePos, int dy)
    {
        if (n is not null) n.LocalPosition = basePos + new Vector2(0, dy);
    }

    private static void Grow(Widget? w, Vector2 baseSize, int dh)
    {
        if (w is not null) w.Size = baseSize + new Vector2(0, dh);
    }

    /// <summary>Positions and sizes as built, before any height fix.</summary>
    private sealed record Layout(Vector2 Up, Vector2 Mid, Vector2 Player, Vector2 Bottom, Vector2 ShowP, Vector2 SvW, Vector2 Bg, Vector2 Sv, Vector2 BgSize, Vector2 MidBg, Vector2 MidList, Vector2 MidListPos)
    {
        public static Layout Take(Ma_PlayerUI m) => new(
            m.m_oUP?.LocalPosition ?? default,
            m.m_oMidText?.LocalPosition ?? default,
            m.m_oPlayer?.LocalPosition ?? default,
            m.m_oBottom?.LocalPosition ?? default,
            m.m_oSV_ShowP?.LocalPosition ?? default,
            m.m_oPD_SV_W?.Size ?? default,
            m.m_oPD_BG?.Size ?? default,
            m.m_oPD_SV?.Panel?.Size ?? default,
            m.m_oBG?.Size ?? new Vector2(UIManage.DesignWidth, UIManage.DesignHeight),
            m.m_oMidBG?.Size ?? default,
            m.m_oMidList?.Size ?? default,
            m.m_oMidList?.Node.LocalPosition ?? default);
    }
}
