namespace Orvanta.Core;

/// <summary>One drawn character name.</summary>
public class NameData
{
    public string SurName = "";
    public string Name = "";
    public bool isFeMale;
    public string fullName = "";
}
