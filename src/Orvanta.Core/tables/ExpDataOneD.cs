/*
 * Carries one ladder row, whose numbers ExpData.Init inserts into per-level lists at `idx`; `exp`
 * must rise strictly from level to level or loading throws.
 */
namespace Orvanta.Core;

/// <summary>One row of the experience ladder; every row is also a cultivation realm.</summary>
public class ExpDataOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Name of the realm of this row (a language key).")]
    public string jj_s = "";
    [Field("Level of this row, from 0 without gaps; also the realm's index.")]
    public int idx;
    [Field("Experience a value needs to stand at this level.")]
    public int exp;
    /// <summary>
    /// ExpData.getRate divides by the previous level's value, so 0 at level 2 makes level 3's
    /// factor infinite.
    /// </summary>
    [Field("Experience one completion of an action adds at this level (at least 1).")]
    public int add_exp;
    [Field("Years of life that reaching this realm grants.")]
    public int add_sm;
    [Field("Combat power (战力) needed to break through from this realm (the requirement key 进阶战力).")]
    public int tp_ft;
}
