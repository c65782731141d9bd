namespace Orvanta.Core;

/// <summary>One random outcome drawn for the current day, kept so that a reload cannot redraw it.</summary>
public class Rand_E_Save : IClone
{
    public const string TypeEvent = "事件";
    public const string TypeOption = "事件_选项";

    public string name = "";
    public string type = "";
    public bool isSuc;

    public Rand_E_Save()
    {
    }

    public Rand_E_Save(string _name, string _type, bool _isSuc)
    {
        name = _name;
        type = _type;
        isSuc = _isSuc;
    }
}
