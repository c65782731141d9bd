namespace Orvanta.Core;

/// <summary>Extra input of an explanation: the event option to show, or the text a link carries.</summary>
public class GetShowE_PassD
{
    public string? event_a;
    public string? explain_s;
}
