using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The key help over everything (F1): every key of the game and what it does, in the player's language.</summary>
public sealed class KeyHelpWin : Component, IKeyWindow
{
    /// <summary>The rows: the key's text key and its meaning's text key in the language table.</summary>
    public static readonly (string Key, string What)[] Rows =
    [
        ("按键Tab", "作用Tab"), ("按键方向", "作用方向"), ("按键回车", "作用回车"), ("按键空格", "作用空格"),
        ("按键Esc", "作用Esc"), ("按键数字", "作用数字"), ("按键M", "作用M"), ("按键L", "作用L"), ("按键翻页", "作用翻页"), ("按键F1", "作用F1"),
        ("按键F2", "作用F2"), ("按键F11", "作用F11"), ("按键F12", "作用F12"),
    ];

    public const string WinName = "KeyHelp";

    /// <summary>The open help, or null.</summary>
    public static KeyHelpWin? Top;

    static KeyHelpWin() => CoreServices.RegisterReset(() => Top = null);

    /// <summary>F1: opens the help, or closes it when it is open.</summary>
    public static void Toggle()
    {
        if (Top is { IsDestroyed: false } open)
        {
            open.Close();
            return;
        }

        if (GIM.G<UIManage>() is not { KeyHelpWindow: { } template } ui) return;
        var go = template();
        go.Name = WinName;
        ui.ShowCenterGo(go, false);
        Top = go.GetComponent<KeyHelpWin>();
    }

    public void Close()
    {
        if (Top == this) Top = null;
        GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        Node.Destroy();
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

    public bool KeyConfirm()
    {
        Close();
        return true;
    }

    public bool KeyPick(int i) => false;
}
