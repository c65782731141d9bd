namespace Orvanta.Core;

/// <summary>
/// The tables the rules and the player record read on every evaluation, fetched once and kept until the next reset
/// (the registry lookup takes a lock, and the day loop asks thousands of times a day).
/// </summary>
internal static class Tbl
{
    private static CoreContext C => CoreContext.Current;

    public static ExpData Exp => C.Exp ??= GIC.G<ExpData>();
    public static PracticeData Practice => C.Practice ??= GIC.G<PracticeData>();
    public static PropertyData Property => C.Property ??= GIC.G<PropertyData>();
    public static PD_Buff Buff => C.Buff ??= GIC.G<PD_Buff>();
    public static EventG Event => C.Event ??= GIC.G<EventG>();
    public static EventCondiG Condi => C.Condi ??= GIC.G<EventCondiG>();
    public static JobTypeData Job => JobTypeData.GI();
    public static ClientFun Client => C.Client ??= GIC.G<ClientFun>();
    public static Cal_Reward Reward => C.Reward ??= GIC.G<Cal_Reward>();
}
