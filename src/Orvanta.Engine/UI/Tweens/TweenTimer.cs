namespace Orvanta.Engine.UI;

/// <summary>
/// The clock of one tween: where between its start (0) and end (1) it stands, which way it runs,
/// and when it has finished. Knows nothing of what is animated; time comes in through <see cref="Update"/>.
/// </summary>
public sealed class TweenTimer
{
    private float _factor;
    private float _delayLeft;

    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait after a play call before moving.</summary>
    public float Delay { get; set; }

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    public TweenEase Ease { get; set; } = TweenEase.Linear;

    public bool IsPlaying { get; private set; }

    /// <summary>True while running from 0 towards 1.</summary>
    public bool IsForward { get; private set; } = true;

    /// <summary>Linear progress 0…1.</summary>
    public float Factor => _factor;

    /// <summary>Progress after easing, the value to sample with.</summary>
    public float Value => Apply(Ease, _factor);

    /// <summary>Called whenever the value changes, with <see cref="Value"/>.</summary>
    public Action<float>? Sample { get; set; }

    /// <summary>Run when a <see cref="TweenStyle.Once"/> play reaches its end. May restart the tween.</summary>
    public Action? OnFinished { get; set; }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        IsForward = forward;
        IsPlaying = true;
        _delayLeft = Delay;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Back to the start of the current direction (0 forward, 1 reverse) and apply it.</summary>
    public void ResetToBeginning()
    {
        _factor = IsForward ? 0f : 1f;
        Sample?.Invoke(Value);
    }

    /// <summary>Jump to a linear progress and apply it, without playing.</summary>
    public void SetFactor(float factor)
    {
        _factor = Math.Clamp(factor, 0f, 1f);
        Sample?.Invoke(Value);
    }

    /// <summary>
    /// Without motion: a one-shot play shows its end value at once but still reports its end when its
    /// time is up (so a message held by a fade stays readable and sequences keep their pace); a looping
    /// play rests at its start (a pointing arrow stands still).
    /// </summary>
    public bool Still { get; set; }

    public void Update(float deltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Still && Style != TweenStyle.Once)
        {
            if (_factor != 0f) SetFactor(0f);
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaSeconds;
            if (_delayLeft > 0f)
            {
                return;
            }

            deltaSeconds = -_delayLeft;
            _delayLeft = 0f;
        }

        var step = Duration > 0f ? deltaSeconds / Duration : 1f;
        var f = _factor + (IsForward ? step : -step);
        var finished = false;
        switch (Style)
        {
            case TweenStyle.Once:
                if (f >= 1f || f <= 0f)
                {
                    f = Math.Clamp(f, 0f, 1f);
                    finished = true;
                }

                break;
            case TweenStyle.Loop:
                if (f > 1f)
                {
                    f -= MathF.Floor(f);
                }
                else if (f < 0f)
                {
                    f -= MathF.Floor(f);
                }

                break;
            case TweenStyle.PingPong:
                while (f > 1f || f < 0f)
                {
                    f = f > 1f ? 2f - f : -f;
                    IsForward = !IsForward;
                }

                break;
        }

        _factor = f;
        Sample?.Invoke(Still ? Apply(Ease, IsForward ? 1f : 0f) : Value);
        if (finished)
        {
            // Stop before the callback so that a callback which plays again keeps playing.
            IsPlaying = false;
            OnFinished?.Invoke();
        }
    }

    public static float Apply(TweenEase ease, float t) => ease switch
    {
        TweenEase.EaseIn => t * t,
        TweenEase.EaseOut => 1f - (1f - t) * (1f - t),
        TweenEase.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        _ => t,
    };
}
