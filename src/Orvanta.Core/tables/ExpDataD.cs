/*
 * Holds the experience rows by record key; ExpData.Init validates them.
 */
namespace Orvanta.Core;

public class ExpDataD
{
    public Dictionary<string, ExpDataOneD> data = new();
}
