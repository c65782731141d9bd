namespace Orvanta.Game;

/// <summary>Carried in the version answer; not used by the game.</summary>
public sealed class UpdataD
{
    public string md5 = "";
    public string url = "";
    public bool isS;
}
