using Microsoft.Xna.Framework.Audio;

namespace Orvanta.Engine;

/// <summary>
/// Plays short named sound effects ("click", "close" are built in). Without an audio device the
/// first attempt fails once, is logged, and the player stays silent for the rest of the run.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    public const string ClickSound = "click";
    public const string CloseSound = "close";

    private readonly Dictionary<string, Func<byte[]>> _recipes = new(StringComparer.Ordinal)
    {
        [ClickSound] = ToneSynth.Click,
        [CloseSound] = ToneSynth.Close,
    };
    private readonly Dictionary<string, SoundEffect> _loaded = new(StringComparer.Ordinal);
    private SoundEffectInstance? _current;

    /// <summary>True once audio turned out to be unavailable.</summary>
    public bool IsSilent { get; private set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Adds or replaces a sound made from 16-bit mono PCM at <see cref="ToneSynth.SampleRate"/>.</summary>
    public void Define(string name, Func<byte[]> pcm)
    {
        _recipes[name] = pcm;
        if (_loaded.Remove(name, out var old)) old.Dispose();
    }

    /// <summary>Stops the sound playing and plays <paramref name="name"/> once; false when silent or unknown.</summary>
    public bool Play(string name)
    {
        if (IsSilent) return false;
        try
        {
            var effect = Get(name);
            if (effect is null) return false;
            _current?.Stop();
            _current?.Dispose();
            _current = effect.CreateInstance();
            _current.IsLooped = false;
            _current.Volume = Math.Clamp(Volume, 0f, 1f);
            _current.Play();
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            IsSilent = true;
            EngineLog.Shared.Warning($"No audio ({e.GetType().Name}); sounds are off for this run.");
            return false;
        }
    }

    public void Stop() => _current?.Stop();

    private SoundEffect? Get(string name)
    {
        if (_loaded.TryGetValue(name, out var effect)) return effect;
        if (!_recipes.TryGetValue(name, out var recipe)) return null;
        effect = new SoundEffect(recipe(), ToneSynth.SampleRate, AudioChannels.Mono);
        _loaded[name] = effect;
        return effect;
    }

    public void Dispose()
    {
        _current?.Dispose();
        foreach (var e in _loaded.Values) e.Dispose();
        _loaded.Clear();
    }
}
