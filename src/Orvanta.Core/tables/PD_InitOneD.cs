/*
 * Holds one talent as plain data; add_n and add_rate are matched by position, so an entry inserted
 * into or removed from one needs the same in the other.
 */
namespace Orvanta.Core;

public class PD_InitOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    [Field("Talent name and language key; unique.")]
    public string name = "";
    [Field("What the talent gives: buff names (levels) or property names (amounts), parallel to `add_rate`.")]
    public List<string>? add_n;
    [Field("Levels of each buff, or the amount added to each property.")]
    public List<int>? add_rate;
    [Field("Price in rebirth points at character creation.")]
    public int score;
}
