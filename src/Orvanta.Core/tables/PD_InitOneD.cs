/*
 * Describes one talent, its add_n and add_rate entries paired by index.
 */
namespace Orvanta.Core;

public class PD_InitOneD
{
    public string id = "";
    public string name = "";
    public List<string>? add_n;
    public List<int>? add_rate;
    public int score;
}
