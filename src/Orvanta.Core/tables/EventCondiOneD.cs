namespace Orvanta.Core;

public class EventCondiOneD
{
    public string id = "";
    public string name = "";
    public string type = "";
    public string r_event = "";

    public string getTag() => type switch
    {
        "移除事件" => "移除",
        "添加事件条件" => "添加",
        _ => name,
    };

    /// <summary>The name without its verb; for a remove-event condition, the buff it takes away.</summary>
    public string getN() => type switch
    {
        "移除事件" => name.Replace("移除", ""),
        "添加事件条件" => name.Replace("添加", ""),
        _ => name,
    };
}
