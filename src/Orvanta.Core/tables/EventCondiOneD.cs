/*
 * One record of the condition table, whose shown name is split by type into a verb (getTag) and
 * the rest (getN).
 */
namespace Orvanta.Core;

public class EventCondiOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("The condition's key, set when an outcome names it; unique.")]
    public string name = "";
    [Field("移除事件 (also removes the buff named without 移除), 添加事件条件, or a plain condition; decides its shown name.")]
    public string type = "";
    [Field("Event that setting the condition removes from play; empty: none.")]
    public string r_event = "";

    /// <summary>
    /// With type 移除事件 and name 移除X this gives 移除 and getN gives X; for other plain types both
    /// return the whole name.
    /// </summary>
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
