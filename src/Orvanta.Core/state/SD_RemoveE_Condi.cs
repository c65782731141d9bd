namespace Orvanta.Core;

/// <summary>An event taken out of play, with the day number on which it was taken out.</summary>
public class SD_RemoveE_Condi
{
    public string name = "";
    public int day;
}
