namespace Orvanta.Core;

/// <summary>The accumulated experience of one job.</summary>
public class MP_JobOneD : IClone
{
    public string name = "";
    public int exp;

    public MP_JobOneD Copy() => ShallowCopy<MP_JobOneD>()!;
}
