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

#pragma warning disable RS0030 // the one writer to the log seam
    /// <summary>The game's one log function (with its warning and error forms below); silent while the print switch is off.</summary>
    public static void Print(string o, string tag = "", int col = ColGray)
    {
        if (CoreContext.Current.IsPrint)
        {
            CoreServices.Log.Info(o, tag, col);
        }
    }

    /// <summary>A handled failure the player or a maintainer should see; never silenced by the print switch.</summary>
    public static void PrintWarning(string o, string tag = "")
    {
        CoreServices.Log.Warning(o, tag);
    }

    /// <summary>A fault, reported to the game's server by the error hook; never silenced by the print switch.</summary>
    public static void PrintError(string o, string tag = "")
    {
        CoreServices.Log.Error(o, tag);
    }
#pragma warning restore RS0030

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
