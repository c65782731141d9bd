namespace Orvanta.Game;

/// <summary>The answers of a character window.</summary>
public class MC_ActionOne_D
{
    public string name = "";
    public List<MC_ActionTextD> actionText = new();
}
