using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>Optional layout settings of a character window; zero values leave the template as it is.</summary>
public class C_WinSetting
{
    /// <summary>"d2u" stacks the buttons from the bottom up.</summary>
    public string btn_direction = "";

    /// <summary>All buttons take the width of the widest.</summary>
    public bool fixBtnW;

    /// <summary>A click on the background does not close the window.</summary>
    public bool UnClickBG;

    /// <summary>The text area reacts to clicks (character creation sets it; the text callback decides).</summary>
    public bool click_sv;

    public int btnL_Size;
    public int btnH;
    public int add_btnH;
    public int sp_wid;

    /// <summary>Portrait position; (0, 0) puts it left of the name.</summary>
    public Vector2 sp_pos;

    /// <summary>On a wide window the window opens as a spread: portrait and buttons left, the whole text right.</summary>
    public bool spread;
}
