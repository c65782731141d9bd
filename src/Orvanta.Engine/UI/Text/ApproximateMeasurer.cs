namespace Orvanta.Engine.UI;

/// <summary>
/// A font-free guess used before any real font has been seen (and in headless tests):
/// CJK characters one em wide, others a little over half.
/// </summary>
public sealed class ApproximateMeasurer(float fontSize) : ITextMeasurer
{
    public float LineHeight { get; } = MathF.Round(fontSize * 1.3f);

    public float Advance(int codePoint) => CharClass.IsCjk(codePoint) ? fontSize : MathF.Round(fontSize * 0.55f, 1);
}
