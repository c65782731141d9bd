namespace Orvanta.Core;

/// <summary>The attribute panel's refreshes (registered as "PD_Info").</summary>
public interface IAttributePanelView
{
    void FlushBuff();

    void FlushNum(PD_CompareC pre_c, PD_CompareC aft_c);
}
