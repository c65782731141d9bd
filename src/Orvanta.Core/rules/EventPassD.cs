namespace Orvanta.Core;

/// <summary>What the random tests of one event option found.</summary>
public class EventPassD
{
    public List<E_PassRandD> list_rand = new();
    public bool isRandSuc;
    public bool isEventRand;
    public bool isEventRandAllFaild;
    public double fix_rate = 1;
    public double jj_rate;

    public bool isEventRandFail() => isEventRand && !isRandSuc;
}
