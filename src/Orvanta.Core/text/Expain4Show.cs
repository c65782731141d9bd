namespace Orvanta.Core;

/// <summary>A finished explanation: title, body and the name of its kind.</summary>
public class Expain4Show
{
    public string baseS = "";
    public string detail = "";
    public string e_s = "";
}
