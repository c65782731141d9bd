namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>
    /// A new random character: sex, a name of that sex, and every innate property rolled
    /// (age 5, lifespan 15 … 24, the others 25 … 100; charm picks the portrait).
    /// </summary>
    public static MP_Data getRandPD()
    {
        var pd = new MP_Data();
        pd.init();
        var male = Manage.Next(0, 2) == 0;
        pd.SetIsMale(male);
        var name = RandName.Name(!male, []);
        pd.SetN(true, name.SurName);
        pd.SetN(false, name.Name);
        foreach (var p in GIC.G<PropertyData>().getBaseDic().Values)
        {
            var b = Manage.Next(25, 101);
            if (p.name == MP_Data.KeyLifespan)
            {
                b = Manage.Next(15, 25);
            }

            if (p.name == "魅力")
            {
                pd.SetTX_N(TouXiangD.GI().getPD_TX_N(b, male) ?? "");
            }

            Calculate.AddPD_Num(pd, p.name, p.name == MP_Data.KeyAge ? 5 : b, null, null);
        }

        return pd;
    }
}
