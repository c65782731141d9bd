namespace Orvanta.Core;

/// <summary>The game's archive of past lives, told when a life has ended and its end is in the save.</summary>
public interface ILifeArchiveSink
{
    void LifeEnded(SaveData sd);
}
