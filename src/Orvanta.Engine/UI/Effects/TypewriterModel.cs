namespace Orvanta.Engine.UI;

/// <summary>
/// Reveals a text character by character at a steady speed; can be finished at once and
/// reports its end exactly once per run.
/// </summary>
public sealed class TypewriterModel
{
    private float _elapsed;

    public float CharsPerSecond { get; set; } = 20f;

    /// <summary>Extra pause after sentence punctuation, in seconds.</summary>
    public float PunctuationDelay { get; set; }

    public int Total { get; private set; }

    public int Visible { get; private set; }

    public bool IsDone { get; private set; } = true;

    /// <summary>Run once when the whole text is shown, by typing or by <see cref="Finish"/>.</summary>
    public Action? OnFinished { get; set; }

    private string _text = "";

    /// <summary>Start typing <paramref name="plainText"/> from nothing.</summary>
    public void Restart(string plainText)
    {
        _text = plainText;
        Total = plainText.Length;
        Visible = 0;
        _elapsed = 0;
        IsDone = false;
        if (Total == 0)
        {
            Complete();
        }
    }

    public void Update(float deltaSeconds)
    {
        if (IsDone)
        {
            return;
        }

        _elapsed += deltaSeconds;
        var perChar = CharsPerSecond > 0 ? 1f / CharsPerSecond : 0f;
        while (Visible < Total)
        {
            var cost = perChar + (Visible > 0 && IsPause(_text[Visible - 1]) ? PunctuationDelay : 0f);
            if (_elapsed < cost)
            {
                break;
            }

            _elapsed -= cost;
            Visible++;
            if (Visible < Total && char.IsHighSurrogate(_text[Visible - 1]))
            {
                Visible++;
            }
        }

        if (Visible >= Total)
        {
            Complete();
        }
    }

    /// <summary>Show everything now. Does nothing when already done.</summary>
    public void Finish()
    {
        if (!IsDone)
        {
            Complete();
        }
    }

    private void Complete()
    {
        Visible = Total;
        IsDone = true;
        OnFinished?.Invoke();
    }

    private static bool IsPause(char c) => c is '。' or '！' or '？' or '.' or '!' or '?' or '\n';
}
