namespace Orvanta.Core;

/// <summary>A carried buff: its level and the day number on which it was last added to.</summary>
public class MP_SaveBuff : IClone
{
    public int m_dStartT;
    public int m_uLv;
    public string key = "";

    // The buff table's record of this key, kept for the table it came from (not saved).
    internal PD_BuffOneD? Record;
    internal object? RecordOf;
    internal string? RecordKey;

    public MP_SaveBuff Copy() => ShallowCopy<MP_SaveBuff>()!;
}
