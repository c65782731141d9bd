namespace Orvanta.Game;

/// <summary>The sound-effect player the sound manager drives.</summary>
public interface ISoundEffects
{
    void Stop();

    /// <summary>Plays a clip once (not looped, full volume).</summary>
    void Play(string clip);
}
