/*
 * Holds event records under two keys; EventG.Init fills name_data from data.
 */
namespace Orvanta.Core;

public class EventD
{
    public Dictionary<string, EventOneD> data = new();
    public Dictionary<string, EventOneD> name_data = new();
}
