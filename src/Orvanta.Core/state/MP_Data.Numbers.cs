using System.Globalization;

namespace Orvanta.Core;

public partial class MP_Data
{
    public const string KeyAge = "年龄";
    public const string KeyDate = "日期";
    public const string KeyInvasion = "魔族入侵";
    public const string KeyLifespan = "寿命";
    public const string KeyRealm = "境界";
    public const string KeyMoney = "金钱";
    public const string KeyCopper = "铜钱";
    public const string KeySpiritStone = "灵石";
    public const string KeyConnections = "人脉";

    /// <summary>
    /// A number as the rules see it. With <paramref name="is_base"/> the stored value (lifespan
    /// counted down by the years lived unless <paramref name="isFix"/>); otherwise the effective
    /// value, computed for this key alone (the same figure as its entry in <see cref="getDicNum()"/>).
    /// </summary>
    public double getDicNum(string k, bool is_base, bool isFix)
    {
        switch (k)
        {
            case KeyAge:
                return Stored(KeyAge) + Today.uYear;
            case KeyDate:
                return Today.getTimeSum();
            case KeyInvasion:
                return dic_buff.TryGetValue(KeyInvasion, out var invasion) ? invasion.m_uLv : 0;
        }

        if (is_base)
        {
            var v = Stored(k);
            return !isFix && k == KeyLifespan ? v - (Today.uYear - 1) : v;
        }

        var value = 0.0;
        if (dic_num.TryGetValue(k, out var stored))
        {
            value = k == KeyLifespan ? stored.m_dNum - (Today.uYear - 1) : stored.m_dNum;
        }

        var props = Tbl.Property;
        if (props.getD4Name(k)?.add is not null)
        {
            value += props.SumOfParts(this, k);
        }

        return value;
    }

    /// <summary>Every effective value with its sources; the caller owns the map.</summary>
    public Dictionary<string, MP_DicNum> getDicNum()
    {
        var map = new Dictionary<string, MP_DicNum>(dic_num.Count);
        foreach (var key in dic_num.Keys)
        {
            var v = getDicNum(key, true, false);
            var one = new MP_DicNum(key, v);
            one.list_gen.Add(new MP_FromC(key, v, MP_FromC.FromBase, null));
            map.Add(key, one);
        }

        var parts = new Dictionary<string, List<MP_FromC>>();
        foreach (var (key, sum) in Tbl.Property.getAddSumV(this, parts))
        {
            if (!map.TryGetValue(key, out var one))
            {
                one = new MP_DicNum(key, 0);
                map.Add(key, one);
            }

            one.m_dNum += sum;
        }

        foreach (var (key, list) in parts)
        {
            if (!map.TryGetValue(key, out var one))
            {
                one = new MP_DicNum(key, 0);
                map.Add(key, one);
            }

            foreach (var part in list)
            {
                one.list_gen.Add(new MP_FromC(part.n, part.num, part.from, null));
            }
        }

        return map;
    }

    /// <summary>The figures of <see cref="getDicNum()"/>, key for key and in its order, without their sources.</summary>
    public void FillDicNumValues(Dictionary<string, double> into)
    {
        foreach (var key in dic_num.Keys)
        {
            into[key] = getDicNum(key, true, false);
        }

        foreach (var (key, sum) in Tbl.Property.getAddSumV(this, null))
        {
            into[key] = into.GetValueOrDefault(key) + sum;
        }
    }

    /// <summary>Sets a stored value; no log, no notice.</summary>
    public void SetDicNum(string k, double num)
    {
        // An infinite or undefined number would make every later save fail: refused where it is made.
        if (!double.IsFinite(num))
        {
            G_Fun.PrintError(string.Format(CultureInfo.InvariantCulture, "SetDicNum {0}: {1} refused, it stays {2}", k, num, Stored(k)));
            return;
        }

        if (dic_num.TryGetValue(k, out var one))
        {
            one.m_dNum = num;
        }
        else
        {
            dic_num.Add(k, new MP_DicNum(k, num));
        }
    }

    /// <summary>
    /// Adds to a number: copper counts as money, a spirit stone as 1000 money, gains are scaled by
    /// the buff factor, a number never falls below 0 except lifespan, and a name of a buff adds levels.
    /// A collector that is not flushing makes this a dry run.
    /// </summary>
    public void AddDicNum(string k, double num, AddPD_NumGo? add_g)
    {
        var f = Calculate.getBuffFix(this, k, add_g);
        var target = k == KeyCopper ? KeyMoney : k;
        if (target == KeySpiritStone)
        {
            num *= 1000;
            target = KeyMoney;
        }

        if (num > 0)
        {
            num *= f;
        }

        if (add_g is { isFlush: false })
        {
            return;
        }

        if (target == KeyConnections && num < 0)
        {
            // A loss of connections never lowers the level the rules see.
            var lv = Tbl.Exp.getLV((int)getDicNum(KeyConnections, false, false), false);
            if (lv > dic_max_lv.GetValueOrDefault(KeyConnections, 0))
            {
                dic_max_lv[KeyConnections] = lv;
            }
        }

        double now;
        if (Tbl.Buff.getD4Name(target) is not null)
        {
            AddBuff(target, (int)num);
            now = 0;
        }
        else
        {
            now = Stored(target) + num;
            if (now < 0 && target != KeyLifespan)
            {
                now = 0;
            }

            SetDicNum(target, now);
        }

        Client.PD_ChangeKV(target, num, "属性");
        if (Game_KV.GI().isShowGet && G_Fun.GetIsPrint())
        {
            G_Fun.Print(string.Format(CultureInfo.InvariantCulture, "属性 {0} {1} {2}", target, Signed(num), now), "AddDicNum", G_Fun.ColGray);
        }
    }

    /// <summary>
    /// Adds to a number that may not pass the current realm's ceiling: the last realm caps at its
    /// own threshold, any other at one below the next realm's threshold.
    /// </summary>
    public void AddDicNum4LimitJJ(string k, double num, AddDicNum4LimitJJ_D? jj_d, AddPD_NumGo? add_g)
    {
        var f = Calculate.getBuffFix(this, k, add_g);
        if (add_g is { isFlush: false })
        {
            return;
        }

        var exp = Tbl.Exp;
        var realm = getNowExpD();
        var cur = getDicNum(k, false, false);
        if (num > 0)
        {
            num *= f;
        }

        var wanted = cur + num;
        var capped = wanted;
        if (realm is not null)
        {
            if (exp.isMax(realm.idx + 1))
            {
                capped = Math.Min(wanted, realm.exp);
            }
            else if (exp.getD4Idx(realm.idx + 1) is { } next)
            {
                capped = Math.Min(wanted, next.exp - 1);
            }
        }

        var write = jj_d is null || jj_d.isFlush;
        if (write)
        {
            SetDicNum(k, capped);
        }

        if (capped != wanted)
        {
            G_Fun.Print(MultiLang.GI().S("受限境界", k), "AddDicNum", G_Fun.ColGray);
            Client.FullExp4JJ(k);
            if (jj_d is not null)
            {
                jj_d.isLimit = true;
            }
        }

        if (write && Game_KV.GI().isShowGet && G_Fun.GetIsPrint())
        {
            G_Fun.Print(string.Format(CultureInfo.InvariantCulture, "属性 {0} {1} {2}", k, Signed(capped - cur), capped), "AddDicNum", G_Fun.ColGray);
        }
    }

    /// <summary>The highest level recorded for a key before it fell, or −1.</summary>
    public int getMaxLV(string k) => dic_max_lv.TryGetValue(k, out var lv) ? lv : -1;

    /// <summary>The realm row of the current realm index.</summary>
    public ExpDataOneD? getNowExpD() => Tbl.Exp.getD4Idx((int)getDicNum(KeyRealm, false, false));

    private double Stored(string k) => dic_num.TryGetValue(k, out var one) ? one.m_dNum : 0;

    private static string Signed(double d) =>
        (d > 0 ? "+" : "") + d.ToString(CultureInfo.InvariantCulture);
}
