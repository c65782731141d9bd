using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    /// <summary>Units per character of a clicked link's name, for the area the pop-up opens beside.</summary>
    public const float LinkCharSize = 28f;

    /// <summary>The explanation pop-up of an action, a job or any named thing, beside widget <paramref name="w"/>.</summary>
    public static Node? ShowExplain4ActionOrJob(string s, Widget w, int e, GetShowE_PassD? pass)
    {
        if (!SaveData.HasCurrent) return null;
        var kind = e == -1 ? ExplainMa.GetE4ActionOrJob(s) : (ExplianE)e;
        var show = ExplainMa.GetShowE(s, kind, SaveData.GI()!.m_oPlayer, pass);
        return GIM.G<UIManage>()?.ShowExplain(w, show.baseS, show.detail, show.e_s, null, "", "", null, ClickExplain);
    }

    /// <summary>Where every clickable name of the game ends: the explanation its link names, beside the touch.</summary>
    public static void ClickExplain(string url) =>
        ExplainAt(url, GIM.G<UIManage>()?.Scene?.Input?.Pointer.LastTouchPosition ?? Vector2.Zero);

    /// <summary>The explanation a link names, beside <paramref name="pos"/> (world units); gives the pop-up's node.</summary>
    public static Node? ExplainAt(string url, Vector2 pos)
    {
        if (!SaveData.HasCurrent) return null;
        var cb = ExplainMa.ReadPayload(url);
        if (cb is null) return null;
        var show = ExplainMa.ClickExplain(url, SaveData.GI()!.m_oPlayer);
        if (show is null) return null;
        var size = new Vector2((cb.name?.Length ?? 0) * LinkCharSize, LinkCharSize);
        return GIM.G<UIManage>()?.ShowExplain4Pos(size, pos, show.baseS, show.detail, show.e_s, null, "", "", null, ClickExplain);
    }
}
