namespace Orvanta.Engine.UI;

/// <summary>Character classes that decide where a line may break.</summary>
public static class CharClass
{
    // A line never starts with these.
    private const string Closing = "，。、；：？！）》」』】〕〉｝］｠”’…‥·・～〜%,.;:?!)]}>ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    // A line never ends with these.
    private const string Opening = "（《「『【〔〈｛［｟“‘([{<";

    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    public static bool IsClosing(int cp) => cp <= 0xFFFF && Closing.Contains((char)cp);

    public static bool IsOpening(int cp) => cp <= 0xFFFF && Opening.Contains((char)cp);

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>
    /// May a long name (a path, a file name) break after <paramref name="joint"/>, standing between
    /// <paramref name="before"/> and <paramref name="after"/>? After a slash, an underscore or a
    /// hyphen inside a word, and after a dot between letters — never inside a number such as 1.5.
    /// </summary>
    public static bool CanBreakAfterJoint(int before, int joint, int after)
    {
        if (!IsWordChar(before) || !IsWordChar(after)) return false;
        return joint is '/' or '\\' or '_' or '-' || (joint == '.' && char.IsLetter((char)before) && char.IsLetter((char)after));
    }

    private static bool IsWordChar(int cp) => cp is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    /// <summary>May a line break between <paramref name="before"/> and <paramref name="after"/>?</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsClosing(after) || IsOpening(before))
        {
            return false;
        }

        return IsSpace(before) || IsCjk(before) || IsCjk(after);
    }
}
