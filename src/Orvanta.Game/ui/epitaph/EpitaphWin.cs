using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The epitaph of an ended life over the main screen: what the life came to, and one button to the
/// next life (through the reset and its advertisement break) beside staying to read the log. From
/// past lives it opens with a back button only.
/// </summary>
public sealed class EpitaphWin : Component, IKeyWindow
{
    public const string WinName = "Epitaph";

    /// <summary>The open epitaph, or null.</summary>
    public static EpitaphWin? Top;

    static EpitaphWin() => CoreServices.RegisterReset(() => Top = null);

    /// <summary>The life shown is the one just ended (the next-life button is offered).</summary>
    public bool IsCurrent;

    public Action? Closed;

    /// <summary>Opens the epitaph of the current save's ended life; false when the life is not over or has no record.</summary>
    public static bool OpenForCurrent()
    {
        if (SaveData.GI() is not { isCZ_AddScore: true } sd) return false;
        LifeRecord? life;
        try
        {
            life = LifeRecorder.OpenArchive().Lives().FirstOrDefault(l => l.Id == sd.Life().id);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            G_Fun.PrintWarning("Epitaph: the archive could not be read: " + e.Message);
            return false;
        }

        return life is not null && Open(life, current: true) is not null;
    }

    /// <summary>Opens <paramref name="life"/>'s epitaph; an open one is replaced.</summary>
    public static EpitaphWin? Open(LifeRecord life, bool current, Action? closed = null)
    {
        if (GIM.G<UIManage>() is not { EpitaphWindow: { } template } ui) return null;
        if (Top is { IsDestroyed: false } open) open.Node.Destroy();
        var go = template(life, current);
        go.Name = WinName;
        ui.ShowCenterGo(go, false);
        Top = go.GetComponent<EpitaphWin>();
        if (Top is not null)
        {
            Top.IsCurrent = current;
            Top.Closed = closed;
        }

        return Top;
    }

    /// <summary>The next life: the reset with its advertisement break, as the menu's reset does.</summary>
    public void NextLife()
    {
        Node.Destroy();
        BottomMenu.NextLife();
    }

    /// <summary>Stays with the ended life (its log) or goes back to past lives.</summary>
    public void Close()
    {
        GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        Node.Destroy();
        Closed?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (Top == this) Top = null;
    }

    public bool KeyOpen => !IsDestroyed;

    public bool KeyClose()
    {
        Close();
        return true;
    }

    /// <summary>Enter is the window's main button: the next life, or back from past lives.</summary>
    public bool KeyConfirm()
    {
        if (IsCurrent) NextLife();
        else Close();
        return true;
    }

    public bool KeyPick(int i) => false;
}
