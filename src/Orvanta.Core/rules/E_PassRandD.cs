namespace Orvanta.Core;

/// <summary>One rolled random test, for the event window.</summary>
public class E_PassRandD
{
    public string n = "";
    public double v;
    public double un_lv;
    public int rate;
}
