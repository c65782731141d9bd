namespace Orvanta.Core;

/// <summary>An action in a slot and its progress towards the next completion (at 100).</summary>
public class MP_A_Progress : IClone
{
    public string n = "";
    public int nowProgress;

    public MP_A_Progress()
    {
    }

    public MP_A_Progress(string _n, int progress)
    {
        n = _n;
        nowProgress = progress;
    }

    public MP_A_Progress Copy() => ShallowCopy<MP_A_Progress>()!;
}
