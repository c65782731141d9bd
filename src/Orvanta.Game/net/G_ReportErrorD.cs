namespace Orvanta.Game;

/// <summary>The body of an error report: the save as one string, the error text, the trail oldest first.</summary>
public sealed class G_ReportErrorD
{
    public string? sd;
    public string? error_info;
    public List<G_ReportD>? list_r;
}
