/*
 * Holds talent records by id and, once PD_Init.Init has run, by name.
 */
namespace Orvanta.Core;

public class PD_InitD
{
    public Dictionary<string, PD_InitOneD> data = new();
    public Dictionary<string, PD_InitOneD> name_data = new();
}
