/*
 * Carries one portrait row for TouXiangD, whose search stops at the first row matching sex and
 * charm, even if that row's list is empty and yields null.
 */
namespace Orvanta.Core;

public class TouXiangDOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Lowest charm of this row (included).")]
    public int min;
    [Field("Charm at which this row ends (excluded).")]
    public int max;
    [Field("The row is for men (false: women).")]
    public bool is_male;
    [Field("Portrait names, one drawn at random; each needs the pictures name-1 (child) and name-2 (adult).")]
    public List<string>? list_tx_n;
}
