using System.Globalization;

namespace Orvanta.Sim.Progress;

/// <summary>Progress through a command's stages when their lengths are not known ahead: the stage, which of how many, the time so far.</summary>
public sealed class StageProgress
{
    private readonly ProgressLine _line;
    private readonly string _what;
    private readonly int _stages;
    private string _stage = "";
    private int _number;

    public StageProgress(ProgressLine line, string what, int stages)
    {
        _line = line;
        _what = what;
        _stages = stages;
    }

    /// <summary>The next stage starts.</summary>
    public void Begin(string stage)
    {
        _stage = stage;
        _number++;
        _line.Show(Text, true);
    }

    /// <summary>The stage moved on; redraws the time now and then.</summary>
    public void Tick() => _line.Show(Text);

    private string Text() => string.Format(CultureInfo.InvariantCulture, "{0}: {1} (stage {2} of {3}), {4:0} s",
        _what, _stage, _number, _stages, _line.Elapsed.TotalSeconds);
}
