namespace Orvanta.Core;

/// <summary>Optional outcome of a realm-limited gain: whether the ceiling cut it, and whether to write it.</summary>
public class AddDicNum4LimitJJ_D
{
    public bool isLimit;
    public bool isFlush;
}
