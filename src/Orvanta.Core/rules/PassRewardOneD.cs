namespace Orvanta.Core;

/// <summary>What one key would get or lose when a verdict is applied.</summary>
public class PassRewardOneD
{
    public string n = "";
    public double add;
    public double sub;
    public bool isRate;

    public string getFixShowS()
    {
        var s = G_Fun.NumAddOrSubString(add != 0 ? add : -sub, " ", false);
        return isRate ? s + "%" : s;
    }
}
