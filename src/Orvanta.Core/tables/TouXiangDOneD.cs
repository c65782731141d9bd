/*
 * One row of portrait names for a sex and a charm range that excludes max.
 */
namespace Orvanta.Core;

public class TouXiangDOneD
{
    public string id = "";
    public int min;
    public int max;
    public bool is_male;
    public List<string>? list_tx_n;
}
