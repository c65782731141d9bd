namespace Orvanta.Core;

/// <summary>The game's general helpers: logging, files, JSON, lists, random picks, number texts, HTTP, dates.</summary>
public static partial class G_Fun
{
    public const int ColGray = 7;
    public const int ColGreen = 10;
    public const int ColCyan = 11;
    public const int ColRed = 12;
    public const int ColMagenta = 13;
    public const int ColYellow = 14;

    private static readonly object lock_go = new();

    /// <summary>The game's one log function; silent while the print switch is off.</summary>
    public static void Print(string o, string tag = "", int col = ColGray)
    {
        if (CoreContext.Current.IsPrint)
        {
            CoreServices.Log.Info(o, tag, col);
        }
    }

    public static void SetPrint(bool b) => CoreContext.Current.IsPrint = b;

    public static bool GetIsPrint() => CoreContext.Current.IsPrint;

    /// <summary>Whole text of a file of the streaming-assets folder ("" when it cannot be read).</summary>
    public static string readFile(string filePath)
    {
        var root = Manage.m_sSa.m_sAssetsPath;
        var relative = root.Length > 0 && filePath.StartsWith(root, StringComparison.Ordinal)
            ? filePath[root.Length..]
            : filePath;
        return CoreServices.Assets.ReadText(relative) ?? "";
    }
}
