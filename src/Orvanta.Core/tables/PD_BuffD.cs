/*
 * Holds buff records by id and, once PD_Buff.Init has run, by name.
 */
namespace Orvanta.Core;

public class PD_BuffD
{
    public Dictionary<string, PD_BuffOneD> data = new();
    public Dictionary<string, PD_BuffOneD> name_data = new();
}
