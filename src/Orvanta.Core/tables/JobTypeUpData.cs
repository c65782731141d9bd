namespace Orvanta.Core;

/// <summary>The level-up list of one job, copied out of its record on request.</summary>
public partial class JobTypeUpData
{
    public string name = "";
    public List<string> up_k = new();
    public List<double> up_v = new();
    public List<int> up_type = new();
}
