namespace Orvanta.Core;

/// <summary>
/// The tables the rules and the player record read on every evaluation, fetched once and kept until the next reset
/// (the registry lookup takes a lock, and the day loop asks thousands of times a day).
/// </summary>
internal static class Tbl
{
    private static ExpData? _exp;
    private static PracticeData? _practice;
    private static PropertyData? _property;
    private static PD_Buff? _buff;
    private static EventG? _event;
    private static EventCondiG? _condi;
    private static ClientFun? _client;
    private static Cal_Reward? _reward;

    static Tbl() => CoreServices.RegisterReset(Forget);

    public static ExpData Exp => _exp ??= GIC.G<ExpData>();
    public static PracticeData Practice => _practice ??= GIC.G<PracticeData>();
    public static PropertyData Property => _property ??= GIC.G<PropertyData>();
    public static PD_Buff Buff => _buff ??= GIC.G<PD_Buff>();
    public static EventG Event => _event ??= GIC.G<EventG>();
    public static EventCondiG Condi => _condi ??= GIC.G<EventCondiG>();
    public static JobTypeData Job => JobTypeData.GI();
    public static ClientFun Client => _client ??= GIC.G<ClientFun>();
    public static Cal_Reward Reward => _reward ??= GIC.G<Cal_Reward>();

    private static void Forget()
    {
        _exp = null;
        _practice = null;
        _property = null;
        _buff = null;
        _event = null;
        _condi = null;
        _client = null;
        _reward = null;
    }
}
