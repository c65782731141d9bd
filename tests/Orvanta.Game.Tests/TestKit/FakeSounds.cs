/*
 * Records clip names in call order; Stop leaves the list untouched.
 */
namespace Orvanta.Game.Tests.Ui;

internal sealed class FakeSounds : ISoundEffects
{
    public List<string> Played { get; } = new();

    public void Stop()
    {
    }

    public void Play(string clip) => Played.Add(clip);
}
