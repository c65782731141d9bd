using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The engine's sound player as the game's sound-effect player.</summary>
public sealed class EngineSoundEffects(SoundPlayer player) : ISoundEffects
{
    public void Stop() => player.Stop();

    public void Play(string clip)
    {
        player.Volume = 1f;
        player.Play(clip);
    }
}
