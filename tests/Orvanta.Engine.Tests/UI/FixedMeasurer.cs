using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Every Latin character 10 units wide, every CJK character 20, lines 24 high.</summary>
internal sealed class FixedMeasurer : ITextMeasurer
{
    public static readonly FixedMeasurer Instance = new();

    public float LineHeight => 24;

    public float Advance(int codePoint) => CharClass.IsCjk(codePoint) ? 20 : 10;
}
