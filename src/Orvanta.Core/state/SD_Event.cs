namespace Orvanta.Core;

/// <summary>The history of one event: the day of its latest occurrence and how often it occurred.</summary>
public class SD_Event
{
    public string name = "";
    public int start_t;
    public int times;
}
