namespace Orvanta.Core;

/// <summary>What the day bookkeeping writes into the main text log (registered as "MainMidText").</summary>
public interface ITextLogView
{
    void AddS(string s);

    void Clear();

    void AddHB(string add_k, double add_v, string n, string type, bool is_full_exp);

    void AddHB_End();
}
