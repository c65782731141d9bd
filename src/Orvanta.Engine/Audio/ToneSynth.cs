namespace Orvanta.Engine;

/// <summary>Makes the game's short interface sounds as 16-bit mono PCM, so no sound files ship.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>A bright, short tick for button clicks.</summary>
    public static byte[] Click() => Sweep(1400f, 1100f, 0.045f, 0.55f, decay: 70f);

    /// <summary>A softer falling tone for closing a window.</summary>
    public static byte[] Close() => Sweep(720f, 360f, 0.14f, 0.45f, decay: 22f);

    /// <summary>A sine sweep from one frequency to another with an exponential fade and a short attack.</summary>
    public static byte[] Sweep(float fromHz, float toHz, float seconds, float volume, float decay)
    {
        var count = Math.Max(1, (int)(SampleRate * seconds));
        var bytes = new byte[count * 2];
        var phase = 0.0;
        var attack = SampleRate * 0.003;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            var f = fromHz + (toHz - fromHz) * (i / (double)count);
            phase += 2 * Math.PI * f / SampleRate;
            var envelope = Math.Exp(-decay * t) * Math.Min(1.0, i / attack);
            // The last millisecond fades to zero so the sound ends without a click of its own.
            var tail = Math.Min(1.0, (count - i) / (SampleRate * 0.001));
            var s = (short)Math.Clamp(Math.Sin(phase) * envelope * tail * volume * short.MaxValue, short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)(s & 0xFF);
            bytes[2 * i + 1] = (byte)((s >> 8) & 0xFF);
        }
        return bytes;
    }
}
