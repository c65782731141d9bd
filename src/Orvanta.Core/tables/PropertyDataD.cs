/*
 * Keeps property records by file key, by name, and, for type 先天, by name again.
 */
namespace Orvanta.Core;

public class PropertyDataD
{
    public Dictionary<string, PropertyDataOneD> data = new();
    public Dictionary<string, PropertyDataOneD> name_data = new();
    public Dictionary<string, PropertyDataOneD> base_data = new();
}
