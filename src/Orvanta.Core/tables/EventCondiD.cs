/*
 * Holds event-condition records under two keys; EventCondiG.Init fills name_data from data.
 */
namespace Orvanta.Core;

public class EventCondiD
{
    public Dictionary<string, EventCondiOneD> data = new();
    public Dictionary<string, EventCondiOneD> name_data = new();
}
