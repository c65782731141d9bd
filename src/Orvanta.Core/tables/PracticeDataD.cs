/*
 * Holds action records by id and, once PracticeData.Init has run, by name.
 */
namespace Orvanta.Core;

public class PracticeDataD
{
    public Dictionary<string, PracticeDataOneD> data = new();
    public Dictionary<string, PracticeDataOneD> name_data = new();
}
