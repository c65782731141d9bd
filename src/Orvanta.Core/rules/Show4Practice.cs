namespace Orvanta.Core;

/// <summary>One entry of the action menu.</summary>
public class Show4Practice
{
    public string name = "";
    public string? failed;
    public string type = "";
    public CanDoS_C can = new();
}
