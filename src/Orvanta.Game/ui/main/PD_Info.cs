using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The player panel: the character's numbers in collapsible groups by display category, each line
/// with its change since the batch began, and a group of the active buffs with the days they have left.
/// </summary>
public sealed class PD_Info : Component, IAttributePanelView, IGimComponent
{
    public const string TotalKey = "总值";
    public const string BuffGroup = "加成";

    /// <summary>Makes one group from the group template under the given parent.</summary>
    public Func<Node, PD_InfoOne> m_oOne = null!;

    /// <summary>Where the groups go (the scroll view's content).</summary>
    public Node Content = null!;

    public ScrollView? m_oSV;

    public List<PD_InfoOne> list_info = new();
    public PD_InfoOne? m_oJC_One;

    /// <summary>Width the value of a buff line gets, with its days left.</summary>
    public const float BuffValueWidth = 450f;

    private const float Gap = 6f;

    protected override void Awake() => GIM.Register(this);

    protected override void Start()
    {
        GIM.Register(this);
        var props = GIC.G<PropertyData>();
        foreach (var (type, list) in props.getShowDic())
        {
            if (type == "职业") props.GetJobSort4Show(list);
            var lines = list.Select(p => new PD_InfoL_D(p.name, G_Fun.getClickCol(), "0", RgbaColor.Black)).ToList();
            AddOne(type, lines);
        }

        AddOne(BuffGroup, new List<PD_InfoL_D>());
        if (ComfortSettings.TextSize > 0) ApplyTextSize(ComfortSettings.TextScale, ComfortEffects.OneColumn);
        Reposition();
        Flush();
    }

    /// <summary>Every group laid out again for a text size (the comfort setting), then stacked and filled anew.</summary>
    public void ApplyTextSize(float scale, bool oneColumn)
    {
        foreach (var one in list_info) one.Relayout(scale, oneColumn);
        Reposition();
        Flush();
    }

    /// <summary>The lines placed again for the text's size on this window (a resize changes the smallest size).</summary>
    public void FitColumns()
    {
        foreach (var one in list_info) one.PlaceLines();
        Reposition();
    }

    private PD_InfoOne AddOne(string key, List<PD_InfoL_D> lines)
    {
        var total = new PD_InfoL_D(TotalKey, RgbaColor.Black, "0", RgbaColor.Black);
        var one = m_oOne(Content);
        one.Bind();
        one.Set(new PD_InfoOneD(key, total, lines), false);
        one.Node.LocalPosition = new Vector2(0, -10 * list_info.Count);
        one.Resized += Reposition;
        list_info.Add(one);
        if (key == BuffGroup) m_oJC_One = one;
        return one;
    }

    /// <summary>Stacks the groups top to bottom by their current heights.</summary>
    public void Reposition()
    {
        var y = 0f;
        foreach (var one in list_info)
        {
            one.Node.LocalPosition = new Vector2(0, y - one.HeaderHeight / 2);
            y -= one.Height + Gap;
        }

        m_oSV?.Refresh();
    }

    public void Flush()
    {
        if (!SaveData.HasCurrent) return;
        FlushBuff();
        var s = PD_CompareC.getCD(SaveData.GI()!.m_oPlayer);
        FlushNum(s, s);
    }

    public void FlushNum(PD_CompareC pre_c, PD_CompareC aft_c)
    {
        G_Fun.Print("FlushNum PD_Info");
        var now = aft_c.toDicNum();
        var diff = aft_c.getCompareResult(pre_c);
        var shown = GIC.G<ClientFun>().GetCompare4Show(diff);
        var buffs = GIC.G<PD_Buff>();
        var pd = SaveData.GI()!.m_oPlayer;
        var today = MaTime.GI().getTimeSum();
        var shortfall = BreakthroughShortfall.Of(pd);
        foreach (var one in list_info)
        {
            var total = 0;
            var sum = 0;
            foreach (var line in one.dic_infoL.Values)
            {
                if (line.m_oD is null) continue;
                var k = line.m_oD.l_tag;
                var v = (int)now.GetValueOrDefault(k);
                var text = G_Fun.NumToString4Show(v);
                total += v;
                sum += (int)shown.GetValueOrDefault(k);
                if (line.isSumL) continue;
                if (one == m_oJC_One && buffs.getD4Name(k) is { } buff)
                {
                    line.m_oV_L.Overflow = LabelOverflow.ResizeFreely;
                    if (buff.time == -1)
                    {
                        text += " " + MultiLang.GI().S("无限期");
                    }
                    else
                    {
                        var start = pd.getBuff().TryGetValue(k, out var b) ? b.m_dStartT : today;
                        text += " " + MultiLang.GI().HB_S(new List<MultiLangHB_D> { new("还有"), new((start + buff.time - today).ToString()) { isUnToS = true }, new("天-复数", [start + buff.time - today]) });
                    }
                }

                // A breakthrough still out of reach: the combat power line shows what it needs.
                if (k == BreakthroughShortfall.PowerKey && shortfall is not null)
                    text += " / " + G_Fun.NumToString4DB_Show(shortfall.Need, 0, false);
                line.SetV(text);
                line.SetChangeV(ChangeText((int)diff.GetValueOrDefault(k)));
            }

            one.m_oInitL.SetV(G_Fun.NumToString4Show(total));
            one.m_oInitL.SetChangeV(ChangeText(sum));
        }
    }

    /// <summary>A signed change in green or red, with a leading space; nothing for 0.</summary>
    public static string ChangeText(int n)
    {
        if (n == 0) return "";
        var s = G_Fun.NumAddOrSubString(n, "", true);
        return string.Format(n > 0 ? "[00FF00] {0}[-]" : "[FF0000] {0}[-]", s);
    }

    public void FlushBuff()
    {
        if (m_oJC_One is null || !SaveData.HasCurrent) return;
        var have = SaveData.GI()!.m_oPlayer.getBuff();
        var lines = have.Keys.Select(k => new PD_InfoL_D(k, G_Fun.getClickCol(), "1", RgbaColor.Black)).ToList();
        var shownNames = m_oJC_One.d_list_infoL.Select(l => l.m_oD?.l_tag).ToHashSet();
        if (lines.Count == shownNames.Count && lines.All(l => shownNames.Contains(l.l_tag))) return;
        var total = new PD_InfoL_D(TotalKey, RgbaColor.Black, "0", RgbaColor.Black);
        m_oJC_One.Set(new PD_InfoOneD(BuffGroup, total, lines), true);
        Reposition();
    }
}
