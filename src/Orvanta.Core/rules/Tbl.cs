namespace Orvanta.Core;

/// <summary>Short access to the tables the rules read on every evaluation.</summary>
internal static class Tbl
{
    public static ExpData Exp => GIC.G<ExpData>();
    public static PracticeData Practice => GIC.G<PracticeData>();
    public static PropertyData Property => GIC.G<PropertyData>();
    public static PD_Buff Buff => GIC.G<PD_Buff>();
    public static EventG Event => GIC.G<EventG>();
    public static EventCondiG Condi => GIC.G<EventCondiG>();
    public static JobTypeData Job => JobTypeData.GI();
    public static ClientFun Client => GIC.G<ClientFun>();
}
