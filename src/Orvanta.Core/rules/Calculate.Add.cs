/*
 * Routes a gain or loss by looking its key up in one table after another. Order matters: a
 * matching event condition or property ends the search, while a buff lets it run on to the events.
 */
namespace Orvanta.Core;

public static partial class Calculate
{
    /// <summary>Applies one amount to one key: game end, event condition, property, buff or event.</summary>
    public static void AddPD_Num(MP_Data pd, string k, int v, string? from_n, AddPD_NumGo? add_g)
    {
        if (k == "游戏完结")
        {
            SaveData.GI()!.game_end = true;
            Tbl.Client.GameEnd();
        }

        if (add_g == null)
        {
            var condi = Tbl.Condi.getD4Name(k);
            if (condi != null)
            {
                if (!string.IsNullOrEmpty(condi.r_event))
                    SaveData.GI()!.AddCondi(condi.r_event);
                if (condi.type == "移除事件")
                    pd.RemoveBuff(condi.getN());
                if (Game_KV.GI().isShowGet && G_Fun.GetIsPrint())
                    G_Fun.Print(string.Format("事件条件 {0}", k), "AddPD_Num", 7);
                return;
            }
        }

        var prop = Tbl.Property.getD4Name(k);
        if (prop != null)
        {
            // The governing attribute scales the amount within 0.3 to 3: at 150 a gain of 10
            // becomes 15, at 20 it becomes 3. Losses scale the same way.
            var g = getFixAddExpRate(prop, pd, add_g) * v;
            var job = Tbl.Job.getD4Name(k);
            if (job is { isJob: true })
                pd.AddJobExp(k, g, true, job.isHide, from_n, add_g);
            else if (prop.is_limit_jj)
                pd.AddDicNum4LimitJJ(k, g, null, add_g);
            else
                pd.AddDicNum(k, g, add_g);
            return;
        }

        // No return here, so a key naming both a buff and an event does both.
        if (add_g == null && Tbl.Buff.getD4Name(k) != null)
            pd.AddDicNum(k, v, null);
        var e = Tbl.Event.getD4Name(k);
        if (e != null)
            Tbl.Client.ShowEvent(e, null);
    }
}
