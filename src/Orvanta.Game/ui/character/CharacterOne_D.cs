/*
 * Carries the content and callbacks for one character window; CharacterWin.setD fills the window
 * from it and keeps it, so later clicks can reach the callbacks.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>What a caller puts into a character window: texts, portrait, answers and callbacks.</summary>
public class CharacterOne_D
{
    public string name = "";
    public string up_left_s = "";
    public string explain = "";
    public string tx_sp = "";
    public bool isAuto;
    public Color col = Color.Black;
    public MC_ActionOne_D? m_oMCA;
    public Action<MC_ActionTextD, CharacterWin>? m_oCB;
    public Action<MC_ActionTextD, CharacterWin, Widget>? m_oGTH_CB;
    public Action<CharacterWin, bool>? m_oAutoSelCB;
    public Action? m_oRemoveCB;
    public Action<Label>? m_oL_CB;

    /// <summary>
    /// Call before setD: the window takes the answer list once there, while m_oCB is looked up at
    /// each click.
    /// </summary>
    public void AddMCA(List<MC_ActionTextD> list_text, Action<MC_ActionTextD, CharacterWin> cb)
    {
        m_oMCA = new MC_ActionOne_D { actionText = list_text };
        m_oCB = cb;
    }
}
