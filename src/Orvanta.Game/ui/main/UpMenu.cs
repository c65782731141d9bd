using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>The top menu: date, name, realm, portrait and sex, the two action lines with their bars, and the day bar.</summary>
public sealed class UpMenu : Component, IUpMenuView, IGimComponent
{
    public Label m_oTime = null!, m_oMoney = null!, m_oJJ = null!, m_oA1 = null!, m_oA2 = null!;
    public ProgressBar m_oS1 = null!, m_oS2 = null!;
    public PortraitSprite m_oPD_SP = null!;
    public Sprite m_oSexSP = null!;
    public Node m_oSP_P = null!;

    public List<Label> listA = new();
    public List<ProgressBar> listS = new();
    public float initX = 1f;

    /// <summary>Share of a bar that always shows, so an action just begun is still visible.</summary>
    public const float MinBar = 0.15f;

    protected override void Awake() => GIM.Register(this);

    protected override void Start()
    {
        GIM.Register(this);
        m_oTime.Color = m_oJJ.Color = m_oMoney.Color = UiLook.Ink;
        listA = new List<Label> { m_oA1, m_oA2 };
        listS = new List<ProgressBar> { m_oS1, m_oS2 };
        FlushTimeL();
        FlushA();
        FlushPD_SP();
        initX = m_oSP_P.LocalScale.X;
        FlushSP(0.04f / initX);
    }

    private static MP_Data? Player => SaveData.HasCurrent ? SaveData.GI()!.m_oPlayer : null;

    public void FlushTimeL()
    {
        if (!SaveData.HasCurrent) return;
        m_oTime.Text = SaveData.GI()!.m_oTimeD.ToString();
        m_oMoney.Text = SaveData.GI()!.m_oPlayer.getN();
        FlushJJ();
    }

    public void FlushJJ()
    {
        if (Player is not { } pd) return;
        var idx = (int)pd.getDicNum(MP_Data.KeyRealm, false, false);
        var row = GIC.G<ExpData>().getD4Idx(idx);
        m_oJJ.Text = row is null || row.jj_s.Length == 0 ? "" : MultiLang.GI().S(row.jj_s);
    }

    public void FlushA()
    {
        if (Player is not { } pd) return;
        var list = pd.getListProgress(false);
        for (var i = 0; i < listA.Count; i++)
        {
            if (i < list.Count && list[i] is { } p)
            {
                var text = MultiLang.GI().S(p.n);
                var lv = Calculate.getPD_LV(pd, p.n, 0, null);
                if (lv > 0) text += " " + MultiLang.GI().S("行动等级", lv);
                listA[i].Text = text;
                listS[i].Value = Math.Max(MinBar, p.nowProgress / 100f);
            }
            else
            {
                listA[i].Text = MultiLang.GI().S("无行动");
                listS[i].Value = MinBar;
            }
        }
    }

    public void FlushPD_SP()
    {
        if (Player is not { } pd) return;
        m_oPD_SP.SpriteName = pd.getTX4Age();
        SetSexSign(pd.GetIsMale());
    }

    /// <summary>
    /// The sex badge shows the language's sign: the drawn seal when the sign is its Chinese word
    /// (the seal's name), else the sign written on a plain ink badge ("♂", "♀").
    /// </summary>
    public void SetSexSign(bool male)
    {
        var word = male ? "男" : "女";
        var sign = MultiLang.GI().S(male ? "男性符号" : "女性符号");
        var seal = sign == word;
        m_oSexSP.SpriteName = seal ? word : UiLook.PanelDark;
        m_oSexSP.Type = seal ? SpriteType.Simple : SpriteType.Sliced;
        if (m_oSexSP.Node.Find("Sign")?.GetComponent<Label>() is { } l) l.Text = seal ? "" : sign;
    }

    public void FlushSP(float f) => m_oSP_P.LocalScale = new Vector2(initX * f, m_oSP_P.LocalScale.Y);
}
