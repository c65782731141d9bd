namespace Orvanta.Game;

/// <summary>One entry of the report trail.</summary>
public sealed class G_ReportD
{
    public string msg = "";
}
