namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>The range a new character's innate properties are rolled in (lifespan and age apart).</summary>
    public const int RollLowest = 25;

    public const int RollHighest = 100;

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
            var b = Manage.Next(RollLowest, RollHighest + 1);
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
