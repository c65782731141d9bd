namespace Orvanta.Game;

/// <summary>
/// Where clicks and centre messages leave their trace for error reports. The reporting side plugs
/// into <see cref="Hook"/>; until then entries go nowhere.
/// </summary>
public static class ReportTrail
{
    /// <summary>Receives (event, source object, entry text such as "BtnC_OnClick_确定").</summary>
    public static Action<string, object, string>? Hook { get; set; }

    static ReportTrail() => Orvanta.Core.CoreServices.RegisterReset(() => Hook = null);

    public static void DoEvent(string s, object go, string entry) => Hook?.Invoke(s, go, entry);

    /// <summary>"s_text" when there is a text, else "s".</summary>
    public static string Entry(string s, string? text) => string.IsNullOrEmpty(text) ? s : s + "_" + text;
}
